using System.Collections;

namespace Skystep.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Hooks: <see cref="Awake"/> when created (or when its tree is attached),
/// <see cref="OnEnable"/>/<see cref="OnDisable"/>, <see cref="Start"/> once before its first frame call,
/// <see cref="OnDestroy"/> at the end of the frame it was destroyed in. Frame calls are opt-in through
/// <see cref="IUpdatable"/> and <see cref="ILateUpdatable"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public RectTransform? RectTransform => SceneObject.RectTransform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component takes part in frame calls; toggling it runs <see cref="OnEnable"/>/<see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (SceneObject is { IsAttached: true, ActiveInHierarchy: true })
            {
                Lifecycle.OnComponentEnabledChanged(this, value);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsStartQueued { get; set; }
    internal bool IsEnableDelivered { get; set; }
    internal List<Routine>? Routines { get; set; }

    public static bool IsAlive(Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>Removes this component at the end of the frame; it counts as absent from now on.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        component.MarkDestroyed();
        if (component.SceneObject.Scene?.Context is { } context)
        {
            context.Destruction.Enqueue(component);
        }
        else
        {
            component.SceneObject.RemoveComponentNow(component);
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps);

    /// <summary>
    /// Starts a routine whose handle nobody needs (nothing will stop it, wait for it or ask about it): the same as
    /// <see cref="StartRoutine"/>, but once it has ended its object starts a later routine instead of a new one.
    /// </summary>
    public void RunRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps, recyclable: true);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, unless this component goes away first.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartRoutine(DelayedCall(action, delaySeconds));

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void Bind(SceneObject owner) => SceneObject = owner;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        SceneObject.ComponentsChanged();
        RoutineScheduler.StopAll(this);
    }

    private static IEnumerator DelayedCall(Action action, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }
}
