using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The named-event broadcaster of a scene. Observers register for an event name; a post of that name calls,
/// on every live observer's object, each component's method named after the event (with the notification as its
/// argument, or none). Dead observers are dropped at the next post of their name. Made on first use per scene of
/// the running game.
/// </summary>
public sealed class NotificationCenter : Component
{
    private readonly Dictionary<string, List<Component>> notifications = new(StringComparer.Ordinal);

    public static NotificationCenter DefaultCenter
    {
        get
        {
            var state = GameState.Current;
            if (!IsAlive(state.DefaultCenter))
            {
                state.DefaultCenter = new SceneObject("Default Notification Center").AddComponent<NotificationCenter>();
            }

            return state.DefaultCenter!;
        }
    }

    /// <summary>The observers registered under a name, or none when the name has no list.</summary>
    public IReadOnlyList<Component>? ObserversOf(string name) => notifications.GetValueOrDefault(name);

    public void AddObserver(Component observer, string name) => AddObserver(observer, name, null);

    /// <summary>Registers <paramref name="observer"/> for <paramref name="name"/>; the sender is accepted and ignored.</summary>
    public void AddObserver(Component observer, string name, Component? sender)
    {
        if (string.IsNullOrEmpty(name))
        {
            PlatformLog.Info("Null name specified for notification in AddObserver.");
            return;
        }

        if (!notifications.TryGetValue(name, out var observers))
        {
            observers = [];
            notifications[name] = observers;
        }

        if (!observers.Contains(observer))
        {
            observers.Add(observer);
        }
    }

    public void RemoveObserver(Component observer, string name)
    {
        if (!notifications.TryGetValue(name, out var observers))
        {
            return;
        }

        observers.Remove(observer);
        if (observers.Count == 0)
        {
            notifications.Remove(name);
        }
    }

    public void PostNotification(Component aSender, string aName) => PostNotification(aSender, aName, null);

    public void PostNotification(Component aSender, string aName, Dictionary<string, object>? aData) =>
        PostNotification(new Notification(aSender, aName, aData));

    public void PostNotification(Notification aNotification)
    {
        if (string.IsNullOrEmpty(aNotification.name))
        {
            PlatformLog.Info("Null name sent to PostNotification.");
            return;
        }

        if (!notifications.TryGetValue(aNotification.name, out var observers))
        {
            PlatformLog.Info("Notify list not found in PostNotification: " + aNotification.name);
            return;
        }

        List<Component>? dropped = null;
        // Handlers run synchronously and may register more observers; walk what was registered at the post.
        using var registered = new ListSnapshot<Component>(observers);
        for (var i = 0; i < registered.Count; i++)
        {
            var observer = registered[i];
            if (!IsAlive(observer))
            {
                (dropped ??= []).Add(observer);
                continue;
            }

            observer.SceneObject.SendMessage(aNotification.name, aNotification);
        }

        if (dropped is not null)
        {
            observers.RemoveAll(dropped.Contains);
        }
    }

    /// <summary>One post: who sent it, the event name and optional data.</summary>
    public sealed class Notification
    {
        public Component sender;
        public string name;
        public Dictionary<string, object>? data;

        public Notification(Component aSender, string aName)
            : this(aSender, aName, null)
        {
        }

        public Notification(Component aSender, string aName, Dictionary<string, object>? aData)
        {
            sender = aSender;
            name = aName;
            data = aData;
        }
    }
}
