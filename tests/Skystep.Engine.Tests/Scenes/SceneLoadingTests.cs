/*
 * Tests how SceneManagement requests made through runner.Context.Scenes take effect, both direct
 * loads and background ones. The constructor registers two scenes by name with a builder each.
 * LoadScene only records a request, and the swap happens when RunFrames steps on, so each test
 * asks, runs frames, and then looks at the active scene and at which objects are alive.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private readonly HeadlessRunner runner = new();
    /// <summary>
    /// Counts the runs of the "game" builder, which tells a real rebuild from a reuse of the old
    /// objects.
    /// </summary>
    private int builds;

    public SceneLoadingTests()
    {
        runner.Context.Scenes.Add("entry", scene => scene.AddRoot(SceneObject.CreateDetached("entry-root")));
        runner.Context.Scenes.Add("game", scene =>
        {
            builds++;
            var root = SceneObject.CreateDetached("game-root");
            root.AddComponent<Counter>();
            scene.AddRoot(root);
        });
    }

    [Fact]
    public void A_load_is_applied_at_the_next_frame_boundary_and_replaces_the_scene()
    {
        // Index 0 is "entry", the scene registered first.
        runner.Context.Scenes.LoadScene(0);
        runner.RunFrames(1);
        Assert.Equal("entry", runner.Context.Scenes.ActiveSceneName);
        var entryRoot = runner.Context.Scenes.ActiveScene!.Find("entry-root");

        runner.Context.Scenes.LoadScene("game");
        // The old scene stays active until the next frame, so code that asked for the load can
        // finish with its objects in place.
        Assert.Equal("entry", runner.Context.Scenes.ActiveSceneName);
        runner.RunFrames(1);

        Assert.Equal("game", runner.Context.Scenes.ActiveSceneName);
        Assert.False(SceneObject.IsAlive(entryRoot));
        Assert.NotNull(runner.Context.Scenes.FindObjectOfType<Counter>());
    }

    [Fact]
    public void A_reload_rebuilds_scene_objects_from_their_defaults_while_surviving_objects_keep_their_state()
    {
        var keeper = new SceneObject("keeper").AddComponent<Counter>();
        runner.Context.Scenes.LoadScene("game");
        runner.RunFrames(1);
        // Has to be called before the second load, which destroys the objects of the old scene.
        keeper.SceneObject.SurviveSceneLoads();
        keeper.Value = 7;
        // Searching the active scene finds the counter on game-root and not the keeper, which
        // still holds 7 after this one is set to 3.
        var first = runner.Context.Scenes.ActiveScene!.FindComponent<Counter>()!;
        first.Value = 3;

        runner.Context.Scenes.LoadScene("game");
        runner.RunFrames(1);

        var second = runner.Context.Scenes.ActiveScene!.FindComponent<Counter>()!;
        Assert.NotSame(first, second);
        // The builder made a new component with the default value; the 3 went with the old one.
        Assert.Equal(0, second.Value);
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, builds);
        Assert.True(Component.IsAlive(keeper));
        Assert.Equal(7, keeper.Value);
    }

    [Fact]
    public void A_background_load_reports_progress_and_waits_at_nine_tenths_while_activation_is_held()
    {
        var prepared = new List<int>();
        runner.Context.Scenes.Add(new SceneDefinition("big", _ => { }, [() => prepared.Add(1), () => prepared.Add(2), () => prepared.Add(3)]));
        runner.Context.Scenes.LoadScene("entry");
        runner.RunFrames(1);

        var load = runner.Context.Scenes.LoadSceneAsync("big")!;
        // Set before any frame runs, or the scene could activate as soon as its preparation is
        // done.
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            runner.RunFrames(1);
            progress.Add(load.Progress);
        }

        // One preparation step runs per frame, and the three share the first nine tenths: 0.9 ×
        // 1/3 = 0.3, then 0.6, then 0.9, where it stays while activation is held.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress, new ToleranceComparer(1e-5f));
        Assert.Equal([1, 2, 3], prepared);
        Assert.Equal("entry", runner.Context.Scenes.ActiveSceneName);
        Assert.False(load.IsDone);

        load.AllowSceneActivation = true;
        runner.RunFrames(2);
        Assert.True(load.IsDone);
        // The last tenth stands for the activation itself, so 1 is reported only once the scene is
        // in.
        Assert.Equal(1f, load.Progress);
        Assert.Equal("big", runner.Context.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        runner.Context.Scenes.LoadScene("entry");
        runner.RunFrames(1);

        runner.Context.Scenes.LoadScene("nowhere");
        runner.Context.Scenes.LoadScene(9);
        runner.RunFrames(1);

        Assert.Equal("entry", runner.Context.Scenes.ActiveSceneName);
        // One error for the unknown name and one for index 9, where only 0 and 1 are registered.
        Assert.Equal(2, runner.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    private sealed class Counter : Component
    {
        public int Value { get; set; }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Numbers within the tolerance count as equal, and equal values must have equal hashes. A
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
