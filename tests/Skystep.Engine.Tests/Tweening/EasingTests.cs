/*
 * Pins down Easing.Evaluate, which turns progress t from 0 to 1 into an eased value. The tests go
 * from rules shared by the whole enum, through fixed points on single curves, to the shape of the
 * back, bounce and elastic curves. Where a peak or trough is wanted, Extreme finds it by dense
 * sampling. Comparisons allow for float rounding, with wider limits in the shape tests and none
 * where the end must be exact.
 */
namespace Skystep.Engine.Tests.Tweening;

public class EasingTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// The list comes from the enum itself, so a curve added there is checked at both ends without
    /// a change here.
    /// </summary>
    public static TheoryData<Ease> AllCurves() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), Tolerance);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), Tolerance);
    }

    /// <summary>
    /// The values can be worked out by hand. InQuad at 0.5 is 0.5² = 0.25, OutQuad is 1 − 0.5² =
    /// 0.75, and InOutQuad at 0.25 is 2 × 0.25² = 0.125. An In curve mirrors its Out curve:
    /// OutElastic gives 1.25 at 0.1, so InElastic gives 1 − 1.25 = −0.25 at 0.9.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(Ease.InBounce, 1f - 1.5f / 2.75f, 0.25f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), Tolerance);

    // Reference values from the published easing equations (back overshoot 1.70158 × 1.525, elastic period 0.45).
    [Theory]
    [InlineData(Ease.InOutBack, 0.1f, -0.0375186f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.InOutBack, 0.9f, 1.0375186f)]
    [InlineData(Ease.InOutElastic, 0.1f, 0.0003392f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.75f, 0.9880306f)]
    [InlineData(Ease.InOutElastic, 0.9f, 0.9996608f)]
    public void In_out_back_and_elastic_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), Tolerance);

    [Theory]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    public void In_out_back_and_elastic_end_exactly_on_0_and_1(Ease ease)
    {
        // No tolerance here, unlike the test over all curves: these two must hit 0 and 1 exactly.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.InBack, -0.1f, 0.42f)]
    [InlineData(Ease.OutBack, 1.1f, 0.58f)]
    public void Back_overshoots_by_a_tenth(Ease ease, float extreme, float near)
    {
        // The sign of the expected value picks the search: −0.1 looks for the lowest sample of
        // InBack, 1.1 for the highest of OutBack.
        var (at, value) = Extreme(ease, extreme < 0 ? -1 : 1);
        Assert.Equal(extreme, value, 1e-3f);
        Assert.Equal(near, at, 0.01f);
    }

    /// <summary>
    /// These are the points where one hop ends and the next begins, so neighbouring pieces of the
    /// curve must meet at 1.
    /// </summary>
    [Theory]
    [InlineData(2f / 2.75f)]
    [InlineData(2.5f / 2.75f)]
    public void Out_bounce_lands_on_1_between_hops(float t) => Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, t), Tolerance);

    [Fact]
    public void Out_bounce_last_hop_rises_only_a_sixty_fourth()
    {
        // Starting at 2.5 / 2.75 leaves out the deeper earlier hops. The lowest value in the last
        // one is 63/64 = 0.984375, reached halfway at 2.625 / 2.75.
        var (_, lowest) = Extreme(Ease.OutBounce, -1, from: 2.5f / 2.75f);
        Assert.Equal(1f - 1f / 64f, lowest, Tolerance);
        Assert.Equal(1f - 1f / 64f, Easing.Evaluate(Ease.OutBounce, 2.625f / 2.75f), Tolerance);
    }

    /// <summary>
    /// The sine inside the curve is zero at 0.075 and again every 0.15, half its period of 0.3:
    /// 0.075, 0.225, 0.375, 0.525.
    /// </summary>
    [Theory]
    [InlineData(0.075f)]
    [InlineData(0.225f)]
    [InlineData(0.375f)]
    [InlineData(0.525f)]
    public void Out_elastic_crosses_its_end_every_half_period_of_0_3(float t) =>
        Assert.Equal(1f, Easing.Evaluate(Ease.OutElastic, t), 1e-4f);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    public void Out_elastic_swing_shrinks_eightfold_per_period(float t)
    {
        // One period later the sine is at the same phase, so the ratio leaves just the decay,
        // 2^(−10 × 0.3) = 1/8. The chosen t must not be a crossing, where the swing would be 0 and
        // the division meaningless.
        var swing = Easing.Evaluate(Ease.OutElastic, t) - 1f;
        var swingOnePeriodLater = Easing.Evaluate(Ease.OutElastic, t + 0.3f) - 1f;
        Assert.Equal(0.125f, swingOnePeriodLater / swing, 1e-3f);
    }

    /// <summary>
    /// These mirror the first two crossings of OutElastic: 1 − 0.075 = 0.925 and 1 − 0.225 = 0.775.
    /// </summary>
    [Theory]
    [InlineData(0.925f)]
    [InlineData(0.775f)]
    public void In_elastic_crosses_0_a_quarter_period_and_more_before_its_end(float t) =>
        Assert.Equal(0f, Easing.Evaluate(Ease.InElastic, t), 1e-4f);

    [Fact]
    public void Default_curve_is_out_quad() => Assert.Equal(Ease.OutQuad, Easing.DefaultEase);

    /// <summary>The lowest (sign −1) or highest (sign 1) sample of a curve from <paramref name="from"/> to 1.</summary>
    private static (float At, float Value) Extreme(Ease ease, int sign, float from = 0f)
    {
        var best = (At: from, Value: Easing.Evaluate(ease, from));
        for (var i = 0; i <= 100_000; i++)
        {
            // Dividing the range into 100,000 steps samples both ends, whatever the starting
            // point.
            var t = from + (1f - from) * i / 100_000f;
            var value = Easing.Evaluate(ease, t);
            // Multiplying by the sign turns the search for the lowest value into one for the
            // highest. The strict comparison keeps the earliest of equal samples.
            if (sign * value > sign * best.Value)
            {
                best = (t, value);
            }
        }

        return best;
    }
}
