namespace Skystep.Engine;

/// <summary>
/// A value of an owner that tweens read and write through two static accessors, made once and shared: a tween of
/// it holds the owner and a channel number (an axis, say) instead of two closures, so making one allocates nothing
/// beyond the tween, and a reused tween nothing at all.
/// </summary>
public sealed class TweenProperty<T>
    where T : struct
{
    private readonly Func<object, int, T> get;
    private readonly Action<object, int, T> set;

    /// <summary>Pass static lambdas: they capture nothing, so the compiler makes each delegate once.</summary>
    public TweenProperty(Func<object, int, T> get, Action<object, int, T> set)
    {
        // Fails here, not at the first step, for a type tweens cannot interpolate.
        _ = ValueMath<T>.Lerp;
        this.get = get;
        this.set = set;
    }

    internal T Get(object owner, int channel) => get(owner, channel);

    internal void Set(object owner, int channel, T value) => set(owner, channel, value);
}
