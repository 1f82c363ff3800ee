/*
 * Checks how the map turns queued positions into tiles and how it answers questions about the
 * ground. ConsumeNextStep is at the centre: it trims the list of taken positions, adds a segment
 * if the queue runs low, then takes the front position and lays a tile there unless one is
 * standing. Several tests call it directly on a queue they fill themselves, with QueueFarAhead
 * keeping new segments away. The lookup tests put children on the map by hand, and one test
 * enables the map and lets whole frames drive it.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class TGMapControllerTests
{
    [Fact]
    public void The_first_tile_is_at_twenty_twenty_never_carries_a_coin_and_becomes_the_last_tile()
    {
        using var world = new WorldHarness();
        var map = world.AddMap(coin: WorldTemplates.Coin(FixtureContent.Sprite(ContentNames.Coin)));
        // A short queue would bring on a new segment, whose search draws random numbers, and the
        // coin would no longer get the first draw after seeding.
        QueueFarAhead(map, new Vector2(20f, 20f), new Vector2(21f, 20f));
        var coinSeed = SeedWhoseFirstDrawIsBelow(TGMapController.CoinChance);

        // Seeding has to follow the map's creation, which draws the theme; otherwise the low
        // number would be used up there.
        GameRandom.Seed(coinSeed);
        map.ConsumeNextStep();
        var first = map.tileMap["20:20"]!;

        Assert.Equal(new Vector3(20f, 20f, 0f), first.GetComponent<IsoObject>()!.Position);
        // The draw is low enough for a coin, so its absence comes from this being the first tile
        // and not from chance.
        Assert.Null(first.GetComponentInChildren<TGCoin>());
        Assert.Same(first, world.Run.LastTile);

        // The same draw on the next tile does lay a coin, following that tile.
        GameRandom.Seed(coinSeed);
        map.ConsumeNextStep();
        var second = map.tileMap["21:20"]!;
        var coin = second.GetComponentInChildren<TGCoin>();
        Assert.NotNull(coin);
        Assert.Same(second.GetComponent<IsoObject>(), coin.followIso);
        Assert.Equal(new Vector3(0f, 0.3f, 0f), coin.Transform.LocalPosition);
        // The second tile leaves the run's last tile as the first one set it.
        Assert.Same(first, world.Run.LastTile);
    }

    [Fact]
    public void New_tiles_take_the_road_faces_in_rotation()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        // The third position shows the rotation starting over: with two road faces, it gets road0
        // again.
        QueueFarAhead(map, new Vector2(20f, 20f), new Vector2(21f, 20f), new Vector2(22f, 20f));

        map.ConsumeNextStep();
        map.ConsumeNextStep();
        map.ConsumeNextStep();

        // The face is drawn by the tile's first child, not by the tile object itself.
        string Face(string key) => map.tileMap[key]!.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name;
        Assert.Equal(["road0", "road1", "road0"], [Face("20:20"), Face("21:20"), Face("22:20")]);
    }

    [Fact]
    public void A_position_on_both_branches_yields_one_tile_until_that_tile_is_gone()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        QueueFarAhead(map, new Vector2(20f, 20f), new Vector2(21f, 20f), new Vector2(21f, 20f));

        map.ConsumeNextStep();
        map.ConsumeNextStep();
        map.ConsumeNextStep();

        // The repeated position builds nothing but still moves to the taken list, hence two tiles
        // and three taken positions.
        Assert.Equal(2, map.SceneObject.ChildCount);
        Assert.Equal(3, map.passedStepMap.Count);

        var standing = map.tileMap["21:20"];
        SceneObject.Destroy(standing);
        // Put at the front, ahead of the far-off positions, so that the next call takes it. A
        // destroyed tile must not block its key.
        map.stepMap.Insert(0, new Vector2(21f, 20f));
        map.ConsumeNextStep();
        Assert.NotSame(standing, map.tileMap["21:20"]);
        Assert.True(SceneObject.IsAlive(map.tileMap["21:20"]));
    }

    /// <summary>
    /// With 100 queued the result is 100 + 64 − 1 = 163, and the node moves on to the old target.
    /// With 101 the queue just drops to 100 and the node stays.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void The_next_segment_is_generated_when_at_most_a_hundred_positions_are_queued(int queued, bool generates)
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        map.nodePos.SetAddress(40, 40);
        map.nodePosTarget.SetAddress(55, 57);
        for (var i = 0; i < queued; i++)
        {
            map.stepMap.Add(new Vector2(20f + i, 20f));
        }

        map.ConsumeNextStep();

        // A segment of 15 + 17 positions, drawn twice, joins the queue before its front is taken.
        Assert.Equal(generates ? queued + 64 - 1 : queued - 1, map.stepMap.Count);
        Assert.Equal(generates ? (55, 57) : (40, 40), (map.nodePos.x, map.nodePos.y));
    }

    [Fact]
    public void Taken_positions_are_cut_back_to_eighty_before_each_step()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        // Of these 85 entries the oldest five go, so the list begins at (5, 0); the step then
        // taken brings the 80 up to 81.
        for (var i = 0; i < 85; i++)
        {
            map.passedStepMap.Add(new Vector2(i, 0f));
        }

        QueueFarAhead(map, new Vector2(20f, 20f));
        map.ConsumeNextStep();

        Assert.Equal(81, map.passedStepMap.Count);
        Assert.Equal(new Vector2(5f, 0f), map.passedStepMap[0]);
        Assert.Equal(new Vector2(20f, 20f), map.passedStepMap[^1]);
    }

    /// <summary>
    /// A tile must be level or ahead on both axes, so (25, 19) fails on y in spite of its x. Halves
    /// round to the even number. The list and the count have to agree in each case.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, 20f, 25f, true)]
    [InlineData(20f, 20f, 19f, 25f, false)]
    [InlineData(20f, 20f, 20f, 20f, true)]
    [InlineData(20.5f, 20f, 20f, 20f, true)] // 20.5 rounds to 20
    [InlineData(21.5f, 20f, 21f, 20f, false)] // 21.5 rounds to 22
    [InlineData(20f, 20f, 25f, 19f, false)]
    public void Reachable_tiles_are_those_not_behind_the_players_rounded_position(float px, float py, float tx, float ty, bool reachable)
    {
        using var world = new WorldHarness(playerAt: new Vector3(px, py, 1f));
        var map = world.AddMap();
        world.PlaceTile(map, tx, ty);

        Assert.Equal(reachable ? 1 : 0, map.GetAllCanReachTilesFromMap().Count);
        Assert.Equal(reachable ? 1 : 0, map.CountAllCanReachTilesFromMap());
    }

    /// <summary>
    /// The position asked for loses its fractions: (20.9, 21.2) means cell (20, 21), while 19.9
    /// falls into column 19. Rounding would give columns 21 and 20 instead and turn both results
    /// round.
    /// </summary>
    [Theory]
    [InlineData(20.9f, 21.2f, true)]
    [InlineData(20f, 21.99f, true)]
    [InlineData(19.9f, 21f, false)]
    [InlineData(21f, 21f, false)]
    public void FindTileAt_matches_truncated_positions(float x, float y, bool found)
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        world.PlaceTile(map, 20f, 21f);

        Assert.Equal(found, map.FindTileAt(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void Only_children_with_an_iso_component_and_a_tile_marker_count_as_ground()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        AddDecoration(map, 20f, 20f);

        Assert.Null(map.FindTileAt(new Vector2(20f, 20f)));
        Assert.Equal(0, map.CountAllCanReachTilesFromMap());
    }

    /// <summary>
    /// No frame runs between the questions, so an answer remembered by the map has to be dropped as
    /// soon as a child is added, moved or destroyed, or gains or loses its marker.
    /// </summary>
    [Fact]
    public void The_maps_answers_follow_its_children_as_they_change_between_questions()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        var decoration = AddDecoration(map, 20f, 20f);
        Assert.Null(map.FindTileAt(new Vector2(20f, 20f)));

        // A marker added later makes it ground; losing the marker, or the object, takes that back at once.
        var marker = decoration.AddComponent<Tile>();
        Assert.Same(marker, map.FindTileAt(new Vector2(20f, 20f)));
        Component.Destroy(marker);
        Assert.Null(map.FindTileAt(new Vector2(20f, 20f)));

        var placed = world.PlaceTile(map, 21f, 20f);
        Assert.Equal(1, map.CountAllCanReachTilesFromMap());
        SceneObject.Destroy(placed.SceneObject);
        Assert.Null(map.FindTileAt(new Vector2(21f, 20f)));
        Assert.Equal(0, map.CountAllCanReachTilesFromMap());

        // A tile that moves is found where it stands now.
        var moved = world.PlaceTile(map, 22f, 20f);
        Assert.Same(moved.SceneObject, map.FindTileAt(new Vector2(22f, 20f))?.SceneObject);
        moved.Position = new Vector3(23f, 21f, 0f);
        Assert.Null(map.FindTileAt(new Vector2(22f, 20f)));
        Assert.Same(moved.SceneObject, map.FindTileAt(new Vector2(23f, 21f))?.SceneObject);
    }

    [Fact]
    public void The_first_frame_fills_a_hundred_tiles_ahead_and_later_frames_add_at_most_one()
    {
        // The camera starts at the projected height of tile (20, 20), 0.59 × 40 = 23.6.
        using var world = new WorldHarness(seed: 99, cameraAt: new Vector3(0f, 23.6f, -10f));
        var map = world.AddMap();
        // The map has to be enabled here because the frames are to drive it, not direct calls.
        map.Enabled = true;

        world.Runner.RunFrames(1);
        Assert.True(map.CountAllCanReachTilesFromMap() >= 100);
        Assert.True(map.tileChanged);

        for (var i = 0; i < 30; i++)
        {
            // The hop leaves tiles behind, which gives the map cause to lay more. A frame may
            // still add none, for instance when the next position already has its tile.
            world.Player.HopAlongPath(map);
            var before = map.tileMap.Count;
            world.Runner.RunFrames(1);
            Assert.InRange(map.tileMap.Count - before, 0, 1);
        }
    }

    /// <summary>
    /// Each seed makes a new world, and creating the map is enough to draw the theme. The equality
    /// asks that all three turn up within thirty seeds and that no fourth does.
    /// </summary>
    [Fact]
    public void The_theme_is_drawn_from_the_three_when_the_map_is_created()
    {
        var seen = new HashSet<string>();
        for (ulong seed = 1; seed <= 30; seed++)
        {
            using var world = new WorldHarness(seed);
            seen.Add(world.AddMap().currentObjectType);
        }

        Assert.Equal(["green", "original", "purple"], seen.Order());
    }

    /// <summary>Queues <paramref name="positions"/> followed by enough far-off ones that no segment is generated.</summary>
    /// <summary>A child of the map with a sprite and an iso component but no tile marker: not ground.</summary>
    private static SceneObject AddDecoration(TGMapController map, float x, float y)
    {
        var decoration = map.SceneObject.AddChild("Decoration");
        decoration.AddComponent<SpriteRenderer>();
        decoration.AddComponent<IsoObject>().Position = new Vector3(x, y, 0f);
        return decoration;
    }

    /// <summary>
    /// Behind the given positions come one more than the limit, 101 in all, so the queue stays
    /// above the limit while the given ones are taken. The fillers start at (500, 500), clear of
    /// the tiles the tests look at.
    /// </summary>
    internal static void QueueFarAhead(TGMapController map, params Vector2[] positions)
    {
        map.stepMap.AddRange(positions);
        for (var i = 0; i <= TGMapController.RegenerateAtQueued; i++)
        {
            map.stepMap.Add(new Vector2(500f + i, 500f));
        }
    }

    /// <summary>
    /// Tries seeds upward from 1 and relies on GameRandom.Seed starting the same sequence as a
    /// RandomGenerator with that seed. The value must be one that some first draw falls below, or
    /// the search does not end.
    /// </summary>
    internal static ulong SeedWhoseFirstDrawIsBelow(float value)
    {
        for (ulong seed = 1; ; seed++)
        {
            if (new RandomGenerator(seed).Value < value)
            {
                return seed;
            }
        }
    }
}
