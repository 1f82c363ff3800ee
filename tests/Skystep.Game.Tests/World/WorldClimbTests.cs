using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Ten minutes of climbing through the real game scene, one tap every 0.2 s, checked at every frame.</summary>
public class WorldClimbTests
{
    private const int FramesPerHop = 12;
    private const int TenMinutes = 36_000;

    [Fact]
    public void Ten_minutes_of_climbing_keep_the_staircase_ahead_small_and_made_of_single_steps()
    {
        using var climb = new Climb(seed: 20261223);
        climb.Runner.RunFrames(1);
        var map = climb.World.Map;
        Assert.True(map.CountAllCanReachTilesFromMap() >= 100);

        var fewestAhead = int.MaxValue;
        var segmentsChecked = 0;
        var wasShort = false;
        for (var frame = 1; frame < TenMinutes; frame++)
        {
            if (frame % FramesPerHop == 0)
            {
                Assert.True(climb.HopAlongPath(), $"no tile ahead of the player at frame {frame}");
            }

            var queued = map.stepMap.Count;
            var node = new Vector2(map.nodePos.x, map.nodePos.y);
            var target = new Vector2(map.nodePosTarget.x, map.nodePosTarget.y);
            var placed = map.tileMap.Count;

            climb.Runner.RunFrames(1);

            Assert.InRange(map.tileMap.Count - placed, 0, 1);
            var ahead = map.CountAllCanReachTilesFromMap();
            fewestAhead = Math.Min(fewestAhead, ahead);
            // A hop can leave a whole column of the other branch behind at once; the map then grows every frame.
            // The character crosses into its new tile during the frame's tweens, after the map has counted, so the
            // first frame short of a hundred may pass without growth; the next one may not.
            Assert.True(ahead >= 100 || map.tileChanged || !wasShort, $"{ahead} tiles ahead and none placed at frame {frame}");
            wasShort = ahead < 100;
            Assert.InRange(LiveTiles(map), 1, 300);
            Assert.InRange(climb.World.Scenery.ChildCount, 0, 60);
            if (map.stepMap.Count > queued)
            {
                var branch = (map.stepMap.Count - queued + 1) / 2;
                var fresh = map.stepMap.GetRange(map.stepMap.Count - 2 * branch, 2 * branch);
                StepPathTests.AssertMonotoneChain(fresh.GetRange(0, branch), node, target);
                StepPathTests.AssertMonotoneChain(fresh.GetRange(branch, branch), node, target);
                segmentsChecked++;
            }
        }

        Assert.InRange(fewestAhead, 85, 100);
        Assert.InRange(segmentsChecked, 80, 120);
        var climbed = climb.World.Player.targetPos;
        Assert.Equal(20f + 20f + (TenMinutes - 1) / FramesPerHop, climbed.X + climbed.Y);
    }

    [Fact]
    public void Tiles_left_behind_leave_the_map_while_their_entries_stay()
    {
        using var climb = new Climb(seed: 20261223);
        var map = climb.World.Map;
        climb.Runner.RunFrames(1);
        for (var frame = 1; frame < 3_600; frame++)
        {
            if (frame % FramesPerHop == 0)
            {
                Assert.True(climb.HopAlongPath());
            }

            climb.Runner.RunFrames(1);
        }

        var held = map.tileMap.Values.Where(tile => tile is not null).ToList();
        Assert.All(held, tile => Assert.True(SceneObject.IsAlive(tile)));
        Assert.InRange(held.Count, 1, LiveTiles(map));
        Assert.True(map.tileMap.Count > held.Count + 100, $"{map.tileMap.Count} entries, {held.Count} of them tiles");
        Assert.Contains("20:20", map.tileMap.Keys);
    }

    [Fact]
    public void The_same_seed_builds_the_same_staircase()
    {
        Assert.Equal(Fingerprint(77), Fingerprint(77));
        Assert.NotEqual(Fingerprint(77), Fingerprint(78));
    }

    private static string Fingerprint(ulong seed)
    {
        using var climb = new Climb(seed);
        for (var frame = 0; frame < 3600; frame++)
        {
            if (frame % FramesPerHop == 0 && frame > 0)
            {
                climb.HopAlongPath();
            }

            climb.Runner.RunFrames(1);
        }

        var map = climb.World.Map;
        return string.Join(";", map.tileMap.Keys) + "|" + map.currentObjectType + "|" + climb.World.Player.targetPos
               + "|" + climb.World.Scenery.ChildCount + "|" + climb.World.Clouds.SceneObject.ChildCount;
    }

    private static int LiveTiles(TGMapController map)
    {
        var live = 0;
        foreach (var child in map.SceneObject.Children)
        {
            live += child.IsDestroyed ? 0 : 1;
        }

        return live;
    }

    private sealed class Climb : IDisposable
    {
        public Climb(ulong seed)
        {
            var store = new MemoryKeyValueStore();
            // No fever explanation: it would stop the clock until someone closes it.
            store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
            Runner = new HeadlessRunner(GameLayout.Options() with { Seed = seed, Store = store });
            // The game's own pictures: their sizes decide what the view culls.
            var scene = Runner.Context.Scenes.CreateScene(GameScene.Name);
            World = GameScene.Build(scene, GameHarness.RealContent.Value);
        }

        public HeadlessRunner Runner { get; }

        public GameWorld World { get; }

        /// <summary>Taps toward the next tile ahead, choosing at random where the staircase forks; false at its end.</summary>
        public bool HopAlongPath()
        {
            if (PathAhead.Choose(World.Map, TGUtility.IntlizeVector(World.Player.targetPos)) is not { } right)
            {
                return false;
            }

            if (right)
            {
                World.Run.RightButtonTapped();
            }
            else
            {
                World.Run.LeftButtonTapped();
            }

            return true;
        }

        public void Dispose()
        {
            Runner.Dispose();
        }
    }
}
