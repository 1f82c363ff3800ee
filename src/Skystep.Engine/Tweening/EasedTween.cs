namespace Skystep.Engine;

/// <summary>A tween that runs one eased curve per loop; back-and-forth loops play the curve in reverse.</summary>
public abstract class EasedTween : Tween
{
    private double duration;

    internal Ease Ease { get; set; } = Easing.DefaultEase;

    internal override double LoopDuration => duration;

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        duration = 0;
        Ease = Easing.DefaultEase;
    }

    /// <summary>Sets what every eased tween is made with; called once, right after it is made or taken for reuse.</summary>
    private protected void SetUp(object? target, float duration)
    {
        Target = target;
        this.duration = Math.Max(0f, duration);
    }

    private protected override bool Render(double time, bool fire)
    {
        Apply(Progress(time));
        return true;
    }

    /// <summary>Shows the eased progress: exactly 0 at the start and 1 at the end, possibly beyond on the way.</summary>
    private protected abstract void Apply(float eased);

    private float Progress(double time)
    {
        Locate(time, out var loop, out var local);
        var fraction = duration <= 0 ? 1 : local / duration;
        if (IsBackwardLoop(loop))
        {
            fraction = 1 - fraction;
        }

        if (fraction <= 0 || fraction >= 1)
        {
            return fraction <= 0 ? 0f : 1f;
        }

        return Easing.Evaluate(Ease, (float)fraction);
    }
}
