/*
 * Checks looping tweens at chosen frame counts, with 60 frames to the second. Yoyo plays every
 * second loop backwards, the default mode jumps back to the start, and a count of −1 goes on until
 * the tween is killed or completed. The frame counts sit on or beside loop boundaries, where being
 * one frame off would show.
 */
namespace Skystep.Engine.Tests.Tweening;

public class LoopTests
{
    // The best-score line: fade its alpha to 0.6 over 0.4 s looped 4 times back and forth, with the default curve.
    [Theory]
    [InlineData(6, 0.825f)]
    [InlineData(24, 0.6f)]
    [InlineData(30, 0.625f)]
    [InlineData(48, 1f)]
    [InlineData(54, 0.825f)]
    [InlineData(72, 0.6f)]
    [InlineData(96, 1f)]
    public void Four_back_and_forth_loops_of_a_fade_end_at_full_alpha(int frames, float alpha)
    {
        using var world = new TweenWorld();
        var line = new SceneObject("best").AddComponent<SpriteRenderer>();
        // One loop is 24 frames. At frame 6 the default curve gives 1 − 0.75² = 0.4375, so alpha
        // is 1 − 0.4 × 0.4375 = 0.825. Frame 30 is 6 frames into the way back, which retraces the
        // same curve: at progress 0.75 it gives 0.9375 and alpha 0.625.
        line.TweenAlpha(0.6f, 0.4f).SetLoops(4, LoopMode.Yoyo);
        world.Frames(frames);
        Assert.Equal(alpha, line.Color.A, 1e-4f);
    }

    [Theory]
    [InlineData(95, true)]
    [InlineData(96, false)]
    public void Four_loops_of_0_4_s_last_1_6_s(int frames, bool playing)
    {
        using var world = new TweenWorld();
        // 4 × 24 = 96 frames, so the tween still plays at 95 and has ended at 96.
        var tween = world.TweenValue(1f, 0.4f).SetLoops(4, LoopMode.Yoyo);
        world.Frames(frames);
        Assert.Equal(playing, tween.IsPlaying);
    }

    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(29, 29f / 30f)]
    [InlineData(30, 0f)]
    [InlineData(45, 0.5f)]
    [InlineData(615, 0.5f)]
    public void A_restart_loop_plays_from_its_start_every_loop(int frames, float expected)
    {
        using var world = new TweenWorld();
        // A loop is 30 frames. Frame 30 already belongs to the next loop, so the value is 0 and
        // not 1; frame 615 is 20 loops and 15 frames.
        world.TweenValue(1f, 0.5f).SetLoops(-1);
        world.Frames(frames);
        Assert.Equal(expected, world.Value, 1e-3f);
    }

    [Fact]
    public void An_endless_loop_runs_until_killed_and_then_stays_put()
    {
        using var world = new TweenWorld();
        var completions = 0;
        var tween = world.TweenValue(1f, 0.5f).SetLoops(-1).OnComplete(() => completions++);
        world.Frames(607);
        Assert.True(tween.IsPlaying);
        var valueWhenKilled = world.Value;
        // 607 frames are 20 full loops and 7 frames of the next.
        Assert.Equal(7f / 30f, valueWhenKilled, 1e-3f);

        tween.Kill();
        world.Frames(60);

        Assert.False(tween.IsPlaying);
        Assert.Equal(valueWhenKilled, world.Value);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Completing_an_endless_loop_finishes_the_loop_under_way()
    {
        using var world = new TweenWorld();
        var completions = 0;
        var tween = world.TweenValue(1f, 0.5f).SetLoops(-1, LoopMode.Yoyo).OnComplete(() => completions++);
        // Frame 40 is 10 frames into the second loop, which runs backwards, so completing it lands
        // on 0.
        world.Frames(40);
        tween.Complete();
        Assert.Equal(0f, world.Value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_delay_comes_once_before_the_first_loop()
    {
        using var world = new TweenWorld();
        world.TweenValue(1f, 0.5f).SetDelay(0.5f).SetLoops(2);
        world.Frames(45);
        Assert.Equal(0.5f, world.Value, 1e-3f);
        // Frame 75 is halfway through the second loop: 30 frames of delay, 30 of the first loop,
        // 15 more. A delay before each loop would still be waiting here.
        world.Frames(30);
        Assert.Equal(0.5f, world.Value, 1e-3f);
        world.Frames(15);
        // The last loop stays at its end instead of jumping back to 0.
        Assert.Equal(1f, world.Value);
    }
}
