/*
 * Checks where the map may put background scenery and when it clears away what is left behind. The
 * placement tests fill the map's tiles, its queued and taken positions or its background children
 * by hand and try one rule at a time. The cleanup tests set the camera and the player first,
 * because an object goes only when it is both behind the player and far enough below the view. The
 * view's bottom is 5 units under the camera, and grid cells are compared with it by their
 * projected height.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class MapSceneryTests
{
    [Fact]
    public void A_row_whose_tiles_span_thirty_to_thirty_two_gets_scenery_only_from_twenty_to_forty_one_outside_twenty_nine_to_thirty_three()
    {
        // Scenery is placed at random, so the cells used are gathered over 400 seeds. The equality
        // at the end then demands two things: no cell outside the range was used, and each allowed
        // cell came up at least once.
        var used = new HashSet<int>();
        for (ulong seed = 1; seed <= 400; seed++)
        {
            using var world = new WorldHarness(seed);
            var map = world.AddMap(withScenery: true);
            // Laid out of order, so the first tile does not give the lower end of the span.
            world.PlaceTile(map, 31f, 50f);
            world.PlaceTile(map, 30f, 50f);
            world.PlaceTile(map, 32f, 50f);

            map.Test_FindAPlaceToCreateSceneObjAtY(50);

            var scenery = map.backgroundTransform!;
            for (var i = 0; i < scenery.ChildCount; i++)
            {
                var iso = scenery.GetChild(i).GetComponent<IsoObject>();
                Assert.NotNull(iso);
                Assert.Equal(50f, iso.Position.Y);
                used.Add((int)iso.Position.X);
            }
        }

        // The gap is the tiles 30 to 32 with one cell on either side; the ends lie ten below the
        // lowest tile and nine above the highest.
        int[] expected = [.. Enumerable.Range(20, 9), .. Enumerable.Range(34, 8)];
        Assert.Equal(expected, used.Order());
    }

    [Fact]
    public void A_row_without_tiles_gets_no_scenery()
    {
        using var world = new WorldHarness();
        var map = world.AddMap(withScenery: true);
        // A tile in the neighbouring row must not count for row 50.
        world.PlaceTile(map, 30f, 49f);

        map.Test_FindAPlaceToCreateSceneObjAtY(50);

        Assert.Equal(0, map.backgroundTransform!.ChildCount);
    }

    /// <summary>
    /// The last case is 5 + 10 = 15 away from the queued position, so only the taken list can
    /// refuse it.
    /// </summary>
    [Theory]
    [InlineData(25f, 20f, false)] // Manhattan distance 5 from a queued position
    [InlineData(22f, 23f, false)]
    [InlineData(26f, 20f, true)]
    [InlineData(23f, 23f, true)] // 3 + 3 = 6
    [InlineData(15f, 30f, false)] // 5 from a position already taken
    public void Scenery_keeps_five_cells_clear_of_queued_and_taken_positions(float x, float y, bool available)
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        map.stepMap.Add(new Vector2(20f, 20f));
        map.passedStepMap.Add(new Vector2(10f, 30f));

        Assert.Equal(available, map.PositionAvailableToBuildBackground(new Vector2(x, y)));
    }

    /// <summary>
    /// The distance is a straight line and the limit is strict: (4, 4.4) is about 5.95 away and
    /// hits, while exactly 6 does not.
    /// </summary>
    [Theory]
    [InlineData(5.99f, 0f, true)]
    [InlineData(6f, 0f, false)]
    [InlineData(4f, 4.4f, true)]
    public void Scenery_objects_keep_six_units_apart_on_the_screen(float x, float y, bool hit)
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        map.backgroundTransform!.AddChild("Rock").Transform.Position = Vector3.Zero;

        Assert.Equal(hit, map.CheckAnyBackgroundHit(new Vector2(x, y)));
    }

    /// <summary>
    /// The tile projects to y = 0.59 × 40 = 23.6. A camera at 36.61 puts the view's bottom at 31.61
    /// and the limit at 23.61. In the third case the limit is 67, far above the tile, and only the
    /// player still standing on it saves it.
    /// </summary>
    [Theory]
    [InlineData(36.61f, 21f, false)] // scene y 23.6 lies below the view's bottom − 8 = 23.61
    [InlineData(36.59f, 21f, true)] // … and not below 23.59
    [InlineData(80f, 20f, true)] // a tile not behind the player stays wherever it is
    public void A_tile_behind_the_player_stays_until_it_falls_more_than_eight_units_below_the_view(float cameraY, float playerXY, bool stays)
    {
        using var world = new WorldHarness(cameraAt: new Vector3(0f, cameraY, -10f), playerAt: new Vector3(playerXY, playerXY, 1f));
        var map = world.AddMap();
        var tile = world.PlaceTile(map, 20f, 20f);

        var removed = map.CleanUselessTilesFromMap();

        Assert.Equal(!stays, removed);
        Assert.Equal(stays, SceneObject.IsAlive(tile.SceneObject));
        // The dictionary is empty even where the tile stays, so the cleanup finds the tile without
        // the help of its key.
        Assert.True(map.tileMap.Count == 0);
    }

    /// <summary>
    /// Camera and player are those of the removal case above, so the tile at (20, 20) goes either
    /// way. A minimum of 100 still brings one step and not ninety-nine: the count goes from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, false)] // enough tiles ahead: the frame only cleans up
    [InlineData(100, true)] // too few: the frame places a step, then cleans up
    public void A_frame_of_the_map_cleans_up_tiles_left_behind_whether_or_not_it_grows_the_staircase(int minimumAhead, bool grows)
    {
        using var world = new WorldHarness(cameraAt: new Vector3(0f, 36.61f, -10f), playerAt: new Vector3(21f, 21f, 1f));
        var map = world.AddMap();
        map.stepMapMinimumCount = minimumAhead;
        var behind = world.PlaceTile(map, 20f, 20f);
        var ahead = world.PlaceTile(map, 30f, 30f);
        map.stepMap.Add(new Vector2(31f, 30f));

        map.UpdateTilesByFrame();

        Assert.Equal(grows, map.tileChanged);
        Assert.False(SceneObject.IsAlive(behind.SceneObject));
        Assert.True(SceneObject.IsAlive(ahead.SceneObject));
        Assert.Equal(grows ? 2 : 1, map.CountAllCanReachTilesFromMap());
    }

    /// <summary>
    /// A rock at (19, 19) projects to 22.42. With the camera at 40 the view's bottom is at 35,
    /// which is 12.58 above the rock; with the camera at 30 it is at 25, only 2.58 above, and the
    /// rock stays.
    /// </summary>
    [Theory]
    [InlineData(19f, 40f, false)] // below the player's row and far below the view
    [InlineData(21f, 40f, true)] // not below the player's row
    [InlineData(19f, 30f, true)] // below the player's row but still near the view
    public void Scenery_goes_once_it_is_below_the_player_and_far_below_the_view(float gridY, float cameraY, bool stays)
    {
        using var world = new WorldHarness(cameraAt: new Vector3(0f, cameraY, -10f), playerAt: new Vector3(20f, 20f, 1f));
        var map = world.AddMap();
        var rock = map.backgroundTransform!.AddChild("Rock");
        rock.AddComponent<SpriteRenderer>();
        rock.AddComponent<IsoObject>().Position = new Vector3(19f, gridY, 0f);

        map.CleanUselessTilesFromMap();

        Assert.Equal(stays, SceneObject.IsAlive(rock));
    }
}
