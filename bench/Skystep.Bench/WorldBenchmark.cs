/*
 * Runs the game scene without a window while a pilot taps at a steady pace, and keeps the extremes
 * of how large the world grows. Build registers the scene with a callback that stores the built
 * world; BeforeFrame taps and counts hops, AfterFrame updates the low and high marks, and Report
 * turns them into text. While no world has been built, both frame methods do nothing.
 */
using System.Globalization;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// The game scene with the player tapping along the staircase one tile every 0.2 s, never missing: tile growth,
/// depth, scenery, clean-up, camera and clouds, as in a run.
/// </summary>
internal sealed class WorldBenchmark : IBenchmark
{
    /// <summary>
    /// At 60 frames a second, 12 frames make the 0.2 s between hops.
    /// </summary>
    private const int FramesPerHop = 12;

    private readonly PathPilot pilot = new(seed: 1);
    private GameWorld? world;
    private int hops;
    /// <summary>
    /// Starts at the largest int so that the first reading replaces it.
    /// </summary>
    private int minimumReachable = int.MaxValue;
    private int maximumTiles;
    private int maximumScenery;

    public string Name => "world";

    public string Description => "the staircase, scenery, camera and clouds, the player hopping one tile every 0.2 s";

    public int DefaultFrames => 36_000;

    public void Build(HeadlessRunner runner)
    {
        var content = ContentCatalogue.LoadGameAssets();
        // No fever explanation: it would stop the clock until someone closes it.
        runner.Context.Store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        // The callback sets world when the scene is built, not here, which is why the field is
        // nullable and checked in the other methods.
        runner.Context.Scenes.Add(GameScene.Name, scene => world = GameScene.Build(scene, content));
        runner.Context.Scenes.LoadScene(GameScene.Name);
    }

    public void BeforeFrame(HeadlessRunner runner)
    {
        // Taps fall on frames 12, 24, 36 and so on; frame 0 is excluded by hand because 0 % 12 is
        // 0 too. The tap comes last in the condition, so it happens only on a due frame, and a hop
        // counts only if it returns true.
        if (world is not null && runner.Frame != 0 && runner.Frame % FramesPerHop == 0 && pilot.Tap(world.Run))
        {
            hops++;
        }
    }

    public void AfterFrame(HeadlessRunner runner)
    {
        if (world is null)
        {
            return;
        }

        minimumReachable = Math.Min(minimumReachable, world.Map.CountAllCanReachTilesFromMap());
        maximumTiles = Math.Max(maximumTiles, world.Map.SceneObject.ChildCount);
        maximumScenery = Math.Max(maximumScenery, world.Scenery.ChildCount);
    }

    public IEnumerable<(string Name, string Value)> Report(HeadlessRunner runner)
    {
        yield return ("hops", Text(hops));
        yield return ("player grid position", world?.Player.targetPos.ToString() ?? "-");
        yield return ("fewest reachable tiles after a frame", Text(minimumReachable));
        yield return ("most tiles alive", Text(maximumTiles));
        yield return ("most scenery objects alive", Text(maximumScenery));
        yield return ("tiles placed", Text(world?.Map.tileMap.Count ?? 0));
        yield return ("components with frame calls", Text(runner.Context.Counts.Updaters));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
