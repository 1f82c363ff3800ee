/*
 * Drives the home scene through simulated time and checks the animated values that result. xUnit
 * builds a new instance of the class for each test, so a test gets its own harness and Dispose
 * ends it. The runner advances time in frames, so a tween rarely lands exactly on a chosen instant
 * and several checks allow a small range. Durations and peaks are mostly read from the components
 * themselves, which lets them be retuned without touching the tests.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>
/// The home screen's idle motions at fixed frame steps: PLAY's breathing, the title's settle, the character's bob
/// (gone once the run starts), the coin counter's tick-up and the gift's countdown; each ends with its owner.
/// </summary>
public sealed class HomeMotionTests : IDisposable
{
    private readonly HomeHarness home = new();

    private TGGameController Game => home.Game;

    private SceneObject Play => Game.homeLayer.FindChild("PlayButton")!;

    [Fact]
    public void Play_breathes_up_to_its_peak_and_back_and_stops_with_its_button()
    {
        var breathe = Play.GetComponent<TGBreathe>()!;
        // Half a period takes the scale from 1 to its peak. The last frame may fall slightly short
        // of it, hence the 0.003 allowance below, while any overshoot fails.
        home.Runner.RunSeconds(breathe.halfPeriod);
        Assert.InRange(Play.Transform.LocalScale.X, breathe.peakScale - 0.003f, breathe.peakScale);
        Assert.Equal(Play.Transform.LocalScale.X, Play.Transform.LocalScale.Y);

        home.Runner.RunSeconds(breathe.halfPeriod);
        Assert.InRange(Play.Transform.LocalScale.X, 1f, 1.003f);

        // The tween is looked up by the component it belongs to, so a breathe still running after
        // its button is gone would show here.
        Play.Destroy();
        home.Runner.RunFrames(2);
        Assert.False(Tweens.IsTweening(breathe));
    }

    [Fact]
    public void The_title_waits_for_the_cover_then_falls_into_place_with_a_bounce()
    {
        var logo = Game.homeLayer.FindChild(HomeLayerBuilder.LogoObjectName)!;
        var settle = logo.GetComponent<TGTitleSettle>()!;
        // The title's resting height, written out here so that a moved logo fails the test; the
        // fall starts dropHeight above it.
        var rest = -330f;
        Assert.Equal(rest + settle.dropHeight, logo.RectTransform!.AnchoredPosition.Y, 3);

        // Stops 0.1 s before the delay ends. The next step adds that 0.1 s back before counting
        // half of the fall.
        home.Runner.RunSeconds(settle.delay - 0.1f);
        Assert.Equal(rest + settle.dropHeight, logo.RectTransform.AnchoredPosition.Y, 3);

        // Halfway through the fall the bounce curve stands at 0.765625.
        home.Runner.RunSeconds(0.1f + settle.duration / 2f);
        // At 0.765625 of the way, 0.234375 of the drop is left; the bounds of 0.2 and 0.27 leave
        // room for frame rounding.
        Assert.InRange(logo.RectTransform.AnchoredPosition.Y, rest + settle.dropHeight * 0.2f, rest + settle.dropHeight * 0.27f);

        home.Runner.RunSeconds(settle.duration / 2f + 0.05f);
        Assert.Equal(rest, logo.RectTransform.AnchoredPosition.Y, 3);
        Assert.False(Tweens.IsTweening(logo.RectTransform));
    }

    [Fact]
    public void The_character_bobs_on_the_home_screen_and_stands_still_once_the_run_starts()
    {
        var body = Game.player.body.Transform;
        var bob = body.SceneObject.GetComponent<TGIdleBob>()!;
        home.Runner.RunSeconds(bob.halfPeriod);
        Assert.InRange(body.LocalScale.Y, bob.peakHeight - 0.003f, bob.peakHeight);

        home.StartRun();
        home.Runner.RunSeconds(0.5f);
        // Stopping the tween alone would freeze the body at some stretched height, so the scale
        // must also be back at exactly 1.
        Assert.Equal(1f, body.LocalScale.Y);
        Assert.False(Tweens.IsTweening(body));
    }

    [Fact]
    public void The_score_label_pops_on_a_point_and_comes_back_to_rest()
    {
        var score = Game.scoreText;
        var pop = score.SceneObject.GetComponent<TGLabelPop>()!;
        home.StartRun();
        // Lets any pop set off by the start of the run finish, so the one measured below comes
        // from the new content alone.
        home.Runner.RunSeconds(pop.duration);
        Assert.Equal(1f, score.Transform.LocalScale.X, 3);
        score.Content = "1";
        home.Runner.RunFrames(3);
        Assert.True(score.Transform.LocalScale.X > 1.05f, $"popped to {score.Transform.LocalScale.X}");

        home.Runner.RunSeconds(pop.duration);
        Assert.Equal(1f, score.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Many_coins_tick_into_the_counter_one_by_one_while_one_coin_shows_at_once()
    {
        var count = Game.homeLayer.GetComponentInChildren<TGCoinsPanel>()!.GetComponentInChildren<Text>()!;
        Game.AddCoin(20);
        home.Runner.RunFrames(1);
        // The first sample is taken one frame after the coins arrive, and sixty more follow, one
        // per frame.
        var seen = new List<int> { int.Parse(count.Content) };
        for (var frame = 0; frame < 60; frame++)
        {
            home.Runner.RunFrames(1);
            seen.Add(int.Parse(count.Content));
        }

        Assert.True(seen[0] < 5, $"the count starts low, at {seen[0]}");
        Assert.Equal(20, seen[^1]);
        // Pairs each sample with its successor: a difference of 0 or 1 means the count neither
        // skips a number nor runs backwards.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));

        // No frame runs between adding the coin and reading the text, so a single coin has to be
        // written at once.
        Game.AddCoin(1);
        Assert.Equal("21", count.Content);
    }

    [Fact]
    public void The_gift_counts_its_cool_down_down_and_clears_when_it_is_back()
    {
        var label = Game.GoldGiftButton.GetComponent<TGGiftCountdown>()!.label;
        home.Runner.RunSeconds(1.2f);
        Assert.Equal(string.Empty, label.Content);

        Game.GoldGiftButtonClick();
        home.Runner.RunFrames(1);
        Assert.Equal("1:00", label.Content);

        // About 42.5 s of the 60 remain, which rounds up to 43.
        home.Runner.RunSeconds(17.5f);
        Assert.Equal("0:43", label.Content);

        // Brings the total to just over 60.5 s, past the end of the cool-down.
        home.Runner.RunSeconds(43f);
        Assert.True(TGGameController.bGetGold);
        Assert.Equal(string.Empty, label.Content);
    }

    /// <summary>
    /// Rounding up comes before the split into minutes, so 59.2 becomes 60 and shows as 1:00.
    /// Seconds are padded to two digits, as in 2:05, and exactly zero gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(60f, "1:00")]
    [InlineData(59.2f, "1:00")]
    [InlineData(42.1f, "0:43")]
    [InlineData(0.01f, "0:01")]
    [InlineData(0f, "")]
    [InlineData(125f, "2:05")]
    public void The_countdown_shows_whole_seconds_left_rounded_up(float secondsLeft, string shown) =>
        Assert.Equal(shown, TGGiftCountdown.Format(secondsLeft));

    public void Dispose() => home.Dispose();
}
