/*
 * Checks when an ended tween object may be handed out again by the engine, and that nothing of its
 * former use survives. Tests play tweens to their end in a TweenWorld, give them back through
 * SetRecyclable or Release, then make new ones and compare object identity. Make builds one tween
 * per kind name, while Fields and Describe turn a tween's whole state into text for comparison.
 * Order matters: the first tween made after a return takes the returned object, so the reused one
 * is made before the fresh one.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Skystep.Engine.Tests.Tweening;

public class RecycleTests
{
    /// <summary>
    /// Names here must match the arms of Make; "sequence" has no arm of its own and is reached
    /// through the default one.
    /// </summary>
    public static TheoryData<string> Kinds() => ["value by closures", "value by property", "vibration", "sequence"];

    // A recyclable tween of each kind is played through with every setting changed, then the next tween of its kind
    // is made from it: field by field it must equal one made new in the same frame with the same arguments.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_recycled_tween_comes_back_exactly_as_a_new_one(string kind)
    {
        using var world = new TweenWorld();
        var owner = new SceneObject("owner").AddComponent<Marker>();
        var used = Make(kind, world, owner.Transform);
        // With a 0.2 s tween, a 0.1 s delay and three loops, play ends within 0.9 s even if the
        // delay counted in each loop, so the 60 frames (1 s) below suffice. The owner stays alive,
        // so the link does not end it early.
        used.SetDelay(0.1f).SetLoops(3, LoopMode.Yoyo).SetUnscaledTime().SetLink(owner).OnComplete(() => { }).SetRecyclable();
        if (used is EasedTween eased)
        {
            eased.SetEase(Ease.OutBack);
        }

        (used as ValueTween<float>)?.SetRelative().From();
        world.Frames(60);

        // One tween has been returned, so the first call takes it and the second has to build a
        // new object. Both are made with no frame between them and share a target, because
        // Describe compares other objects by identity.
        var reused = Make(kind, world, owner.Transform);
        var fresh = Make(kind, world, owner.Transform);

        // Without this check the field comparison could pass on two new tweens and prove nothing
        // about recycling.
        Assert.Same(used, reused);
        Assert.NotSame(reused, fresh);
        Assert.Equal(Fields(fresh), Fields(reused));
    }

    [Fact]
    public void A_recycled_tween_plays_the_same_values_as_a_new_one()
    {
        using var world = new TweenWorld();
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        // Delay, loop mode and ease all differ from the defaults, so any of them left behind would
        // bend the second run. It needs 0.1 + 2 × 0.2 = 0.5 s, 30 of the 40 frames.
        first.TweenLocalMoveY(5f, 0.2f).SetDelay(0.1f).SetLoops(2, LoopMode.Yoyo).SetEase(Ease.OutBack).SetRecyclable();
        world.Frames(40);
        // Both objects must start from exactly the same place, or the comparison of positions
        // below would differ for a reason unrelated to recycling.
        first.LocalPosition = Vector3.Zero;

        var reused = first.TweenLocalMoveY(3f, 0.25f).SetEase(Ease.InQuad);
        var fresh = second.TweenLocalMoveY(3f, 0.25f).SetEase(Ease.InQuad);
        // The 0.25 s tweens last 15 frames. Comparing after each frame also catches a wrong delay
        // or ease that would still reach the right end value.
        for (var frame = 0; frame < 20; frame++)
        {
            world.Frames(1);
            Assert.Equal(second.LocalPosition, first.LocalPosition);
        }

        Assert.True(reused.IsComplete && fresh.IsComplete);
        Assert.Equal(3f, first.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_not_made_recyclable_is_never_handed_out_again()
    {
        using var world = new TweenWorld();
        // Neither SetRecyclable nor Release is called, so whoever holds this reference can still
        // read its finished state after later tweens are made.
        var kept = world.TweenValue(1f, 0.1f);
        world.Frames(10);

        var later = world.TweenValue(2f, 1f);

        Assert.NotSame(kept, later);
        Assert.True(kept.IsComplete);
        Assert.True(later.IsPlaying);
    }

    [Fact]
    public void A_recycled_sequence_hands_its_tweens_back_with_it()
    {
        using var world = new TweenWorld();
        var body = new SceneObject("body").Transform;
        var first = body.TweenLocalMoveY(1f, 0.1f);
        var second = body.TweenLocalMoveY(0f, 0.05f);
        // Only the sequence is marked; its two tweens must come back through it. They last 0.1 +
        // 0.05 s, 9 of the 12 frames.
        var sequence = Tweens.Sequence().Append(first).Append(second).SetTarget(body).SetRecyclable();
        world.Frames(12);

        var again = Tweens.Sequence();
        var parts = new[] { body.TweenLocalMoveY(1f, 0.1f), body.TweenLocalMoveY(0f, 0.05f) };

        Assert.Same(sequence, again);
        // Compared as sets, since the order in which the two tweens are handed out again does not
        // matter.
        Assert.Equal(new HashSet<Tween> { first, second }, new HashSet<Tween>(parts));
    }

    // Reset while the runner still sorts the frame's ended tweens, a sequence's tweens would look top-level and
    // playing, and go on animating from the pool.
    [Fact]
    public void A_recyclable_sequence_killed_in_the_frame_it_is_made_leaves_nothing_playing()
    {
        using var world = new TweenWorld();
        var body = new SceneObject("body").Transform;
        // The kill comes before any frame has run, so the sequence and its tweens are made and
        // ended without a single step.
        Tweens.Sequence().Append(body.TweenLocalMoveX(4f, 0.5f)).Append(body.TweenLocalMoveX(0f, 0.5f)).SetRecyclable().Kill();
        world.Frames(30);

        Assert.Equal(0, TweenRunner.Of(world.Runner.Context).PlayingCount);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Fact]
    public void A_released_tween_makes_the_next_one_and_a_playing_one_is_left_alone()
    {
        using var world = new TweenWorld();
        var ended = world.TweenValue(1f, 0.1f);
        var playing = world.TweenValue(1f, 5f);
        world.Frames(10);

        // Release returns a tween that has ended, but has no effect on one still playing. The
        // first tween made afterwards therefore reuses the ended object and the second is a new
        // one.
        ended.Release();
        playing.Release();
        var next = world.TweenValue(2f, 1f);
        var another = world.TweenValue(3f, 1f);

        Assert.Same(ended, next);
        Assert.NotSame(playing, another);
        Assert.True(playing.IsPlaying);
        // The three are the one left playing and the two just made; new tweens count before their
        // first frame.
        Assert.Equal(3, TweenRunner.Of(world.Runner.Context).PlayingCount);
    }

    // Released twice, a tween must not be handed to two makers at once.
    [Fact]
    public void A_tween_released_twice_is_handed_out_once()
    {
        using var world = new TweenWorld();
        var ended = world.TweenValue(1f, 0.1f);
        world.Frames(10);

        ended.Release();
        ended.Release();

        // Two tweens are made in a row because an object returned twice would come out of both
        // calls.
        Assert.NotSame(world.TweenValue(2f, 1f), world.TweenValue(3f, 1f));
    }

    // Ended in the frame's pass and released before the pass is over, the tween is still in the runner's lists:
    // handed out then, it would be stepped twice in a frame.
    [Fact]
    public void A_tween_released_in_the_pass_it_ends_in_is_reused_only_after_the_pass()
    {
        using var world = new TweenWorld();
        ValueTween<float>? first = null;
        ValueTween<float>? second = null;
        // The 0.1 s tween ends in frame 6, and its callback releases it and at once asks for
        // another. The variables are declared beforehand so that the lambda can capture them.
        first = world.TweenValue(1f, 0.1f).OnComplete(() =>
        {
            first!.Release();
            second = world.TweenValue(5f, 0.5f);
        });
        world.Frames(7);

        Assert.NotSame(first, second);
        world.Frames(1);
        var third = world.TweenValue(0f, 1f);
        Assert.Same(first, third);
        // The second tween starts in frame 6 and needs 30 frames; 7 + 1 + 29 = 37 frames take it
        // past its end.
        world.Frames(29);
        Assert.True(second!.IsComplete);
    }

    [Fact]
    public void Steady_recyclable_tweens_allocate_nothing()
    {
        using var world = new TweenWorld();
        var body = new SceneObject("body");
        var sprite = body.AddComponent<SpriteRenderer>();
        var landings = new int[1];
        void Hop()
        {
            var transform = body.Transform;
            // The state is passed as an argument to a static lambda, so no closure is created per
            // hop. The longest tween takes 0.4 s, 24 frames, so everything has ended and can be
            // reused before the next hop.
            Tweens.Sequence()
                .Append(transform.TweenLocalMoveY(0.3f, 0.1f))
                .Append(transform.TweenLocalMoveY(0f, 0.05f))
                .AppendCallback(static state => ((int[])state)[0]++, landings)
                .SetTarget(transform)
                .SetRecyclable();
            transform.TweenScale(1.3f, 0.4f).SetRecyclable();
            sprite.TweenAlpha(0.5f, 0.2f).SetEase(Ease.InQuad).SetRecyclable();
            world.Frames(30);
        }

        // Warm-up rounds let first-time allocations happen before measuring starts.
        for (var i = 0; i < 5; i++)
        {
            Hop();
        }

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Hop();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Five warm-up and twenty measured hops each land once, which shows that the sequences
        // really played while nothing was allocated.
        Assert.Equal(25, landings[0]);
    }

    private static Tween Make(string kind, TweenWorld world, Transform transform) => kind switch
    {
        "value by closures" => world.TweenValue(2f, 0.2f),
        "value by property" => transform.TweenLocalMoveY(2f, 0.2f),
        "vibration" => transform.PunchScale(Vector3.One, 0.2f),
        _ => Tweens.Sequence().AppendInterval(0.1f),
    };

    /// <summary>Every field of the tween, its base classes included; a list by its items, a delegate by its method, other objects by identity.</summary>
    private static List<string> Fields(Tween tween)
    {
        var fields = new List<string>();
        // Reflection does not return a base class's private fields through a derived type, so each
        // level is visited. DeclaredOnly keeps inherited visible fields from being listed twice.
        for (var type = tween.GetType(); type != typeof(object); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                fields.Add($"{type.Name}.{field.Name} = {Describe(field.GetValue(tween))}");
            }
        }

        return fields;
    }

    /// <summary>
    /// Delegates are compared by method and target type because two tweens of a kind may hold
    /// separate closures over the same code. The runtime hash ignores overrides of GetHashCode, so
    /// it stands for the object itself.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        ValueType or string => value.ToString()!,
        IList list => $"[{string.Join(", ", list.Cast<object?>().Select(Describe))}]",
        Delegate callback => $"delegate {callback.Method.Name} of {callback.Target?.GetType().Name}",
        _ => $"{value.GetType().Name} #{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value)}",
    };

    private sealed class Marker : Component
    {
    }
}
