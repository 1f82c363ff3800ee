/*
 * Checks the ways to end a tween early: Kill leaves the value where it is and skips the completion
 * callback, Complete jumps to the end and runs it, and Tweens.Kill stops the tweens of one target.
 * TweenWorld advances time in frames of 1/60 s, and its TweenValue moves world.Value in a straight
 * line. Several tests depend on order within a frame, since callbacks kill or create tweens while
 * the pass is running.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.Tweening;

public class KillTests
{
    [Fact]
    public void Killing_leaves_the_value_where_it_is_without_completing()
    {
        using var world = new TweenWorld();
        var completions = 0;
        var tween = world.TweenValue(1f, 0.5f).OnComplete(() => completions++);
        // 15 frames are 0.25 s, half of the duration, so the value stands at 0.5 when the tween is
        // killed.
        world.Frames(15);
        tween.Kill();
        world.Frames(30);
        Assert.Equal(0.5f, world.Value, 1e-4f);
        Assert.False(tween.IsPlaying);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Completing_jumps_to_the_end_and_runs_the_completion_once()
    {
        using var world = new TweenWorld();
        var completions = 0;
        var tween = world.TweenValue(1f, 0.5f).OnComplete(() => completions++);
        world.Frames(5);
        tween.Complete();
        // A second call on a finished tween has no effect; the count would be 2 if it ran the
        // callback again.
        tween.Complete();
        world.Frames(30);
        Assert.Equal(1f, world.Value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Completing_a_sequence_runs_the_callbacks_it_skips_in_order()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        var sequence = Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(world.TweenValue(1f, 1f))
            .AppendCallback(() => log.Add($"after move at {world.Value}"))
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"));
        world.Frames(3);
        // The unfinished move is brought to its end before the callback after it runs, which is
        // why that one reads 1.
        sequence.Complete();
        Assert.Equal(["start", "after move at 1", "end", "complete"], log);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        using var world = new TweenWorld();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.TweenMoveX(10f, 1f);
        a.TweenScale(2f, 1f);
        b.TweenMoveX(10f, 1f);
        Assert.True(Tweens.IsTweening(a));

        // The result counts the tweens stopped, here the move and the scale of a. No frame has run
        // yet, so both properties keep their starting values.
        Assert.Equal(2, Tweens.Kill(a));
        world.Frames(60);

        Assert.False(Tweens.IsTweening(a));
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(10f, b.Position.X);
        Assert.False(Tweens.IsTweening(b));
    }

    [Fact]
    public void A_kill_during_the_tween_pass_takes_effect_at_once_and_the_pass_goes_on()
    {
        using var world = new TweenWorld();
        float victim = 0f, bystander = 0f;
        Tween? victimTween = null;
        // A tween of zero length completes in its first frame. It is made before the victim and
        // runs before it, so the victim is killed ahead of its first step and stays at 0.
        world.TweenValue(1f, 0f).OnComplete(() => victimTween!.Kill());
        victimTween = Tweens.To(null, () => victim, v => victim = v, 1f, 1f);
        Tweens.To(null, () => bystander, v => bystander = v, 1f, 1f).SetEase(Ease.Linear);
        world.Frames(1);
        Assert.Equal(0f, victim);
        Assert.False(victimTween.IsPlaying);
        Assert.Equal(1f / 60f, bystander, 1e-5f);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_next_frame()
    {
        using var world = new TweenWorld();
        ValueTween<float>? late = null;
        world.TweenValue(5f, 0f).OnComplete(() => late = world.TweenValue(0f, 0.5f));
        world.Frames(1);
        Assert.NotNull(late);
        Assert.Equal(5f, world.Value);
        // Changed before the new tween first runs, to show when it reads its start. From 6 to 0 it
        // stands at 3 after half its time; a start of 5 taken at creation would give 2.5.
        world.Value = 6f;
        world.Frames(15);
        Assert.Equal(3f, world.Value, 1e-4f);
    }

    [Fact]
    public void Tweens_inside_a_sequence_are_its_own_and_are_not_killed_by_target()
    {
        using var world = new TweenWorld();
        var obj = new SceneObject("a").Transform;
        var sequence = Tweens.Sequence().Append(obj.TweenMoveX(10f, 0.5f));
        // The move was appended to a sequence, so a search by target skips it. The sequence itself
        // can be found once it is given a target.
        Assert.Equal(0, Tweens.Kill(obj));
        Assert.False(Tweens.IsTweening(obj));
        sequence.SetTarget(obj);
        Assert.True(Tweens.IsTweening(obj));
    }
}
