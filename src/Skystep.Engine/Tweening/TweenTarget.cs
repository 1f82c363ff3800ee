namespace Skystep.Engine;

/// <summary>
/// Whether what a tween animates is still there. A destroyed scene object, component or transform ends its
/// tweens quietly at their next step, so no setter or callback ever reaches a dead object.
/// </summary>
internal static class TweenTarget
{
    public static bool IsAlive(object? target) => target switch
    {
        Component component => !component.IsDestroyed,
        Transform transform => !transform.SceneObject.IsDestroyed,
        SceneObject obj => !obj.IsDestroyed,
        _ => true,
    };
}
