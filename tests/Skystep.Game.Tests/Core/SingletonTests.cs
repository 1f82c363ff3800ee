/*
 * Checks how the two singleton bases, the component lookup and the logger behave on a headless
 * runner. xUnit builds a new instance of the class for each test, so a test starts with its own
 * runner, on which the constructor registers a "game" scene holding a Service. Tests that need no
 * ready-made singleton create an "empty" scene instead. The nested types at the end are the
 * subjects the tests put through creation, reload and destruction.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessRunner runner = new();

    public SingletonTests()
    {
        // The callback builds a new holder on each load, so a second load of "game" brings a
        // second Service to wake beside the surviving one.
        runner.Context.Scenes.Add("game", scene =>
        {
            var holder = SceneObject.CreateDetached("store in scene");
            holder.AddComponent<Service>();
            scene.AddRoot(holder);
        });
    }

    [Fact]
    public void A_service_asked_for_before_any_exists_is_made_on_a_holder_that_survives_loads_and_does_its_creation_work_then()
    {
        runner.Context.Scenes.CreateScene("empty");

        var service = LonelyService.Instance;

        // No frame has run since the getter was called, so a count of 1 means Awake ran inside it.
        Assert.Equal(1, service.CreationWork);
        Assert.True(service.SceneObject.Scene!.IsPersistent);
        Assert.Same(service, LonelyService.Instance);
    }

    [Fact]
    public void A_copy_waking_in_a_reloaded_scene_removes_its_own_object_and_the_first_instance_keeps_its_state()
    {
        runner.Context.Scenes.LoadScene("game");
        runner.RunFrames(1);
        var first = Service.Instance;
        // The flag marks this instance: a fresh Service would read false after the reload.
        first.Flag = true;

        runner.Context.Scenes.LoadScene("game");
        runner.RunFrames(1);

        Assert.Same(first, Service.Instance);
        Assert.True(Service.Instance.Flag);
        Assert.Null(runner.Context.Scenes.ActiveScene!.Find("store in scene"));
        Assert.Single(runner.Context.Scenes.FindObjectsOfType<Service>());
    }

    [Fact]
    public void The_plain_singleton_answers_none_for_good_once_an_instance_was_destroyed()
    {
        runner.Context.Scenes.CreateScene("empty");
        var made = Shutdownable.Instance!;
        Assert.Equal("(singleton) " + typeof(Shutdownable).FullName, made.SceneObject.Name);
        Assert.Same(made, Shutdownable.Instance);

        SceneObject.Destroy(made.SceneObject);
        // The destruction is given a frame to take effect before the getter is asked again.
        runner.RunFrames(1);

        Assert.Null(Shutdownable.Instance);
    }

    [Fact]
    public void GetOrAddComponent_returns_the_component_already_there()
    {
        var obj = runner.Context.Scenes.CreateScene("empty").AddRoot(SceneObject.CreateDetached("deco"));
        var existing = obj.AddComponent<Marker>();

        Assert.Same(existing, existing.GetOrAddComponent<Marker>());
        Assert.Single(obj.Components);
        // The object has no Service yet, so this takes the adding branch; it follows the count
        // above, which it would change.
        Assert.NotNull(existing.GetOrAddComponent<Service>());
    }

    [Fact]
    public void Error_lines_follow_the_debug_switch_and_information_lines_do_not()
    {
        Logger.SetDebug(false);
        Logger.LogError("hidden");
        Logger.Log("shown");
        Logger.SetDebug(true);
        Logger.LogError("visible");

        Assert.Equal(["shown", "visible"], runner.Log.Messages);
    }

    public void Dispose() => runner.Dispose();

    private sealed class Service : PersistentSingleton<Service>
    {
        public bool Flag { get; set; }
    }

    private sealed class LonelyService : PersistentSingleton<LonelyService>
    {
        public int CreationWork { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            CreationWork++;
        }
    }

    private sealed class Shutdownable : Singleton<Shutdownable>;

    private sealed class Marker : Component;
}
