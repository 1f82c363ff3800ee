/*
 * Checks the stamina rules by writing the controller's fields (currentScore, targetCurrentValue,
 * lastPerSecond) and then making a hop or running frames. A hop adds the current pushValue to the
 * stamina and afterwards picks a new push and drain from the score; running frames takes the drain
 * off and updates the bar. StartRun comes first where a test needs ordinary hops, because the
 * first hop of a life is paid differently. Tests of the bar's look skip it, so the stamina they
 * set stays put.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Gameplay;

/// <summary>The stamina bar through the real scene: each hop's push, the drain, the empty-bar death and the bar's look.</summary>
public sealed class StaminaTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// its own scene, and Dispose closes it.
    /// </summary>
    private readonly GameHarness game = new();

    /// <summary>
    /// The rows sit on the edges of the score bands: 19 still gives 10 and 35, while 20 gives 11
    /// and 36. The stamina check uses the push read before the hop, since the new one counts only
    /// from the next hop.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 20f)]
    [InlineData(2, 5f, 20f)]
    [InlineData(3, 10f, 35f)]
    [InlineData(19, 10f, 35f)]
    [InlineData(20, 11f, 36f)]
    [InlineData(24, 11f, 36f)]
    [InlineData(25, 12f, 39f)]
    [InlineData(30, 13f, 42f)]
    [InlineData(35, 14f, 45f)]
    [InlineData(40, 15f, 47f)]
    [InlineData(45, 16f, 50f)]
    [InlineData(50, 17f, 53f)]
    [InlineData(55, 18f, 55f)]
    [InlineData(60, 20f, 60f)]
    [InlineData(64, 20f, 60f)]
    [InlineData(65, 20f, 63f)]
    [InlineData(70, 20f, 65f)]
    [InlineData(75, 20f, 70f)]
    [InlineData(79, 20f, 70f)]
    public void A_hop_sets_the_push_and_the_drain_from_the_score_and_is_paid_with_the_push_before_it(int score, float push, float drain)
    {
        game.StartRun();
        game.Game.currentScore = score;
        game.Game.targetCurrentValue = 40f;
        var pushBefore = game.Game.pushValue;

        Assert.True(game.HopAlongPathNow());

        Assert.Equal(40f + pushBefore, game.Game.targetCurrentValue);
        Assert.Equal(push, game.Game.pushValue);
        Assert.Equal(drain, game.Game.lastPerSecond);
    }

    /// <summary>
    /// The hop at 77 sets a push of 20 and a drain of 70, which must then survive a hop at 80 or
    /// more.
    /// </summary>
    [Theory]
    [InlineData(80)]
    [InlineData(81)]
    [InlineData(500)]
    public void From_a_score_of_eighty_the_push_and_the_drain_keep_what_they_were(int score)
    {
        game.StartRun();
        game.Game.currentScore = 77;
        game.HopAlongPathNow();
        game.Game.currentScore = score;

        game.HopAlongPathNow();

        Assert.Equal(20f, game.Game.pushValue);
        Assert.Equal(70f, game.Game.lastPerSecond);
    }

    /// <summary>
    /// Paying the push of 5 would give 35, so reaching 50 from 30 shows the first hop's own rule.
    /// Half a second at 20 a second then takes 10 off, leaving 40.
    /// </summary>
    [Fact]
    public void The_first_hop_of_a_life_leaves_the_bar_half_full_and_starts_the_drain_of_twenty_a_second()
    {
        Assert.Equal(5f, game.Game.pushValue);
        Assert.Equal(10f, game.Game.lastPerSecond);
        game.Game.targetCurrentValue = 30f;

        game.HopAlongPathNow();

        Assert.Equal(50f, game.Game.targetCurrentValue);
        Assert.Equal(20f, game.Game.lastPerSecond);
        game.Runner.RunSeconds(0.5f);
        Assert.Equal(40f, game.Game.targetCurrentValue, 3);

        // Later hops at score 0 pay 5 each.
        game.HopAlongPathNow();
        Assert.Equal(45f, game.Game.targetCurrentValue, 3);
    }

    [Fact]
    public void At_score_three_the_next_hop_is_still_paid_with_the_old_push_and_the_new_one_applies_after()
    {
        game.StartRun();
        game.Game.lastPerSecond = 0f;
        game.Game.currentScore = 3;
        game.Game.targetCurrentValue = 40f;

        game.HopAlongPathNow();
        Assert.Equal(45f, game.Game.targetCurrentValue);
        Assert.Equal(10f, game.Game.pushValue);
        // The hop has just set the drain to 35 a second, so it is zeroed again; otherwise the ten
        // frames would take nearly 6 off and spoil the sum of 45 + 10.
        game.Game.lastPerSecond = 0f;
        game.Runner.RunFrames(10);
        game.HopAlongPathNow();

        Assert.Equal(55f, game.Game.targetCurrentValue, 3);
    }

    /// <summary>
    /// The push of 5 would bring 98 to 103, so the result has to be cut to 100.
    /// </summary>
    [Fact]
    public void A_hop_never_fills_the_bar_past_its_maximum()
    {
        game.StartRun();
        game.Game.targetCurrentValue = 98f;

        game.HopAlongPathNow();

        Assert.Equal(100f, game.Game.targetCurrentValue);
    }

    /// <summary>
    /// At 60 frames a second, a drain of 30 takes 0.5 in one frame, which just empties the second
    /// row's bar. The third row shows that any remainder, however small, keeps the run going when
    /// nothing drains.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 30f, true)]
    [InlineData(0.001f, 0f, false)]
    [InlineData(10f, 20f, false)]
    public void The_run_ends_in_the_frame_the_bar_reaches_zero(float stamina, float drain, bool dies)
    {
        game.StartRun();
        game.Game.targetCurrentValue = stamina;
        game.Game.lastPerSecond = drain;

        game.Runner.RunFrames(1);

        Assert.Equal(!dies, game.Game.isGaming);
        Assert.Equal(!dies, game.Player.canMove);
        Assert.True(game.Game.targetCurrentValue >= 0f);
    }

    /// <summary>
    /// The drain field already holds 10 before the first hop, so two seconds of draining would have
    /// left 30 instead of 50.
    /// </summary>
    [Fact]
    public void Nothing_drains_on_the_home_screen_before_the_first_hop()
    {
        game.Runner.RunSeconds(2f);

        Assert.False(game.Game.isGaming);
        Assert.Equal(50f, game.Game.targetCurrentValue);
    }

    /// <summary>
    /// The rows straddle the pulse limit of 30. A value of 0.02 already counts as empty: the fill
    /// is hidden and does not pulse, although the stamina is above zero.
    /// </summary>
    [Theory]
    [InlineData(20f, true, 1f)]
    [InlineData(29.9f, true, 1f)]
    [InlineData(30.1f, false, 1f)]
    [InlineData(80f, false, 1f)]
    [InlineData(0.02f, false, 0f)]
    [InlineData(0f, false, 0f)]
    public void A_low_bar_pulses_red_and_an_empty_one_hides_its_fill(float stamina, bool pulses, float fillAlpha)
    {
        var fill = game.Game.hpSlider.FillImage!;
        game.Game.targetCurrentValue = stamina;

        game.Runner.RunFrames(10);

        Assert.Equal(pulses, Tweens.IsTweening(fill));
        Assert.Equal(fillAlpha, fill.Color.A);
        if (pulses)
        {
            Assert.True(fill.Color.G < 1f && fill.Color.R == 1f, $"fill colour {fill.Color}");
        }
        else if (fillAlpha > 0f)
        {
            Assert.Equal(Color.White, fill.Color);
        }
    }

    [Fact]
    public void The_pulse_stops_white_once_the_bar_is_out_of_danger()
    {
        var fill = game.Game.hpSlider.FillImage!;
        game.Game.targetCurrentValue = 10f;
        game.Runner.RunFrames(20);
        Assert.NotEqual(Color.White, fill.Color);

        // One frame has to be enough both to end the tween and to restore white; a tween merely
        // stopped would leave the fill tinted.
        game.Game.targetCurrentValue = 60f;
        game.Runner.RunFrames(1);

        Assert.False(Tweens.IsTweening(fill));
        Assert.Equal(Color.White, fill.Color);
    }

    /// <summary>
    /// The first frame closes 8/60 of the gap, from 0.5 to about 0.567. Later showingHpValue is
    /// exactly 1, while the slider only nears it and is compared to two places.
    /// </summary>
    [Fact]
    public void The_bar_eases_toward_the_stamina_an_eighth_of_the_way_and_more_each_frame()
    {
        var slider = game.Game.hpSlider;
        Assert.Equal(0.5f, slider.Value, 3);
        game.Game.targetCurrentValue = 100f;

        game.Runner.RunFrames(1);
        Assert.Equal(0.5f + (0.5f * 8f / 60f), slider.Value, 4);
        game.Runner.RunSeconds(1.5f);

        Assert.Equal(1f, game.Game.showingHpValue);
        Assert.Equal(1f, slider.Value, 2);
    }

    public void Dispose() => game.Dispose();
}
