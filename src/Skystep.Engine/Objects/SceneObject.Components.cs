/*
 * Manages the object's components: adds and removes them, finds them by type here, below or above,
 * and passes them messages by method name. On an attached object a destroyed component stays
 * listed until the end of the frame, so searches and messages skip it by its IsDestroyed flag.
 * Additions go through AttachComponent and removals through RemoveComponentNow; both call
 * ComponentsChanged, which moves the version counters of this object and its parent.
 */
namespace Skystep.Engine;

public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        }

        // The type also needs a public parameterless constructor, or CreateInstance throws.
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or an interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// A component of a derived type counts as a match. One that is destroyed but still listed does
    /// not, so a new one is added beside it.
    /// </summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Appends in the order the components were added and does not clear the list first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first search of this object and its descendants; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Activity is judged up the whole chain, so a search from an object under a switched-off
        // ancestor finds nothing unless inactive ones are included.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        // One child's whole subtree is searched before the next child, so a deep match under the
        // first child wins over a shallow one under the second.
        foreach (var child in ChildList)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }

        GetComponents(results);
        foreach (var child in ChildList)
        {
            child.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Activity is not checked here: components on inactive objects are found too.
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the method named <paramref name="method"/> on every component of this object that has one.</summary>
    public void SendMessage(string method, object? argument = null) => SendMessage(method, argument, publicOnly: false);

    /// <summary>A message from outside the game: it reaches public methods only.</summary>
    internal void SendOutsideMessage(string method, string argument) => SendMessage(method, argument, publicOnly: true);

    private void SendMessage(string method, object? argument, bool publicOnly)
    {
        if (IsDestroyed)
        {
            return;
        }

        // A handler may add or remove components; walk a snapshot.
        using var snapshot = new ListSnapshot<Component>(components);
        for (var i = 0; i < snapshot.Count; i++)
        {
            var component = snapshot[i];
            // An earlier handler may have destroyed this component after the snapshot was taken.
            // One added meanwhile is not in the snapshot and misses this message.
            if (!component.IsDestroyed)
            {
                MessageDispatcher.Deliver(component, method, argument, publicOnly);
            }
        }
    }

    /// <summary>Sends the message to this object, then to each ancestor in turn.</summary>
    public void SendMessageUpwards(string method, object? argument = null)
    {
        // Parent is read after the node's handlers have run, so a handler that moves the node
        // sends the walk up its new chain. A destroyed node is passed over, but the walk goes on.
        for (var node = this; node is not null; node = node.Parent)
        {
            node.SendMessage(method, argument);
        }
    }

    /// <summary>
    /// Runs no hooks: Lifecycle.Dispose calls it after them, and Component.Destroy calls it
    /// directly when there is no scene context.
    /// </summary>
    internal void RemoveComponentNow(Component component)
    {
        components.Remove(component);
        ComponentsChanged();
    }

    private Component AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        components.Add(component);
        component.Bind(this);
        ComponentsChanged();
        // Listing and binding come first because the hooks need both: Wake reads the component's
        // SceneObject, and Awake may look the component up. On an active attached object, Awake
        // and any OnEnable have run before the caller gets the component back; on a detached one
        // they wait for OnAttached.
        if (IsAttached)
        {
            Lifecycle.OnComponentAdded(component);
        }

        return component;
    }
}
