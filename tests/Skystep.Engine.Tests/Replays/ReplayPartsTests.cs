/*
 * Tests the pieces a replay is put together from, each by itself. State is captured from one
 * object and put into another that was deliberately set differently, so a value left over from the
 * target would show. The journal test goes the whole way round: a headless run is recorded frame
 * by frame, then fed into a bare InputState with no engine around it.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Replays;

/// <summary>The engine's parts of an exact replay: input, generator and clock states put back, the journal, the activation hook.</summary>
public sealed class ReplayPartsTests
{
    [Fact]
    public void A_restored_input_state_has_the_same_keys_edges_pointer_and_wheel()
    {
        var state = new InputState();
        // Pressed before BeginFrame, so in the captured frame Left is a key already held whose
        // only edge is the release below.
        state.PressKey(Key.Left);
        state.BeginFrame();
        state.PressKey(Key.Right);
        state.ReleaseKey(Key.Left);
        state.PressPad(PadButton.A);
        state.ReleasePad(PadButton.A);
        state.PressPad(PadButton.A);
        state.PressPointer(new Vector2(10f, 20f));
        state.WheelDelta = -1.5f;
        var snapshot = state.Capture();

        var other = new InputState();
        // Escape is held only in the target: Restore must replace the state, not add to it.
        other.PressKey(Key.Escape);
        other.Restore(snapshot);

        Assert.True(other.IsHeld(Key.Right) && other.WasPressed(Key.Right));
        Assert.True(other.WasReleased(Key.Left) && !other.IsHeld(Key.Left));
        Assert.False(other.IsHeld(Key.Escape));
        Assert.True(other.PointerHeld && other.PointerPressed && !other.PointerReleased);
        // Two presses of a pad button in one frame stay two.
        Assert.Equal(2, other.PressCount(PadButton.A));
        Assert.Equal(state.Events, other.Events);
        Assert.Equal(new Vector2(10f, 20f), other.PointerPosition);
        Assert.Equal(-1.5f, other.WheelDelta);
        // Capturing the restored state again covers the whole snapshot, including what the checks
        // above don't name.
        Assert.True(snapshot.SameAs(other.Capture()));
        Assert.False(snapshot.SameAs(InputSnapshot.Empty));
    }

    [Fact]
    public void A_generator_set_back_to_a_state_draws_the_same_numbers_again()
    {
        var generator = new RandomGenerator(99);
        // Moves the generator off its seed, so the saved state is one from the middle of a
        // sequence.
        generator.Range(0, 10);
        var state = generator.State;
        // ToList draws the numbers now. A lazy query would draw new ones each time it was read.
        var first = Enumerable.Range(0, 20).Select(_ => generator.NextUInt()).ToList();

        // The initializer runs after the constructor, so the saved state overrides seed 1.
        var other = new RandomGenerator(1) { State = state };

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => other.NextUInt()));
    }

    [Fact]
    public void The_scene_activation_hook_runs_before_the_scene_is_built_and_a_clock_can_be_set_back_there()
    {
        using var runner = new HeadlessRunner();
        var order = new List<string>();
        runner.Context.Scenes.Add("built", _ => order.Add("built"));
        var clock = new ClockState(100.25, 200.5, 77, 0.5f);
        // The handler runs inside the frame that applies the load, ahead of the scene's builder
        // and before that frame's time is counted.
        runner.Context.Scenes.SceneActivating += scene =>
        {
            order.Add("activating " + scene.Name);
            runner.Context.Time.State = clock;
        };

        runner.Context.Scenes.LoadScene("built");
        runner.RunFrames(1);

        Assert.Equal(["activating built", "built"], order);
        // The hook set 77 and the same frame then counted on to 78. Game time likewise moves by
        // one step at half scale from 100.25.
        Assert.Equal(78, runner.Context.Time.FrameCount);
        Assert.Equal(100.25 + (HeadlessRunner.DefaultStep * 0.5f), runner.Context.Time.Time, 6);
        Assert.Equal(0.5f, runner.Context.Time.TimeScale);
    }

    [Fact]
    public void The_journal_writes_each_frame_once_on_and_replay_input_gives_those_frames_back()
    {
        using var runner = new HeadlessRunner();
        var journal = new FrameJournal();
        runner.Context.AddSystem(FramePhase.Input, journal);
        runner.RunFrames(2);
        // Recording counts from here: the two frames run before it must not be among the five.
        journal.Restart();
        // NextFrame is the first recorded frame, index 0, so the tap is pressed in Frames[1] and
        // released in Frames[2].
        runner.Script.TapKey(runner.NextFrame + 1, Key.Space);
        runner.Step = 0.02f;
        runner.RunFrames(5);
        journal.Stop();
        runner.RunFrames(3);

        Assert.Equal(5, journal.Frames.Count);
        Assert.All(journal.Frames, f => Assert.Equal(0.02f, f.Step));
        Assert.Contains(new InputEvent(InputEventKind.KeyPressed, Key.Space), journal.Frames[1].Input.Events);
        Assert.Contains(new InputEvent(InputEventKind.KeyReleased, Key.Space), journal.Frames[2].Input.Events);
        // Following frames with the same input share one snapshot.
        Assert.Same(journal.Frames[3].Input, journal.Frames[4].Input);

        var replay = new ReplayInput(journal.Frames);
        var state = new InputState();
        var seen = new List<bool>();
        // Six polls for five recorded frames: the last one lies past the end and must bring no
        // press.
        for (var i = 0; i < 6; i++)
        {
            // Clears the previous frame's edges first. Without it the press from frame 1 would
            // still be reported in frame 2.
            state.BeginFrame();
            replay.Poll(state, i);
            seen.Add(state.WasPressed(Key.Space));
        }

        Assert.Equal([false, true, false, false, false, false], seen);
    }
}
