namespace Skystep.Engine;

/// <summary>
/// Moves a value, read and written through a getter and a setter, from where it is when the tween starts to an
/// end value; or, with <see cref="From"/>, from a given value back to where it was.
/// </summary>
public sealed class ValueTween<T> : EasedTween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private bool isRelative;
    private bool isFrom;
    private T from;
    private T to;

    internal ValueTween(object? target, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    /// <summary>Takes the end value as an offset from the starting value ("move down by the screen height").</summary>
    public ValueTween<T> SetRelative()
    {
        EnsureNotStarted();
        isRelative = true;
        return this;
    }

    /// <summary>Plays from the given value to the one the target has when the tween starts ("grow from 0").</summary>
    public ValueTween<T> From()
    {
        EnsureNotStarted();
        isFrom = true;
        return this;
    }

    private protected override void OnStartup()
    {
        var current = getter();
        var given = isRelative ? ValueMath<T>.Add(current, endValue) : endValue;
        (from, to) = isFrom ? (given, current) : (current, given);
    }

    private protected override void Apply(float eased)
    {
        // The ends are written exactly, so a finished tween leaves no rounding behind.
        var value = eased == 0f ? from : eased == 1f ? to : ValueMath<T>.Lerp(from, to, eased);
        setter(value);
    }

    private protected override string Describe() => $"{typeof(T).Name} tween";
}
