namespace Skystep.Engine;

/// <summary>
/// A punch or a shake: the value swings through a row of offsets from where it was when the tween started,
/// one straight segment after another, and comes back to rest at the end. The ease maps time onto the row.
/// </summary>
public sealed class VibrationTween<T> : EasedTween
    where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;
    private T[] offsets = [];
    private T rest;

    private VibrationTween()
    {
    }

    internal int SegmentCount => offsets.Length - 1;

    internal static VibrationTween<T> Make(object? target, Func<T> getter, Action<T> setter, T[] offsets, float duration)
    {
        var tween = TweenRunner.Take(static () => new VibrationTween<T>());
        tween.SetUp(target, duration);
        tween.getter = getter;
        tween.setter = setter;
        tween.offsets = offsets;
        return tween;
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        getter = null;
        setter = null;
        offsets = [];
        rest = default;
    }

    private protected override void OnStartup() => rest = getter!();

    private protected override void Apply(float eased)
    {
        var segments = offsets.Length - 1;
        var along = Math.Clamp(eased, 0f, 1f) * segments;
        var index = Math.Min((int)along, segments - 1);
        var offset = ValueMath<T>.Lerp(offsets[index], offsets[index + 1], along - index);
        setter!(ValueMath<T>.Add(rest, offset));
    }

    private protected override string Describe() => $"{typeof(T).Name} vibration";
}
