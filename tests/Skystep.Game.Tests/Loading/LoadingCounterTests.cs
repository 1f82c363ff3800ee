/*
 * Checks the percent counter of the loading scene against the progress of the load behind it.
 * LoadingHarness runs to the counter's first frame, then records text, number and progress frame
 * by frame. To control the speed of the load, two tests replace the game scene with SlowGameScene,
 * where more steps mean less progress a frame.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Loading;

/// <summary>The counter: one percent a frame, never ahead of the load, 100 % once past 80, then the game scene.</summary>
public sealed class LoadingCounterTests
{
    [Fact]
    public void A_load_held_at_ninety_percent_counts_one_to_ninety_one_a_frame_each_then_shows_100_and_the_game_scene_comes()
    {
        using var app = new LoadingHarness();
        app.RunToCounter();
        Assert.Equal("LOADING...1%", app.Preload!.text!.Content);

        // The text already reads 1 % here, so the next 91 frames give 2 to 91, which is 90 lines,
        // and then the jump to 100 %.
        var shown = app.RecordText(91);
        Assert.Equal([.. Enumerable.Range(2, 90).Select(n => $"LOADING...{n}%"), "LOADING...100%"], shown);
        Assert.Equal(0.9f, app.Preload.loadOperation!.Progress, 3);

        // Finding the new controller and no preload script shows that the scenes were swapped, not
        // stacked.
        app.Runner.RunFrames(3);
        Assert.Equal(GameScene.Name, app.ActiveScene);
        Assert.NotNull(app.Runner.Context.Scenes.FindObjectOfType<TGGameController>());
        Assert.Null(app.Runner.Context.Scenes.FindObjectOfType<CPreloadScript>());
    }

    [Fact]
    public void A_load_stuck_at_nought_holds_the_counter_at_one_percent_until_the_load_reaches_one()
    {
        // 0.9 × steps ÷ 900: the load reads 0 % for its first nine steps.
        using var app = new LoadingHarness(gameStandIn: SlowGameScene(steps: 900));
        app.RunToCounter();

        var samples = app.Sample(40);
        var stuck = samples.TakeWhile(s => s.LoadPercent < 1).ToList();
        Assert.True(stuck.Count >= 9, $"the load read 0 % for only {stuck.Count} frames");
        Assert.All(stuck, s => Assert.Equal("LOADING...1%", s.Text));
        // The first frame on which the load reads 1 % already shows 2 %: the counter may stand one
        // point ahead of the load.
        Assert.Equal("LOADING...2%", samples[stuck.Count].Text);
    }

    [Fact]
    public void A_slow_load_is_never_more_than_one_point_behind_the_counter_and_at_eighty_the_counter_jumps_to_100()
    {
        // Half a percent a frame: the counter keeps catching up and waiting.
        using var app = new LoadingHarness(gameStandIn: SlowGameScene(steps: 180));
        app.RunToCounter();

        var samples = app.Sample(200);
        var counted = samples.TakeWhile(s => s.Text != "LOADING...100%").ToList();
        // Distinct folds the frames on which the counter waits, so this checks that no number from
        // 1 to 80 is skipped or out of order.
        Assert.Equal(Enumerable.Range(1, 80).Select(n => $"LOADING...{n}%"), counted.Select(s => s.Text).Distinct());
        Assert.All(counted, s => Assert.True(s.Shown <= s.LoadPercent + 1, $"{s.Text} while the load read {s.LoadPercent} %"));

        // 80 is reached as the load reads 79, the first time the counter is past it at 80 or beyond.
        Assert.Equal(79, samples[counted.Count].LoadPercent);
        Assert.Equal(GameScene.Name, app.ActiveScene);
    }

    /// <summary>
    /// Takes the game scene's name so the loading scene opens it in place of the real one. Its
    /// steps do nothing but take up progress: with 180 steps each adds 0.9 ÷ 180, or 0.005.
    /// </summary>
    private static SceneDefinition SlowGameScene(int steps) =>
        new(GameScene.Name, _ => { }, Enumerable.Repeat<Action>(() => { }, steps).ToArray());

    [Theory]
    [InlineData("zh-TW", "LOADING...")]
    [InlineData("zh-CN", "读取中...")]
    [InlineData("de_DE.UTF-8", "Wird gelesen...")]
    public void The_loading_word_follows_the_system_language(string systemLanguage, string word)
    {
        using var app = new LoadingHarness(systemLanguage);
        app.RunToCounter();
        Assert.Equal(word + "1%", app.Preload!.text!.Content);
    }
}
