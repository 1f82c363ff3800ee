namespace Skystep.Engine;

/// <summary>
/// Evaluates easing curves: progress 0..1 in, eased progress out (0 at the start, 1 at the end; back and elastic
/// curves leave that range on the way). Each family is written once as its In form: Out mirrors it in time and
/// value, InOut plays In over the first half and Out over the second. The InOut forms of back and elastic stretch
/// their overshoot and period by half again, as the standard curves do, so each half still swings as far as the
/// whole-length curve would.
/// </summary>
public static class Easing
{
    /// <summary>
    /// The curve of every tween that names none: out-quad starts briskly and settles softly, which reads as
    /// "responsive" for the small moves, fades and pops that make up most of the game's motion.
    /// </summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Overshoot of the back curves: about 10 % past the end before settling.
    private const float BackOvershoot = 1.70158f;

    // The elastic curves swing with a period of 0.3 of their length.
    private const float ElasticPeriod = 0.3f;

    // The InOut back and elastic curves play over half the length: overshoot × 1.525, period × 1.5.
    private const float InOutBackStretch = 1.525f;
    private const float InOutElasticStretch = 1.5f;

    private enum Family
    {
        Sine,
        Quad,
        Cubic,
        Quart,
        Quint,
        Expo,
        Circ,
        Back,
        Bounce,
        Elastic,
    }

    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Linear)
        {
            return t;
        }

        var index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t, halves: true) / 2f : 1f - In(family, 2f - 2f * t, halves: true) / 2f,
        };
    }

    private static float In(Family family, float t, bool halves = false) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Family.Circ => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        Family.Back => InBack(t, halves ? BackOvershoot * InOutBackStretch : BackOvershoot),
        Family.Bounce => 1f - OutBounce(1f - t),
        _ => InElastic(t, halves ? ElasticPeriod * InOutElasticStretch : ElasticPeriod),
    };

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float InElastic(float t, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        // Swings around 0 with a growing envelope and meets 1 at the end, a quarter period after its last crossing of 0.
        var phase = (t - 1f - period / 4f) * (2f * MathF.PI / period);
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin(phase);
    }

    /// <summary>Four parabolic hops, each lower than the last, landing on 1 at 1/2.75, 2/2.75, 2.5/2.75 and 1.</summary>
    private static float OutBounce(float t)
    {
        const float Span = 2.75f;
        const float Steepness = Span * Span;
        if (t < 1f / Span)
        {
            return Steepness * t * t;
        }

        if (t < 2f / Span)
        {
            t -= 1.5f / Span;
            return Steepness * t * t + 0.75f;
        }

        if (t < 2.5f / Span)
        {
            t -= 2.25f / Span;
            return Steepness * t * t + 0.9375f;
        }

        t -= 2.625f / Span;
        return Steepness * t * t + 0.984375f;
    }
}
