/*
 * Checks that tweens end cleanly when what they depend on goes away, or when callbacks interfere
 * with them. Each test starts tweens in a TweenWorld, steps frames to a known point, then destroys
 * an object or lets a callback kill, complete or throw. Further frames follow, so that a late
 * write or a second completion would show in the values, counters or logs.
 */
namespace Skystep.Engine.Tests.Tweening;

public class SafetyTests
{
    [Fact]
    public void A_tween_of_a_destroyed_object_stops_silently()
    {
        using var world = new TweenWorld();
        var obj = new SceneObject("coin");
        var completions = 0;
        var tween = obj.Transform.TweenMoveY(8f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // Frame 30 is halfway through the one-second move. The 60 frames after the destroy run
        // past its planned end, where a surviving tween would have moved the object and counted a
        // completion.
        world.Frames(30);
        SceneObject.Destroy(obj);
        var whereItWas = obj.Transform.Position;

        world.Frames(60);

        Assert.False(tween.IsPlaying);
        Assert.Equal(whereItWas, obj.Transform.Position);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_generic_tween_stops_writing_once_its_component_target_is_destroyed()
    {
        using var world = new TweenWorld();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        // The setter counts calls instead of storing the value, so ten frames must give exactly
        // ten writes. The count can then show a write after the destroy even if the value had not
        // changed.
        Tweens.To(probe, () => probe.Value, v => probe.Writes++, 1f, 1f);
        world.Frames(10);
        Component.Destroy(probe);
        var writes = probe.Writes;
        world.Frames(10);
        Assert.Equal(10, writes);
        Assert.Equal(writes, probe.Writes);
    }

    [Fact]
    public void A_tween_linked_to_an_owner_ends_with_it()
    {
        using var world = new TweenWorld();
        var owner = new SceneObject("owner").AddComponent<Probe>();
        // The tween writes to the world's value, not to the owner, so only the link can end it. It
        // stops after 6 of 60 frames, at 0.1.
        var tween = world.TweenValue(1f, 1f).SetLink(owner);
        world.Frames(6);
        SceneObject.Destroy(owner.SceneObject);
        world.Frames(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.1f, world.Value, 1e-4f);
    }

    [Fact]
    public void A_sequence_stops_when_a_tween_it_reaches_has_lost_its_target()
    {
        using var world = new TweenWorld();
        var mark = new SceneObject("mark").AddComponent<SpriteRenderer>();
        var afterFade = false;
        // The fade runs from frame 12 to frame 102, so the object is destroyed 18 frames into it.
        // The sequence ends there instead of skipping to the callback behind the lost tween.
        var sequence = Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(mark.TweenAlpha(0f, 1.5f))
            .AppendCallback(() => afterFade = true);
        world.Frames(30);
        SceneObject.Destroy(mark.SceneObject);
        world.Frames(120);
        Assert.False(sequence.IsPlaying);
        Assert.False(afterFade);
    }

    [Fact]
    public void A_callback_that_kills_its_own_sequence_ends_it_there()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        // Declared before it is assigned so that the callback can refer to the sequence it belongs
        // to.
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .AppendCallback(() => log.Add("first"))
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                log.Add("killer");
                sequence!.Kill();
            })
            .AppendCallback(() => log.Add("same time, after"))
            .Append(world.TweenValue(1f, 0.5f))
            .OnComplete(() => log.Add("complete"));
        world.Frames(60);
        // The kill takes effect inside the callback: an item at the same time does not run, the
        // following tween writes nothing and OnComplete is not called.
        Assert.Equal(["first", "killer"], log);
        Assert.Equal(0f, world.Value);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void A_callback_that_completes_its_own_sequence_finishes_it_once()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() => sequence!.Complete())
            .Append(world.TweenValue(1f, 0.5f))
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"));
        world.Frames(7);
        Assert.Equal(["end", "complete"], log);
        Assert.Equal(1f, world.Value);
        // These frames pass the natural end, where a sequence still being stepped would log again.
        world.Frames(60);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Killing_a_tween_in_its_own_completion_is_harmless()
    {
        using var world = new TweenWorld();
        ValueTween<float>? tween = null;
        var completions = 0;
        // By the time OnComplete runs the tween already counts as complete, so neither call runs
        // the callback again or clears that state.
        tween = world.TweenValue(1f, 0.1f).OnComplete(() =>
        {
            completions++;
            tween!.Kill();
            tween.Complete();
        });
        world.Frames(20);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_only_its_tween_when_the_game_keeps_going()
    {
        using var world = new TweenWorld();
        // With rethrowing off, the exception goes to the runner's log instead of out of the frame
        // step and into the test.
        world.Runner.Context.RethrowHookExceptions = false;
        var other = 0f;
        Tweens.Sequence().AppendCallback(() => throw new InvalidOperationException("broken"));
        // A tween beside the failing sequence must still get all of its 30 frames and reach
        // exactly 1.
        Tweens.To(null, () => other, v => other = v, 1f, 0.5f);
        world.Frames(30);
        Assert.Equal(1f, other);
        Assert.Contains(world.Runner.Log.Lines, line => line.Message.Contains("broken"));
    }

    /// <summary>
    /// Writes is raised by the test's setter, while Value is never set there and so stays 0 as the
    /// tween's starting point.
    /// </summary>
    private sealed class Probe : Component
    {
        public float Value { get; set; }

        public int Writes { get; set; }
    }
}
