/*
 * Checks when destroyed objects and components stop being visible and when they really go.
 * Destruction has two steps: liveness checks and lookups treat the target as gone at once, while
 * its removal from the tree or component list comes as the frame runs to its end. HookRecorder
 * supplies the journal and a way to act in the middle of a frame.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Objects;

public sealed class DestructionTests
{
    [Fact]
    public void A_destroyed_object_counts_as_absent_at_once_and_leaves_the_tree_at_the_end_of_the_frame()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var parent = scene.AddRoot(SceneObject.CreateDetached("parent"));
        var child = parent.AddChild("child");
        var journal = new List<string>();
        var recorder = child.AddComponent<HookRecorder>();
        recorder.Journal = journal;
        recorder.Label = "child";
        var seenDuringFrame = new List<bool>();
        var killer = scene.AddRoot(SceneObject.CreateDetached("killer")).AddComponent<HookRecorder>();
        killer.OnUpdate = () =>
        {
            // Waiting for frame 2 lets the child be enabled and started first, so its OnDisable
            // and OnDestroy have something to undo.
            if (Time.FrameCount != 2)
            {
                return;
            }

            SceneObject.Destroy(parent);
            seenDuringFrame.Add(SceneObject.IsAlive(child));
            seenDuringFrame.Add(Component.IsAlive(recorder));
            seenDuringFrame.Add(scene.Find("parent/child") is not null);
            // The raw child list still holds the child, although Find, one line up, already skips
            // it.
            seenDuringFrame.Add(parent.Children.Count == 1);
        };

        runner.RunFrames(3);

        Assert.Equal([false, false, false, true], seenDuringFrame);
        Assert.DoesNotContain(scene.RootObjects, r => r.Name == "parent");
        Assert.Contains("child:OnDisable@2", journal);
        Assert.Contains("child:OnDestroy@2", journal);
        Assert.DoesNotContain("child:Update@3", journal);
        Assert.False(child.IsAttached);
    }

    [Fact]
    public void A_destruction_scheduled_on_game_time_waits_while_the_time_scale_is_zero()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var obj = scene.AddRoot(SceneObject.CreateDetached("temp"));
        SceneObject.Destroy(obj, 0.5f);

        // Two seconds of frames at scale zero add no game time, so the half-second delay has not
        // begun to run down.
        runner.Context.Time.TimeScale = 0f;
        runner.RunSeconds(2f);
        Assert.True(SceneObject.IsAlive(obj));

        runner.Context.Time.TimeScale = 1f;
        // At 1/60 s a frame, 29 frames make about 0.483 s, just short of 0.5; the thirtieth
        // reaches it.
        runner.RunFrames(29);
        Assert.True(SceneObject.IsAlive(obj));
        runner.RunFrames(1);
        Assert.False(SceneObject.IsAlive(obj));
    }

    [Fact]
    public void A_destroyed_component_is_gone_from_lookups_at_once_while_its_object_lives_on()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var obj = scene.AddRoot(SceneObject.CreateDetached("x"));
        var recorder = obj.AddComponent<HookRecorder>();

        Component.Destroy(recorder);

        Assert.Null(obj.GetComponent<HookRecorder>());
        runner.RunFrames(1);
        // Component removal needs a frame to finish, so the raw list is checked only after one has
        // run.
        Assert.Empty(obj.Components);
        Assert.True(SceneObject.IsAlive(obj));
    }
}
