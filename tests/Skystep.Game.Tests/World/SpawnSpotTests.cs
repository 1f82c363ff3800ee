/*
 * Checks which tile the map picks for a new enemy while the player stands at (20, 20). Each test
 * places tiles by hand and asks with the limits 10 and 5, both of which are themselves excluded as
 * distances. As the pick is random, the first two tests repeat it and look at what comes up.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class SpawnSpotTests
{
    [Fact]
    public void Tiles_at_distance_six_to_nine_qualify_and_five_and_ten_do_not()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        for (var d = 5; d <= 10; d++)
        {
            world.PlaceTile(map, 20f + d, 20f);
        }

        var picked = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            var spot = map.PickAVLocationToGenerateEnemy(10, 5);
            Assert.Equal(20f, spot.Y);
            picked.Add(spot.X - 20f);
        }

        Assert.Equal([6f, 7f, 8f, 9f], picked.Order());
    }

    [Fact]
    public void A_tile_under_a_monster_or_one_step_from_it_is_never_chosen()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        for (var d = 6; d <= 9; d++)
        {
            world.PlaceTile(map, 20f + d, 20f);
        }

        // Tile 27 is under the monster and 26 and 28 are one step from it, which leaves 29 alone.
        world.Run.monsters.Add(MonsterAt(world, new Vector3(27f, 20.4f, 0.7f)));

        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(new Vector2(29f, 20f), map.PickAVLocationToGenerateEnemy(10, 5));
        }
    }

    [Fact]
    public void With_no_tile_qualifying_the_spot_is_the_origin()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        // Each tile fails a different condition, so the origin here means that no spot was found.
        world.PlaceTile(map, 14f, 20f); // distance 6, but behind the player
        world.PlaceTile(map, 25f, 20f); // too near
        world.PlaceTile(map, 20f, 30f); // too far
        world.PlaceTile(map, 27f, 20f); // beside a monster
        world.Run.monsters.Add(MonsterAt(world, new Vector3(28f, 20f, 0.7f)));

        Assert.Equal(Vector2.Zero, map.PickAVLocationToGenerateEnemy(10, 5));
    }

    /// <summary>
    /// The caller still has to add the monster to the run's list.
    /// </summary>
    private static IWorldMonster MonsterAt(WorldHarness world, Vector3 position)
    {
        var monster = world.AddIso(position, "Monster");
        return monster.SceneObject.AddComponent<FixtureMonster>();
    }
}
