namespace Skystep.Engine;

/// <summary>A list of actions that receive the event's data, such as a scroll view's drag with its pointer.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> actions = [];

    public int Count => actions.Count;

    public void AddListener(Action<T> action) => actions.Add(action ?? throw new ArgumentNullException(nameof(action)));

    public void RemoveListener(Action<T> action) => actions.Remove(action);

    public void RemoveAllListeners() => actions.Clear();

    public void Invoke(T data)
    {
        var count = actions.Count;
        for (var i = 0; i < count && i < actions.Count; i++)
        {
            Guard.Run(static call => call.Action(call.Data), (Action: actions[i], Data: data), this);
        }
    }

    public override string ToString() => $"interface event of {typeof(T).Name} with {actions.Count} actions";
}
