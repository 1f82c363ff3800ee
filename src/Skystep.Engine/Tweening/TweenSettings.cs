namespace Skystep.Engine;

/// <summary>Chained settings for a tween made this frame; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    /// <summary>Waits this long before the first loop; the tween takes its starting values when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops; −1 loops until killed.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        tween.ApplyLoops(count, mode);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : EasedTween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>
    /// Runs on real time, so the tween plays while the time scale is 0 (pause and notice windows). Tweens inside a
    /// sequence follow the sequence's clock.
    /// </summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Names what a sequence (or a generic tween) animates, for liveness and by-target kills and queries.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Ends the tween, silently, when <paramref name="owner"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, Component owner)
        where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    /// <summary>
    /// Says the maker keeps no reference to the tween (nor, for a sequence, to the tweens in it) once it has ended:
    /// no later call, query or wait on it. The runner then resets the object and makes the next tween of its kind
    /// from it instead of a new one. Applies to top-level tweens; a sequence's tweens go with it.
    /// </summary>
    public static T SetRecyclable<T>(this T tween)
        where T : Tween
    {
        tween.IsRecyclable = true;
        return tween;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> (in place of any earlier one) when the tween completes; never when it is
    /// killed without completing or stopped because its target has gone. A tween inside a sequence completes each
    /// time the sequence plays through its end.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }
}
