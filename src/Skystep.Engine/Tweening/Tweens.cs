using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Making tweens and sequences, and asking about or stopping the tweens of a target, in the current context.
/// The generic <c>To</c> form animates a float, vector or colour through a getter and a setter; its target is
/// what the value belongs to (a scene object, component or transform): the tween ends quietly once that is
/// destroyed. With no target it plays until it ends or is killed, across scene loads.
/// </summary>
public static class Tweens
{
    public static ValueTween<float> To(object? target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        ValueTween<float>.Make(target, getter, setter, endValue, duration);

    public static ValueTween<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        ValueTween<Vector2>.Make(target, getter, setter, endValue, duration);

    public static ValueTween<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        ValueTween<Vector3>.Make(target, getter, setter, endValue, duration);

    public static ValueTween<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        ValueTween<Color>.Make(target, getter, setter, endValue, duration);

    /// <summary>
    /// Animates <paramref name="property"/> of <paramref name="owner"/> (also the tween's target), on the given
    /// channel, without a closure.
    /// </summary>
    public static ValueTween<T> To<T>(object owner, TweenProperty<T> property, T endValue, float duration, int channel = 0)
        where T : struct =>
        ValueTween<T>.Make(owner, property, channel, endValue, duration);

    /// <summary>An empty sequence, playing from the next tween step; fill it in this frame.</summary>
    public static Sequence Sequence() => Engine.Sequence.Make();

    /// <summary>Stops every tween and sequence made for <paramref name="target"/> (see <see cref="Tween.Kill"/>); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>Whether any tween or sequence made for <paramref name="target"/> is still playing.</summary>
    public static bool IsTweening(object target) => Runner.HasPlaying(target);

    private static TweenRunner Runner => TweenRunner.Of(EngineContext.Current);
}
