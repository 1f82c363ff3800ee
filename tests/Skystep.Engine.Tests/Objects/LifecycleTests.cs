/*
 * Pins the order and frame of each lifecycle hook for objects built with a scene, copied during a
 * frame, inactive, disabled or failing. Attaching a tree to a scene runs Awake and OnEnable on its
 * active objects, while Start waits for the next frame's calls. The tests therefore set up a
 * detached tree first, attach it, run frames and compare the HookRecorder journal. The number
 * after each @ is the frame counter when the hook ran.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    [Fact]
    public void Objects_built_with_the_scene_wake_at_once_then_start_before_their_first_frame_call()
    {
        using var runner = new HeadlessRunner();
        var journal = new List<string>();
        runner.Context.Scenes.Add("main", scene =>
        {
            var root = SceneObject.CreateDetached("root");
            var recorder = root.AddComponent<HookRecorder>();
            recorder.Journal = journal;
            recorder.Label = "a";
            // Attaching comes last because it fires Awake; a journal set after it would miss the
            // first lines.
            scene.AddRoot(root);
        });
        runner.Context.Scenes.LoadScene("main");

        runner.RunFrames(2);

        // Frame 0 means the hooks ran before the first frame; Start comes once, ahead of the first
        // Update, and is not repeated in frame 2.
        Assert.Equal(
            ["a:Awake@0", "a:OnEnable@0", "a:Start@1", "a:Update@1", "a:LateUpdate@1", "a:Update@2", "a:LateUpdate@2"],
            journal);
    }

    [Fact]
    public void A_copy_made_during_a_frame_wakes_at_once_and_starts_on_the_next_frame()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var journal = new List<string>();
        var template = new Template("copy", () =>
        {
            var obj = SceneObject.CreateDetached("copy");
            var recorder = obj.AddComponent<HookRecorder>();
            recorder.Journal = journal;
            recorder.Label = "copy";
            return obj;
        });
        var spawner = scene.AddRoot(SceneObject.CreateDetached("spawner")).AddComponent<HookRecorder>();
        // The spawner keeps its own default journal, so only the copy's lines reach the shared
        // one.
        spawner.OnUpdate = () =>
        {
            if (Time.FrameCount == 1)
            {
                template.Instantiate();
            }
        };

        runner.RunFrames(2);

        // The copy is made in the middle of frame 1, yet it gets no Start, Update or LateUpdate
        // until frame 2.
        Assert.Equal(["copy:Awake@1", "copy:OnEnable@1", "copy:Start@2", "copy:Update@2", "copy:LateUpdate@2"], journal);
    }

    [Fact]
    public void Every_reference_set_on_a_detached_tree_is_there_when_its_creation_hooks_run()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var root = SceneObject.CreateDetached("root");
        var child = root.AddChild("child");
        var reader = root.AddComponent<ReferenceReader>();
        reader.Other = child.AddComponent<HookRecorder>();

        // Adding a component to a detached tree runs no Awake, which leaves time to set references
        // in any order.
        Assert.False(reader.SawOther);
        scene.AddRoot(root);

        Assert.True(reader.SawOther);
        Assert.True(child.IsAttached);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_activated_and_disables_when_deactivated()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var journal = new List<string>();
        var obj = SceneObject.CreateDetached("x");
        obj.SetActive(false);
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.Journal = journal;
        recorder.Label = "x";
        scene.AddRoot(obj);
        runner.RunFrames(1);
        // An inactive object gets no hooks at all from being attached, not even Awake.
        Assert.Empty(journal);

        obj.SetActive(true);
        runner.RunFrames(1);
        obj.SetActive(false);
        runner.RunFrames(1);

        // SetActive calls its hooks directly between frames, so they carry the number of the frame
        // just finished: waking shows 1 and disabling 2. The third frame adds nothing.
        Assert.Equal(["x:Awake@1", "x:OnEnable@1", "x:Start@2", "x:Update@2", "x:LateUpdate@2", "x:OnDisable@2"], journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_calls_and_starts_only_once_enabled()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var journal = new List<string>();
        var obj = SceneObject.CreateDetached("x");
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.Journal = journal;
        recorder.Label = "x";
        // Disabling the component holds back OnEnable and Start but not Awake, unlike deactivating
        // the whole object.
        recorder.Enabled = false;
        scene.AddRoot(obj);
        runner.RunFrames(2);

        recorder.Enabled = true;
        runner.RunFrames(1);

        // Awake came at attachment, in frame 0. OnEnable came when the component was enabled after
        // two frames, and Start had to wait for frame 3.
        Assert.Equal(["x:Awake@0", "x:OnEnable@2", "x:Start@3", "x:Update@3", "x:LateUpdate@3"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_frame_call_is_logged_and_the_others_still_run_unless_the_context_rethrows(bool rethrow)
    {
        using var runner = new HeadlessRunner(new EngineOptions { RethrowHookExceptions = rethrow });
        var scene = runner.Context.Scenes.CreateScene("main");
        var journal = new List<string>();
        foreach (var label in new[] { "a", "b" })
        {
            var obj = SceneObject.CreateDetached(label);
            var recorder = obj.AddComponent<HookRecorder>();
            recorder.Journal = journal;
            recorder.Label = label;
            // Only "a", attached first, throws, so "b" shows whether the frame goes on past a
            // failure.
            recorder.OnUpdate = label == "a" ? () => throw new InvalidOperationException("broken update") : null;
            scene.AddRoot(obj);
        }

        if (rethrow)
        {
            Assert.Throws<InvalidOperationException>(() => runner.RunFrames(1));
            // With rethrowing on, the exception leaves the frame early, so the journal and log
            // checks below don't apply.
            return;
        }

        runner.RunFrames(1);

        // The filter drops Awake, OnEnable and Start but keeps LateUpdate, whose name also
        // contains "Update". The failing component still gets its LateUpdate in the same frame.
        Assert.Equal(["a:Update@1", "b:Update@1", "a:LateUpdate@1", "b:LateUpdate@1"], journal.Where(line => line.Contains("Update")));
        Assert.Contains(runner.Log.Messages, m => m.Contains("HookRecorder on 'a' failed") && m.Contains("broken update"));
    }

    private sealed class ReferenceReader : Component
    {
        public HookRecorder? Other { get; set; }

        public bool SawOther { get; private set; }

        /// <summary>
        /// Looking at the parent as well shows that the tree's links, not just the property, are in
        /// place when Awake runs.
        /// </summary>
        protected internal override void Awake() => SawOther = Other is not null && Other.SceneObject.Parent == SceneObject;
    }
}
