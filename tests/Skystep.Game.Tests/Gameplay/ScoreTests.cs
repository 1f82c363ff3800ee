/*
 * Drives score changes through a RunHarness and reads them back from the score label and the best
 * line. Most cases set currentScore, call UpdateScore directly, then run time forward to sample
 * the tweens on the best line. The knock-off case instead sends the player to a spawned object and
 * lets the score rise by itself. Time moves only when the runner is told to, so a check placed
 * right after UpdateScore sees the state before a frame has passed.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>The score label changes when the meat arrives; a score past the best turns the best line red and makes it pulse.</summary>
public sealed class ScoreTests
{
    /// <summary>
    /// The two waits bracket the delay: one frame plus 0.57 s is still short of 0.6 s, and 0.05 s
    /// more goes past it.
    /// </summary>
    [Fact]
    public void The_score_changes_when_the_meat_of_a_knock_off_arrives_six_tenths_of_a_second_later()
    {
        using var run = new RunHarness(playerAt: new Vector3(28f, 28f, 1f));
        run.Spawn(30f, 30f);
        run.Game.isGaming = true;
        run.ScoreText.Content = "0";

        run.Player.targetPos = new Vector3(30f, 30f, 1f);
        run.Runner.RunFrames(1);
        run.Runner.RunSeconds(0.57f);
        Assert.Equal("0", run.ScoreText.Content);
        Assert.Equal(0, run.Game.currentScore);
        run.Runner.RunSeconds(0.05f);

        Assert.Equal("1", run.ScoreText.Content);
        Assert.Equal(1, run.Game.currentScore);
    }

    /// <summary>
    /// The fade has four legs of 0.4 s, so alpha is 0.6 at 0.4 s, 1 at 0.8 s, 0.6 at 1.2 s and 1 at
    /// 1.6 s.
    /// </summary>
    [Fact]
    public void Passing_the_best_turns_the_best_line_red_pops_it_and_fades_it_back_and_forth_four_times_to_full()
    {
        using var run = new RunHarness();
        KeyValueStore.SetInt(TGLogicManager.USER_BEST, 4);
        run.Game.currentScore = 5;
        var line = run.BestLine;

        run.Game.UpdateScore();

        Assert.Equal("5", run.ScoreText.Content);
        Assert.Equal("BEST 5", line.Content);
        Assert.Equal(TGGameController.NewBestColor, line.Color);
        run.Runner.RunSeconds(0.2f);
        Assert.Equal(1.1f, line.Transform.LocalScale.X, 3);
        Assert.InRange(line.Color.A, 0.61f, 0.99f);
        run.Runner.RunSeconds(0.2f);
        Assert.Equal(0.6f, line.Color.A, 2);
        run.Runner.RunSeconds(0.4f);
        Assert.Equal(1f, line.Color.A, 2);
        run.Runner.RunSeconds(0.4f);
        Assert.Equal(0.6f, line.Color.A, 2);
        run.Runner.RunSeconds(0.4f);
        Assert.Equal(1f, line.Color.A);
        // The extra second would expose a fifth leg, which would pull alpha below 1 again.
        run.Runner.RunSeconds(1f);
        Assert.Equal(1f, line.Color.A);
        Assert.False(Tweens.IsTweening(line));
        Assert.Equal(new Color(0.9372549f, 0.2627451f, 0.2627451f, 1f), line.Color);
    }

    /// <summary>
    /// The second call comes 0.3 s in, during the first fade leg, and must reset scale and alpha at
    /// once, without a frame in between.
    /// </summary>
    [Fact]
    public void Every_later_score_change_restarts_the_animation_from_full_size_and_alpha()
    {
        using var run = new RunHarness();
        run.Game.currentScore = 1;
        run.Game.UpdateScore();
        run.Runner.RunSeconds(0.3f);

        run.Game.currentScore = 2;
        run.Game.UpdateScore();
        Assert.Equal(Vector3.One, run.BestLine.Transform.LocalScale);
        Assert.Equal(1f, run.BestLine.Color.A);
        run.Runner.RunSeconds(1.6f);

        Assert.Equal("BEST 2", run.BestLine.Content);
        Assert.Equal(1f, run.BestLine.Color.A);
        Assert.Equal(1.1f, run.BestLine.Transform.LocalScale.X, 3);
        Assert.False(Tweens.IsTweening(run.BestLine));
    }

    /// <summary>
    /// The pair 5 and 5 fixes the boundary: equalling the best does not count as passing it. The
    /// 0.3 s wait gives a wrongly started tween time to show in the colour or scale.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(3, 5)]
    public void A_score_not_above_the_best_leaves_the_best_line_alone(int score, int best)
    {
        using var run = new RunHarness();
        KeyValueStore.SetInt(TGLogicManager.USER_BEST, best);
        run.BestLine.Content = "BEST 5";
        run.Game.currentScore = score;

        run.Game.UpdateScore();
        run.Runner.RunSeconds(0.3f);

        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), run.ScoreText.Content);
        Assert.Equal("BEST 5", run.BestLine.Content);
        Assert.Equal(Color.White, run.BestLine.Color);
        Assert.Equal(Vector3.One, run.BestLine.Transform.LocalScale);
    }
}
