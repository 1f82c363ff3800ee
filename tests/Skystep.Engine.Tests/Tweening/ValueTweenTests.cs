/*
 * Pins down the timing and value rules of a single tween by running a TweenWorld for an exact
 * number of 1/60 s frames and reading its Value. Most durations are 0.5 s, which is 30 frames, so
 * after n frames a linear tween has covered n/30 of its way. The routine tests add a Waiter
 * component to own the Wait routine, which records the frame in which it resumes.
 */
using System.Collections;

namespace Skystep.Engine.Tests.Tweening;

public class ValueTweenTests
{
    /// <summary>
    /// Progress is frames/30, so 1 frame gives 1/30 and 15 give 0.5. At 45 frames the time has run
    /// out and the value holds at the end instead of running on to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 30f)]
    [InlineData(15, 0.5f)]
    [InlineData(29, 29f / 30f)]
    [InlineData(30, 1f)]
    [InlineData(45, 1f)]
    public void A_tween_made_between_frames_advances_by_each_frame(int frames, float expected)
    {
        using var world = new TweenWorld();
        world.TweenValue(1f, 0.5f);
        world.Frames(frames);
        Assert.Equal(expected, world.Value, 1e-4f);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void A_tween_completes_in_the_frame_its_time_is_up(int frames, bool stillPlaying)
    {
        using var world = new TweenWorld();
        var completions = 0;
        var tween = world.TweenValue(1f, 0.5f).OnComplete(() => completions++);
        world.Frames(frames);
        Assert.Equal(stillPlaying, tween.IsPlaying);
        Assert.Equal(!stillPlaying, tween.IsComplete);
        Assert.Equal(stillPlaying ? 0 : 1, completions);
        // Thirty more frames finish the tween in the 29-frame case, and in the 30-frame case show
        // that the callback does not run a second time.
        world.Frames(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Without_a_named_curve_a_tween_eases_out_quad()
    {
        using var world = new TweenWorld();
        // Made through Tweens.To because TweenValue would set a linear curve. Halfway, out-quad
        // gives 1 - (1 - 0.5)² = 0.75.
        Tweens.To(null, () => world.Value, v => world.Value = v, 1f, 0.5f);
        world.Frames(15);
        Assert.Equal(0.75f, world.Value, 1e-4f);
    }

    [Fact]
    public void The_starting_value_is_taken_at_the_first_step_not_when_made()
    {
        using var world = new TweenWorld();
        world.TweenValue(0f, 0.5f);
        // Set after the tween is made but before its first step, so it runs from 10 to 0 and is at
        // 5 halfway. A start captured at creation would be 0 and the value would not move.
        world.Value = 10f;
        world.Frames(15);
        Assert.Equal(5f, world.Value, 1e-4f);
    }

    /// <summary>
    /// The 0.25 s delay takes 15 frames and the tween the next 30. The value set at frame 10 is
    /// still 4 at frame 15, halfway to 1 at frame 30 (2.5), and at the end at frame 45. Frame
    /// counts must be at least 10, because the first 10 are run separately.
    /// </summary>
    [Theory]
    [InlineData(14, 4f)]
    [InlineData(15, 4f)]
    [InlineData(30, 2.5f)]
    [InlineData(45, 1f)]
    public void A_delay_holds_the_tween_and_it_starts_from_the_value_at_the_delay_end(int frames, float expected)
    {
        using var world = new TweenWorld();
        world.TweenValue(1f, 0.5f).SetDelay(0.25f);
        world.Frames(10);
        world.Value = 4f;
        world.Frames(frames - 10);
        Assert.Equal(expected, world.Value, 1e-4f);
    }

    [Fact]
    public void A_relative_tween_moves_by_its_end_value()
    {
        using var world = new TweenWorld();
        world.Value = 40f;
        // The end value is added to the start: 40 + (-100) = -60.
        world.TweenValue(-100f, 0.5f).SetRelative();
        world.Frames(30);
        Assert.Equal(-60f, world.Value);
    }

    [Fact]
    public void A_from_tween_plays_from_the_given_value_back_to_where_the_value_was()
    {
        using var world = new TweenWorld();
        world.Value = 2f;
        // From swaps the ends: the given 0 becomes the start and the current 2 the end, so one
        // frame of 30 gives 2/30.
        world.TweenValue(0f, 0.5f).From();
        world.Frames(1);
        Assert.Equal(2f / 30f, world.Value, 1e-4f);
        world.Frames(29);
        Assert.Equal(2f, world.Value);
    }

    [Fact]
    public void A_tween_of_no_length_completes_in_its_first_frame()
    {
        using var world = new TweenWorld();
        var completions = 0;
        var tween = world.TweenValue(3f, 0f).OnComplete(() => completions++);
        world.Frames(1);
        Assert.Equal(3f, world.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void An_overshooting_curve_goes_past_the_end_on_the_way()
    {
        using var world = new TweenWorld();
        world.TweenValue(1f, 0.5f, Ease.OutBack);
        world.Frames(15);
        // The tween runs from 0 to 1, so its value halfway is the curve's own output at 0.5.
        Assert.Equal(Easing.Evaluate(Ease.OutBack, 0.5f), world.Value, 1e-4f);
        Assert.True(world.Value > 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_for_a_tween_resumes_the_frame_after_it_completes(bool throughWaitForCompletion)
    {
        using var world = new TweenWorld();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        long resumedAt = 0;
        waiter.StartRoutine(Wait(world.TweenValue(1f, 0.5f), throughWaitForCompletion, () => resumedAt = world.Frame));
        world.Frames(40);
        // The tween completes in frame 30, but routines step before tweens within a frame, so the
        // waiting routine first sees the completion in frame 31. Yielding the tween itself or its
        // WaitForCompletion gives the same result.
        Assert.Equal(31, resumedAt);
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_when_it_is_killed()
    {
        using var world = new TweenWorld();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        long resumedAt = 0;
        // Five seconds is 300 frames, so only the kill after frame 10 can explain a resume in
        // frame 11.
        var tween = world.TweenValue(1f, 5f);
        waiter.StartRoutine(Wait(tween, false, () => resumedAt = world.Frame));
        world.Frames(10);
        tween.Kill();
        world.Frames(1);
        Assert.Equal(11, resumedAt);
    }

    private static IEnumerator Wait(Tween tween, bool throughWaitForCompletion, Action resumed)
    {
        yield return throughWaitForCompletion ? tween.WaitForCompletion() : tween;
        resumed();
    }

    private sealed class Waiter : Component
    {
    }
}
