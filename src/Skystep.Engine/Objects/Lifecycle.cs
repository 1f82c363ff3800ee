/*
 * Turns changes to the object tree into component hooks. Attaching, adding, activating and
 * enabling end in Wake; deactivating, disabling and destroying go through Disable. Both read and
 * set flags kept on the component, so a hook already delivered is not repeated and callers need
 * not track what has run. Start is only queued here, on the context's frame, while the other hooks
 * run at once through Guard.Run.
 */
namespace Skystep.Engine;

/// <summary>
/// Runs components' creation, enable and disable hooks as objects are attached, activated and deactivated,
/// and queues their start hooks. Tree walks are depth-first, parent before children, components in order.
/// </summary>
internal static class Lifecycle
{
    public static void OnAttached(SceneObject root)
    {
        // An inactive root is left alone: its components get Awake only once it is activated.
        if (root.ActiveInHierarchy)
        {
            Activate(root);
        }
    }

    public static void OnComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    public static void OnHierarchyActiveChanged(SceneObject obj, bool isActive)
    {
        if (isActive)
        {
            Activate(obj);
        }
        else
        {
            Deactivate(obj);
        }
    }

    public static void OnComponentEnabledChanged(Component component, bool enabled)
    {
        if (enabled)
        {
            Wake(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>The end-of-frame part of destruction: disable and destroy hooks, then removal.</summary>
    public static void Dispose(SceneObject obj)
    {
        // Hooks run before the detach, so they can still read Scene and Parent, which DetachNow
        // clears.
        DisposeHooks(obj);
        obj.DetachNow();
    }

    public static void Dispose(Component component)
    {
        Disable(component);
        // A component that never woke, say on an object that was never active, gets no OnDestroy
        // either.
        if (component.HasAwoken)
        {
            Guard.Run(static c => c.OnDestroy(), component, component);
        }

        component.SceneObject.RemoveComponentNow(component);
    }

    private static void DisposeHooks(SceneObject obj)
    {
        using (var components = new ListSnapshot<Component>(obj.Components))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                Disable(component);
                if (component.HasAwoken)
                {
                    Guard.Run(static c => c.OnDestroy(), component, component);
                }
            }
        }

        // Inactive children are visited too, since they may have woken earlier; the flags decide
        // which hooks are due.
        using (var children = new ListSnapshot<SceneObject>(obj.Children))
        {
            for (var i = 0; i < children.Count; i++)
            {
                DisposeHooks(children[i]);
            }
        }
    }

    private static void Activate(SceneObject obj)
    {
        // A hook may deactivate or destroy what we are walking; re-check at every step.
        using (var components = new ListSnapshot<Component>(obj.Components))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                // If the second of three components switches the object off in its Awake, the
                // nested Deactivate disables the first, the second gets no OnEnable, and the third
                // and the children are not reached.
                if (!obj.ActiveInHierarchy)
                {
                    return;
                }

                Wake(component);
            }
        }

        using (var children = new ListSnapshot<SceneObject>(obj.Children))
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.ActiveSelf && child.ActiveInHierarchy)
                {
                    Activate(child);
                }
            }
        }
    }

    private static void Deactivate(SceneObject obj)
    {
        using (var components = new ListSnapshot<Component>(obj.Components))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                // Like a switched-off object on a phone engine: its routines end with it.
                RoutineScheduler.StopAll(component);
                Disable(component);
            }
        }

        using (var children = new ListSnapshot<SceneObject>(obj.Children))
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                // A child switched off by itself was already inactive, so its subtree has nothing
                // left to deactivate.
                if (child.ActiveSelf)
                {
                    Deactivate(child);
                }
            }
        }
    }

    private static void Wake(Component component)
    {
        if (component.IsDestroyed || component.SceneObject.Scene?.Context is not { } context)
        {
            return;
        }

        if (!component.HasAwoken)
        {
            // Set before the call, so an Awake that toggles Enabled can re-enter Wake without
            // running Awake again.
            component.HasAwoken = true;
            context.Frame.Register(component);
            Guard.Run(static c => c.Awake(), component, component);
        }

        // Awake may have disabled, deactivated or destroyed the component, so its state is read
        // afresh. A disabled component thus gets Awake but no OnEnable.
        if (component.Enabled && !component.IsEnableDelivered && component.IsActiveAndEnabled)
        {
            component.IsEnableDelivered = true;
            Guard.Run(static c => c.OnEnable(), component, component);
            // While a start is queued, switching off and on again does not queue a second one.
            if (!component.HasStarted && !component.IsStartQueued)
            {
                component.IsStartQueued = true;
                context.Frame.QueueStart(component);
            }
        }
    }

    /// <summary>
    /// Pairs OnDisable with an earlier OnEnable. It does not stop routines; Deactivate does that
    /// itself.
    /// </summary>
    private static void Disable(Component component)
    {
        if (!component.IsEnableDelivered)
        {
            return;
        }

        // Cleared first, so an OnDisable that disables again finds nothing left to do.
        component.IsEnableDelivered = false;
        Guard.Run(static c => c.OnDisable(), component, component);
    }
}
