using System.Globalization;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// The whole game scene played by the seeded autoplayer, with its runs, falls and fevers and the peak of live
/// scene objects.
/// </summary>
internal sealed class RunBenchmark : IBenchmark
{
    private const int CountObjectsEvery = 6;

    private readonly Autoplayer player = new();
    private int peakObjects;

    public string Name => "run";

    public string Description => "the game scene played by a seeded autoplayer that sometimes falls or runs dry and starts over";

    public int DefaultFrames => 36_000;

    public void Build(HeadlessRunner runner)
    {
        var content = ContentCatalogue.LoadGameAssets();
        Autoplayer.Prepare(runner.Context);
        runner.Context.Scenes.Add(GameScene.Definition(content));
        runner.Context.Scenes.LoadScene(GameScene.Name);
    }

    public void BeforeFrame(HeadlessRunner runner) => player.BeforeFrame(runner.Context, runner.NextFrame);

    public void AfterFrame(HeadlessRunner runner)
    {
        // The same moments as ever: the state before every frame whose number is a multiple of six.
        if (runner.NextFrame % CountObjectsEvery == 0)
        {
            peakObjects = Math.Max(peakObjects, LiveObjects(runner.Context.Scenes));
        }
    }

    public IEnumerable<(string Name, string Value)> Report(HeadlessRunner runner)
    {
        yield return ("runs", Text(player.Runs));
        yield return ("falls", Text(player.Falls));
        yield return ("ran dry", Text(player.RanDry));
        yield return ("fevers", Text(player.Fevers));
        yield return ("best score", Text(player.BestScore));
        yield return ("most steps in a run", Text(player.MostSteps));
        yield return ("steps in all", player.TotalSteps.ToString(CultureInfo.InvariantCulture));
        yield return ("taps (wrong side)", $"{Text(player.Pilot.Taps)} ({Text(player.Pilot.WrongTaps)})");
        yield return ("peak live scene objects", Text(peakObjects));
        yield return ("components with frame calls", Text(runner.Context.Counts.Updaters));
    }

    /// <summary>Counted by index, scene by scene, so the count itself allocates nothing inside the measured frames.</summary>
    private static int LiveObjects(SceneManager scenes) =>
        (scenes.ActiveScene is { } active ? LiveObjects(active) : 0) + LiveObjects(scenes.Persistent);

    private static int LiveObjects(Scene scene)
    {
        var count = 0;
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            count += Count(roots[i]);
        }

        return count;
    }

    private static int Count(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return 0;
        }

        var count = 1;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            count += Count(obj.GetChild(i));
        }

        return count;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
