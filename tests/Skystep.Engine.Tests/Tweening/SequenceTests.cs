/*
 * Checks how a sequence lays tweens, intervals and callbacks on a timeline and how that timeline
 * plays, loops and nests. Tests build a sequence, step a TweenWorld whose frames last 1/60 s, and
 * compare values and the frame numbers noted by callbacks with ones worked out by hand. Timeline
 * supplies a shared arrangement of five tweens for the placement tests. Items must be added before
 * the first frame, since a started sequence rejects changes.
 */
namespace Skystep.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// At frame 15 (0.25 s) a is halfway and b done, while c and d only begin. At frame 54 (0.9 s)
    /// e, which runs from 0.75 to 1.0, stands at 0.15 / 0.25 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f, 1f, 0f, 0f, 0f)]
    [InlineData(30, 1f, 1f, 0.5f, 1f, 0f)]
    [InlineData(45, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(54, 1f, 1f, 1f, 1f, 0.6f)]
    [InlineData(60, 1f, 1f, 1f, 1f, 1f)]
    public void Append_join_and_insert_place_tweens_on_the_timeline(int frames, float a, float b, float c, float d, float e)
    {
        using var timeline = new Timeline();
        timeline.World.Frames(frames);
        Assert.Equal([a, b, c, d, e], timeline.Values, new FloatComparer());
    }

    [Fact]
    public void Callbacks_fire_once_each_in_the_frame_the_timeline_reaches_them()
    {
        using var timeline = new Timeline();
        // The timeline ends at frame 60; the other 60 frames would reveal a callback that fires
        // again.
        timeline.World.Frames(120);
        Assert.Equal([("inserted at 0.1", 6L), ("after the first pair", 30L), ("at the end", 60L), ("complete", 60L)], timeline.Calls);
        Assert.True(timeline.Sequence.IsComplete);
    }

    [Fact]
    public void A_tween_later_in_a_sequence_starts_from_where_the_earlier_one_left_the_value()
    {
        using var world = new TweenWorld();
        Tweens.Sequence()
            .Append(world.TweenValue(1f, 0.5f))
            .Append(world.TweenValue(3f, 0.5f));
        // Frame 45 is halfway through the second tween, which runs from 1 to 3 and so gives 2. Had
        // it taken its start value when it was made, it would run from 0 and give 1.5.
        world.Frames(45);
        Assert.Equal(2f, world.Value, 1e-4f);
    }

    [Fact]
    public void A_delay_inside_a_sequence_is_part_of_the_tweens_length()
    {
        using var world = new TweenWorld();
        var ended = 0L;
        Tweens.Sequence()
            .Append(world.TweenValue(1f, 0.25f).SetDelay(0.25f))
            .AppendCallback(() => ended = world.Frame);
        // At 0.4 s the tween is 0.15 s past its delay, and 0.15 / 0.25 = 0.6. The callback waits
        // for delay and duration together, 0.5 s or frame 30.
        world.Frames(24);
        Assert.Equal(0.6f, world.Value, 1e-3f);
        world.Frames(20);
        Assert.Equal(30, ended);
    }

    [Fact]
    public void Items_of_no_length_complete_in_order_in_the_same_frame()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        // Each log entry reads the value at the moment it runs, so the list shows both the order
        // and that a zero-length tween has reached its end value before the next item.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => log.Add("a"))
            .Append(world.TweenValue(5f, 0f).OnComplete(() => log.Add($"first tween done at {world.Value}")))
            .AppendInterval(0f)
            .AppendCallback(() => log.Add($"b at {world.Value}"))
            .Append(world.TweenValue(7f, 0f))
            .AppendCallback(() => log.Add($"c at {world.Value}"))
            .OnComplete(() => log.Add("complete"));
        world.Frames(1);
        Assert.Equal(["a", "first tween done at 5", "b at 5", "c at 7", "complete"], log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_callback_with_a_state_and_a_destroy_run_in_timeline_order_with_plain_callbacks()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        var mark = new SceneObject("mark");
        Tweens.Sequence()
            .AppendCallback(() => log.Add("plain"))
            .AppendCallback(static state => ((List<string>)state).Add("with state"), log)
            .AppendInterval(0.5f)
            .AppendDestroy(mark)
            .AppendCallback(() => log.Add($"destroyed at {world.Frame}: {mark.IsDestroyed}"));

        // Frame 29 is the last before the 0.5 s mark. One frame later the destroy and the callback
        // behind it both run, and the callback already sees the object as destroyed.
        world.Frames(29);
        Assert.Equal(["plain", "with state"], log);
        Assert.False(mark.IsDestroyed);
        world.Frames(1);
        Assert.Equal(["plain", "with state", "destroyed at 30: True"], log);
    }

    // The tutorial's finger animation: callbacks 0.3 s apart, then 0.8 s of rest, looping until dismissed.
    [Fact]
    public void An_endless_restart_loop_runs_its_callbacks_again_every_loop_until_killed()
    {
        using var world = new TweenWorld();
        var calls = new List<(int Step, long Frame)>();
        var sequence = Tweens.Sequence();
        for (var step = 0; step < 7; step++)
        {
            // A for loop has one variable shared by its passes, so without this copy the callbacks
            // would all record 7.
            var captured = step;
            if (step > 0)
            {
                sequence.AppendInterval(0.3f);
            }

            sequence.AppendCallback(() => calls.Add((captured, world.Frame)));
        }

        sequence.AppendInterval(0.8f).SetLoops(-1);
        // A loop lasts 6 × 0.3 + 0.8 = 2.6 s, or 156 frames. Stopping at 311 stays one frame short
        // of the third loop, whose first callback would add a fifteenth call.
        world.Frames((2 * 156) - 1);
        long[] firstLoop = [1, 18, 36, 54, 72, 90, 108];
        // The first callback runs in frame 1, as no frame is stepped before that. In the second
        // loop it lies exactly on the loop boundary, so it runs in frame 156 and not 157; the
        // others are shifted by a whole loop.
        var expected = firstLoop.Select((frame, step) => (step, frame))
            .Concat(firstLoop.Select((frame, step) => (step, step == 0 ? 156 : frame + 156)))
            .ToList();
        Assert.Equal(expected, calls);

        sequence.Kill();
        // More than two loops' worth of frames, so a sequence that survived the kill would have
        // added calls.
        world.Frames(400);
        Assert.Equal(14, calls.Count);
    }

    [Fact]
    public void A_restart_loop_rewinds_its_tweens_to_their_starting_values()
    {
        using var world = new TweenWorld();
        // A start other than 0 shows that the rewind goes back to the value found at the start.
        world.Value = 2f;
        Tweens.Sequence()
            .Append(world.TweenValue(4f, 0.5f))
            .AppendInterval(0.5f)
            .SetLoops(3);
        // Loops last 60 frames, so frame 75 is 15 frames into the second: halfway from 2 to 4.
        // Without the rewind the value would stay at 4.
        world.Frames(75);
        Assert.Equal(3f, world.Value, 1e-3f);
        world.Frames(105);
        Assert.Equal(4f, world.Value);
    }

    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(30, 1f)]
    [InlineData(45, 0.5f)]
    [InlineData(60, 0f)]
    public void A_back_and_forth_sequence_plays_its_second_loop_backwards(int frames, float expected)
    {
        using var world = new TweenWorld();
        // The second loop spans frames 30 to 60 in reverse, so frame 45 is halfway back.
        Tweens.Sequence().Append(world.TweenValue(1f, 0.5f)).SetLoops(2, LoopMode.Yoyo);
        world.Frames(frames);
        Assert.Equal(expected, world.Value, 1e-4f);
    }

    [Fact]
    public void A_back_and_forth_sequence_runs_the_callbacks_it_passes_going_back_and_its_far_end_once()
    {
        using var world = new TweenWorld();
        var calls = new List<(string Name, long Frame)>();
        Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => calls.Add(("middle", world.Frame)))
            .AppendInterval(0.25f)
            .AppendCallback(() => calls.Add(("far end", world.Frame)))
            .SetLoops(2, LoopMode.Yoyo);
        world.Frames(90);
        // Both legs touch the far end at frame 30, yet its callback runs once. The middle one is
        // passed at 0.25 s on the way out and again 0.25 s after the turn.
        Assert.Equal([("middle", 15L), ("far end", 30L), ("middle", 45L)], calls);
    }

    [Fact]
    public void A_nested_sequence_replays_its_callbacks_and_rewinds_its_tweens_with_each_outer_loop()
    {
        using var world = new TweenWorld();
        var calls = new List<long>();
        var inner = Tweens.Sequence()
            .AppendCallback(() => calls.Add(world.Frame))
            .Append(world.TweenValue(1f, 0.25f));
        // The outer loop lasts 30 frames and the inner sequence fills its second half. Frame 21 is
        // 6 of 15 frames into the tween, 0.4; frame 30 begins the next loop with the value rewound
        // to 0; frame 54 is 9 of 15 frames in, 0.6.
        Tweens.Sequence().AppendInterval(0.25f).Append(inner).SetLoops(2);
        world.Frames(21);
        Assert.Equal(0.4f, world.Value, 1e-3f);
        world.Frames(9);
        Assert.Equal(0f, world.Value);
        world.Frames(24);
        Assert.Equal(0.6f, world.Value, 1e-3f);
        world.Frames(30);
        Assert.Equal([15L, 45L], calls);
        Assert.Equal(1f, world.Value);
    }

    [Theory]
    [InlineData(30, 1f)]
    [InlineData(45, 3f)]
    [InlineData(75, 3f)]
    [InlineData(81, 2.2f)]
    [InlineData(90, 1f)]
    [InlineData(105, 0.5f)]
    [InlineData(120, 0f)]
    public void A_nested_sequence_plays_backwards_on_a_back_and_forth_leg_of_its_parent(int frames, float expected)
    {
        using var world = new TweenWorld();
        var inner = Tweens.Sequence().Append(world.TweenValue(1f, 0.5f)).Append(world.TweenValue(3f, 0.25f));
        // Each leg lasts 60 frames. On the way back the interval takes frames 60 to 75, then the 1
        // to 3 tween reverses: at frame 81 it has gone back 6 of 15 frames, 3 - 0.8 = 2.2. The
        // first tween reverses from frame 90 to 120.
        Tweens.Sequence().Append(inner).AppendInterval(0.25f).SetLoops(2, LoopMode.Yoyo);
        world.Frames(frames);
        Assert.Equal(expected, world.Value, 1e-3f);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_has_started()
    {
        using var world = new TweenWorld();
        var sequence = Tweens.Sequence().AppendInterval(1f);
        world.Frames(1);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendCallback(() => { }));
        // An endless tween has no length to place later items after, so Append refuses it even
        // though this sequence has not started.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(world.TweenValue(1f, 1f).SetLoops(-1)));
    }

    /// <summary>
    /// Five tweens of 0→1, linear: a 0–0.5 s, b joined 0–0.25, c inserted 0.25–0.75, d joined to c 0.25–0.5,
    /// then an interval to 1.0 with e joined to it 0.75–1.0; callbacks at 0.5 and at the end, one inserted at 0.1.
    /// </summary>
    private sealed class Timeline : IDisposable
    {
        private readonly float[] values = new float[5];

        public Timeline()
        {
            // Join starts an item together with the one added before it, so the order of calls
            // decides the timing. Inserting c moves the end from 0.5 to 0.75 s, which is where the
            // interval is then appended.
            Sequence = Tweens.Sequence()
                .Append(Value(0, 0.5f))
                .Join(Value(1, 0.25f))
                .AppendCallback(() => Calls.Add(("after the first pair", World.Frame)))
                .Insert(0.25f, Value(2, 0.5f))
                .Join(Value(3, 0.25f))
                .AppendInterval(0.25f)
                .Join(Value(4, 0.25f))
                .AppendCallback(() => Calls.Add(("at the end", World.Frame)))
                .InsertCallback(0.1f, () => Calls.Add(("inserted at 0.1", World.Frame)))
                .OnComplete(() => Calls.Add(("complete", World.Frame)));
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the world exists before the
        /// sequence is built in it.
        /// </summary>
        public TweenWorld World { get; } = new();

        public Sequence Sequence { get; }

        public List<(string Name, long Frame)> Calls { get; } = [];

        public float[] Values => values;

        public void Dispose() => World.Dispose();

        /// <summary>
        /// Linear easing makes the expected values plain fractions of elapsed time. No target is
        /// given, so the tween depends on nothing but its getter and setter.
        /// </summary>
        private ValueTween<float> Value(int index, float seconds) =>
            Tweens.To(null, () => values[index], v => values[index] = v, 1f, seconds).SetEase(Ease.Linear);
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        /// <summary>
        /// Stepping in frames adds up rounding errors, so values are compared with a small
        /// tolerance.
        /// </summary>
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
