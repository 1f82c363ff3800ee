/*
 * Loads the engine with 400 moving sprites and a steady stream of short-lived copies, without any
 * game objects. Build registers a scene builder and then requests that scene; the builder hangs
 * the movers under one root and puts the copy spawner on the root itself. Each mover combines a
 * frame call, an endless routine and an endless tween, so the counts that Report reads after the
 * last frame still include them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Bench;

/// <summary>The engine alone: a few hundred objects with frame calls, routines and tweens, and a steady churn of copies.</summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int Movers = 400;

    public string Name => "engine";

    public string Description => "400 objects with frame calls, routines and looping tweens, 20 copies made and destroyed each second";

    public int DefaultFrames => 36_000;

    public void Build(HeadlessRunner runner)
    {
        runner.Context.Scenes.Add("engine", scene =>
        {
            var root = SceneObject.CreateDetached("movers");
            for (var i = 0; i < Movers; i++)
            {
                var mover = root.AddChild("mover " + i.ToString(CultureInfo.InvariantCulture));
                mover.AddComponent<SpriteRenderer>();
                // Offsets run from 0 to 3.99 radians, which spreads the movers along the unit
                // circle instead of stacking them on one point.
                mover.AddComponent<Mover>().Phase = i * 0.01f;
            }

            root.AddComponent<Churn>();
            scene.AddRoot(root);
        });
        runner.Context.Scenes.LoadScene("engine");
    }

    public IEnumerable<(string Name, string Value)> Report(HeadlessRunner runner)
    {
        var (routines, updaters) = runner.Context.Counts;
        yield return ("running routines", routines.ToString(CultureInfo.InvariantCulture));
        yield return ("components with frame calls", updaters.ToString(CultureInfo.InvariantCulture));
        yield return ("running tweens", TweenRunner.Of(runner.Context).PlayingCount.ToString(CultureInfo.InvariantCulture));
    }

    private sealed class Mover : Component, IUpdatable
    {
        public float Phase { get; set; }

        public void Update()
        {
            Phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(Phase), MathF.Cos(Phase), 0f);
        }

        protected override void Start()
        {
            StartRoutine(Blink());
            // A loop count of -1 repeats without end, so these tweens remain in the running count.
            Transform.TweenScale(1.2f, 0.4f).SetLoops(-1, LoopMode.Yoyo);
        }

        private IEnumerator Blink()
        {
            var renderer = SceneObject.GetComponent<SpriteRenderer>()!;
            var wait = new WaitForSeconds(0.5f);
            while (true)
            {
                // Flips between two orders: 0 becomes -1, and -(-1) - 1 gives 0 again, so the
                // sorting order changes at each blink.
                renderer.SortingOrder = -renderer.SortingOrder - 1;
                yield return wait;
            }
        }
    }

    private sealed class Churn : Component
    {
        private static readonly Template Spark = new("spark", () =>
        {
            var obj = SceneObject.CreateDetached("spark");
            obj.AddComponent<SpriteRenderer>();
            return obj;
        });

        protected override void Start() => StartRoutine(Spawn());

        private IEnumerator Spawn()
        {
            var wait = new WaitForSeconds(0.05f);
            while (true)
            {
                // One copy every 0.05 s, each destroyed after 1 s, keeps about 20 alive once the
                // first second has passed.
                SceneObject.Destroy(Spark.Instantiate(SceneObject), 1f);
                yield return wait;
            }
        }
    }
}
