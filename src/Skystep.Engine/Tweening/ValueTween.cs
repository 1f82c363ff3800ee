namespace Skystep.Engine;

/// <summary>
/// Moves a value from where it is when the tween starts to an end value; or, with <see cref="From"/>, from a
/// given value back to where it was. The value is reached through a getter and a setter, or, without allocating,
/// through a shared <see cref="TweenProperty{T}"/> of an owner.
/// </summary>
public sealed class ValueTween<T> : EasedTween
    where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;
    private TweenProperty<T>? property;
    private object? owner;
    private int channel;
    private T endValue;
    private bool isRelative;
    private bool isFrom;
    private T from;
    private T to;

    private ValueTween()
    {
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

    internal static ValueTween<T> Make(object? target, Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        var tween = Take(target, endValue, duration);
        tween.getter = getter;
        tween.setter = setter;
        return tween;
    }

    internal static ValueTween<T> Make(object owner, TweenProperty<T> property, int channel, T endValue, float duration)
    {
        var tween = Take(owner, endValue, duration);
        tween.property = property;
        tween.owner = owner;
        tween.channel = channel;
        return tween;
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        getter = null;
        setter = null;
        property = null;
        owner = null;
        channel = 0;
        endValue = default;
        isRelative = false;
        isFrom = false;
        from = default;
        to = default;
    }

    private protected override void OnStartup()
    {
        var current = Read();
        var given = isRelative ? ValueMath<T>.Add(current, endValue) : endValue;
        (from, to) = isFrom ? (given, current) : (current, given);
    }

    private protected override void Apply(float eased)
    {
        // The ends are written exactly, so a finished tween leaves no rounding behind.
        var value = eased == 0f ? from : eased == 1f ? to : ValueMath<T>.Lerp(from, to, eased);
        Write(value);
    }

    private protected override string Describe() => $"{typeof(T).Name} tween";

    private static ValueTween<T> Take(object? target, T endValue, float duration)
    {
        var tween = TweenRunner.Take(static () => new ValueTween<T>());
        tween.SetUp(target, duration);
        tween.endValue = endValue;
        return tween;
    }

    private T Read() => property is null ? getter!() : property.Get(owner!, channel);

    private void Write(T value)
    {
        if (property is null)
        {
            setter!(value);
        }
        else
        {
            property.Set(owner!, channel, value);
        }
    }
}
