/*
 * Checks how the tween runner lives inside a headless context: when it is created, which tweens it
 * counts, and where its step falls within a frame. TweenWorld supplies the context and the
 * animated value, and frames pass only when a test calls Frames. Maker serves both as a component
 * that creates a tween during Update and as a plain owner for a routine.
 */
namespace Skystep.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    [Fact]
    public void The_runner_joins_the_tween_phase_of_the_context_on_first_use()
    {
        using var world = new TweenWorld();
        var context = world.Runner.Context;
        Assert.Null(context.GetSystem<TweenRunner>());

        world.TweenValue(1f, 1f);
        var runner = context.GetSystem<TweenRunner>();

        Assert.NotNull(runner);
        Assert.Same(runner, TweenRunner.Of(context));
        world.TweenValue(2f, 1f);
        Assert.Equal(2, runner.PlayingCount);
    }

    [Fact]
    public void Ended_tweens_leave_the_runner()
    {
        using var world = new TweenWorld();
        world.TweenValue(1f, 0.5f);
        world.TweenValue(1f, 1f).Kill();
        var runner = TweenRunner.Of(world.Runner.Context);
        // Kill takes effect without a frame being run, so only the 0.5 s tween is still counted;
        // its 30 frames of 1/60 s then end it.
        Assert.Equal(1, runner.PlayingCount);
        world.Frames(30);
        Assert.Equal(0, runner.PlayingCount);
    }

    // A tween made in a frame call and a change made later in the same call: the tween starts from the change,
    // and it has already advanced by that frame when drawing begins.
    [Fact]
    public void A_tween_made_in_a_frame_call_starts_that_frame_from_changes_made_after_it()
    {
        using var world = new TweenWorld();
        var maker = new SceneObject("maker").AddComponent<Maker>();
        maker.World = world;
        world.Frames(1);
        Assert.Equal(10f - 10f / 60f, world.Value, 1e-4f);
    }

    [Fact]
    public void Tweens_step_after_routines_in_the_frame()
    {
        using var world = new TweenWorld();
        var order = new List<string>();
        var owner = new SceneObject("owner").AddComponent<Maker>();
        owner.StartRoutine(Log(order));
        Tweens.To(null, () => 0f, _ => order.Add("tween"), 1f, 1f);
        world.Frames(2);
        // Log yields before it first adds an entry, yet frame 1 already shows "routine", so
        // starting the routine must carry it to that yield before the frame's routine step.
        Assert.Equal(["routine", "tween", "routine", "tween"], order);
    }

    private static System.Collections.IEnumerator Log(List<string> order)
    {
        while (true)
        {
            yield return null;
            order.Add("routine");
        }
    }

    private sealed class Maker : Component, IUpdatable
    {
        public TweenWorld? World { get; set; }

        public void Update()
        {
            // World is assigned after AddComponent and stays null in the ordering test, where
            // Update must do nothing. The frame check makes the tween just once.
            if (World is null || World.Frame != 1)
            {
                return;
            }

            World.TweenValue(0f, 1f);
            World.Value = 10f;
        }
    }
}
