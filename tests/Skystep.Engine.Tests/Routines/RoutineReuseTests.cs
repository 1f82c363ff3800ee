/*
 * Tests routines started by RunRoutine, which hands back no Routine, so the engine can use the
 * same object again for a later one. Iterators write what they do and the frame number into a
 * shared journal, whose order is then compared. The nested Owner component opens its list of
 * running routines to the tests and lets them act inside Update and LateUpdate.
 */
using System.Collections;

namespace Skystep.Engine.Tests.Routines;

public sealed class RoutineReuseTests : IDisposable
{
    private readonly HeadlessRunner runner = new();
    private readonly Scene scene;
    private readonly List<string> journal = [];

    public RoutineReuseTests() => scene = runner.Context.Scenes.CreateScene("main");

    public void Dispose() => runner.Dispose();

    [Fact]
    public void A_routine_run_without_a_handle_plays_as_a_started_one_and_leaves_the_running_list()
    {
        var owner = scene.AddRoot(SceneObject.CreateDetached("owner")).AddComponent<Owner>();
        owner.RunRoutine(Steps("run"));
        owner.StartRoutine(Steps("start"));
        // Both first steps ran inside the calls themselves, before any frame, hence frame 0.
        Assert.Equal(["run 1 @0", "start 1 @0"], journal);

        runner.RunFrames(2);

        Assert.Equal(["run 1 @0", "start 1 @0", "run 2 @1", "run end @1", "start 2 @1", "start end @1"], journal);
        Assert.Equal(0, runner.Context.Counts.Routines);
    }

    [Fact]
    public void Routines_run_one_after_another_without_a_handle_reuse_one_object()
    {
        var owner = scene.AddRoot(SceneObject.CreateDetached("owner")).AddComponent<Owner>();
        owner.RunRoutine(Steps("first"));
        // Taken while the routine still runs, since a finished one leaves the list.
        var used = owner.Running[0];
        runner.RunFrames(3);

        owner.RunRoutine(Steps("second"));

        Assert.Same(used, owner.Running[0]);
        Assert.True(used.IsRunning);
        runner.RunFrames(3);
        // The first three frames end at frame 3, where the second routine starts. Its single null
        // yield resumes in frame 4.
        Assert.Contains("second end @4", journal);
    }

    // Stopped while it waited for the end of the frame, its object is reused later in that frame by a routine that
    // waits for the end of the frame too: the stale entry must not step the new routine a second time.
    [Fact]
    public void An_object_reused_in_the_frame_its_routine_was_stopped_in_is_stepped_once_at_the_end_of_it()
    {
        var owner = scene.AddRoot(SceneObject.CreateDetached("owner")).AddComponent<Owner>();
        owner.OnUpdate = () =>
        {
            owner.RunRoutine(EndOfFrameSteps("stopped"));
            owner.StopAllRoutines();
        };
        owner.OnLateUpdate = () => owner.RunRoutine(EndOfFrameSteps("reused"));

        runner.RunFrames(1);

        Assert.Equal(["stopped 1 @1", "reused 1 @1", "reused 2 @1"], journal);
    }

    private IEnumerator Steps(string name)
    {
        Note($"{name} 1");
        yield return null;
        Note($"{name} 2");
        Note($"{name} end");
    }

    private IEnumerator EndOfFrameSteps(string name)
    {
        var step = 1;
        while (true)
        {
            Note($"{name} {step++}");
            yield return new WaitForEndOfFrame();
        }
    }

    private void Note(string text) => journal.Add($"{text} @{runner.Frame}");

    private sealed class Owner : Component, IUpdatable, ILateUpdatable
    {
        public Action? OnUpdate { get; set; }

        public Action? OnLateUpdate { get; set; }

        /// <summary>
        /// Read only after a routine was started on this component, when the list exists.
        /// </summary>
        public List<Routine> Running => Routines!;

        public void Update()
        {
            OnUpdate?.Invoke();
            // Cleared after the call, so a hook acts in one frame only, however many the test
            // runs.
            OnUpdate = null;
        }

        public void LateUpdate()
        {
            OnLateUpdate?.Invoke();
            OnLateUpdate = null;
        }
    }
}
