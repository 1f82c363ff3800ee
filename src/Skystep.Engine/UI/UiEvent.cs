namespace Skystep.Engine;

/// <summary>
/// A list of actions run in the order they were added, such as a button's click. A failing action is logged and
/// the rest still run (tests rethrow); an action may remove itself or add others while the list runs.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> actions = [];

    public int Count => actions.Count;

    public void AddListener(Action action) => actions.Add(action ?? throw new ArgumentNullException(nameof(action)));

    public void RemoveListener(Action action) => actions.Remove(action);

    public void RemoveAllListeners() => actions.Clear();

    public void Invoke()
    {
        var count = actions.Count;
        for (var i = 0; i < count && i < actions.Count; i++)
        {
            Guard.Run(static action => action(), actions[i], this);
        }
    }

    public override string ToString() => $"interface event with {actions.Count} actions";
}
