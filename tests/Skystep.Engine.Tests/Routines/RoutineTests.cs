/*
 * Tests when routines resume and what ends them. An iterator is started on one owner component,
 * the headless runner is stepped by a fixed number of frames, and the journal must hold exactly
 * the expected lines with their frame numbers. A frame lasts 1/60 second, so waits in seconds turn
 * into whole frame counts. Frame 0 stands for everything done before the first RunFrames call.
 */
using System.Collections;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private readonly HeadlessRunner runner = new();
    private readonly Component owner;
    private readonly List<string> journal = [];

    public RoutineTests()
    {
        var scene = runner.Context.Scenes.CreateScene("main");
        // The recorder writes its own hook calls only once a test hands it the journal. Otherwise
        // the journal holds nothing but Note lines.
        owner = scene.AddRoot(SceneObject.CreateDetached("owner")).AddComponent<HookRecorder>();
    }

    [Fact]
    public void The_first_step_runs_before_start_returns_and_a_null_yield_resumes_next_frame()
    {
        owner.StartRoutine(Steps());
        Assert.Equal(["step 1 @0"], journal);

        runner.RunFrames(2);
        Assert.Equal(["step 1 @0", "step 2 @1", "step 3 @2"], journal);

        IEnumerator Steps()
        {
            Note("step 1");
            yield return null;
            Note("step 2");
            yield return null;
            Note("step 3");
        }
    }

    [Fact]
    public void Game_time_waits_halt_at_time_scale_zero_while_real_time_waits_go_on()
    {
        owner.StartRoutine(Wait(new WaitForSeconds(0.5f), "game"));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.5f), "real"));
        // Set after both waits began: the scale acts on game time as it passes, not on a wait when
        // it is made.
        runner.Context.Time.TimeScale = 0f;

        runner.RunFrames(30);
        Assert.Equal(["real @30"], journal);

        runner.Context.Time.TimeScale = 1f;
        runner.RunFrames(30);
        // The halted wait kept its full half second: none of the first 30 frames counted, so it
        // ends after 30 more.
        Assert.Equal(["real @30", "game @60"], journal);
    }

    /// <summary>
    /// 0.5 s is 30 steps of 1/60 and 0.1 s is 6. Steps added up in floating point can miss the
    /// total by a hair, which must not cost or save a frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(1f / 60f, 1)]
    public void A_wait_of_whole_steps_ends_on_the_exact_frame(float seconds, int frame)
    {
        owner.StartRoutine(Wait(new WaitForSeconds(seconds), "done"));
        // Two frames more than needed, so that a late end is recorded with its wrong number
        // instead of being missing.
        runner.RunFrames(frame + 2);
        Assert.Equal([$"done @{frame}"], journal);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_after_all_hooks_of_the_same_frame()
    {
        var recorder = (HookRecorder)owner;
        recorder.Journal = journal;
        recorder.Label = "owner";
        runner.RunFrames(1);
        // Drops what the recorder wrote during frame 1, leaving frames 2 and 3 to compare.
        journal.Clear();
        recorder.OnUpdate = () =>
        {
            // Starts the routine once, from inside Update, so its first wait begins before the
            // LateUpdate of the same frame.
            if (Time.FrameCount == 2)
            {
                owner.StartRoutine(AtEnd());
            }
        };

        runner.RunFrames(2);

        Assert.Equal(
            ["owner:Update@2", "owner:LateUpdate@2", "end @2", "owner:Update@3", "owner:LateUpdate@3", "end again @3"],
            journal);

        IEnumerator AtEnd()
        {
            yield return new WaitForEndOfFrame();
            Note("end");
            // This wait begins while the end of frame 2 is being handled, and must last until the
            // end of frame 3 rather than resume at once.
            yield return new WaitForEndOfFrame();
            Note("end again");
        }
    }

    [Fact]
    public void A_yielded_routine_or_iterator_is_waited_for()
    {
        owner.StartRoutine(Outer());
        runner.RunFrames(10);
        // 0.05 s is three frames. The outer routine goes on in the frame the inner one finishes,
        // with no extra frame between them.
        Assert.Equal(["inner @0", "inner done @3", "outer @3"], journal);

        IEnumerator Outer()
        {
            yield return Inner();
            Note("outer");
        }

        IEnumerator Inner()
        {
            Note("inner");
            yield return new WaitForSeconds(0.05f);
            Note("inner done");
        }
    }

    [Fact]
    public void Routines_end_with_their_object_and_their_finally_blocks_run()
    {
        owner.StartRoutine(Forever());
        runner.RunFrames(3);

        SceneObject.Destroy(owner.SceneObject);
        runner.RunFrames(3);

        Assert.Equal(["tick @0", "tick @1", "tick @2", "tick @3", "finally @3"], journal);

        IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    Note("tick");
                    yield return null;
                }
            }
            finally
            {
                Note("finally");
            }
        }
    }

    [Fact]
    public void Stopping_a_routine_or_deactivating_its_object_ends_it()
    {
        var first = owner.StartRoutine(Ticks("a"));
        runner.RunFrames(1);
        owner.StopRoutine(first);
        owner.StartRoutine(Ticks("b"));
        runner.RunFrames(1);
        owner.SceneObject.SetActive(false);
        runner.RunFrames(2);

        // Routine a is stopped after frame 1. Routine b takes its first step at once, still in
        // frame 1, and its last in frame 2, before the object is switched off.
        Assert.Equal(["a @0", "a @1", "b @1", "b @2"], journal);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void A_routine_on_an_inactive_or_destroyed_object_is_refused_with_a_log_line_not_an_exception()
    {
        owner.SceneObject.SetActive(false);

        var refused = owner.StartRoutine(Ticks("never"));

        // The caller still gets a Routine to ask, and the empty journal shows that not even the
        // first step ran.
        Assert.False(refused.IsRunning);
        Assert.Empty(journal);
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not started"));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_game_time_delay()
    {
        owner.Invoke(() => Note("called"), 1f);
        // Runs well past the one second delay, so a second call would appear in the journal.
        runner.RunSeconds(3f);
        Assert.Equal(["called @60"], journal);
    }

    [Fact]
    public void A_condition_wait_resumes_in_the_first_frame_it_holds()
    {
        var open = false;
        owner.StartRoutine(Gate());
        runner.RunFrames(3);
        // The lambda reads this same local, so the change is seen at the next check, in frame 4.
        open = true;
        runner.RunFrames(2);
        Assert.Equal(["through @4"], journal);

        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            Note("through");
        }
    }

    private IEnumerator Wait(IRoutineWait wait, string label)
    {
        yield return wait;
        Note(label);
    }

    private IEnumerator Ticks(string label)
    {
        while (true)
        {
            Note(label);
            yield return null;
        }
    }

    private void Note(string text) => journal.Add($"{text} @{runner.Frame}");
}
