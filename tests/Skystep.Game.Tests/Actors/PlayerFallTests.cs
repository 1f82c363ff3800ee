/*
 * Drives a player over the edge of the map in the full game scene and checks the sinking body, the
 * tombstone with its ghost and dust, the end of the run, and the revive. The constructor prepares
 * a tile at Edge and a gap at Void, and FallFromTheEdge then taps the player from the start tile
 * into that gap. From there tests advance the runner by frames or seconds and look at the state at
 * chosen moments. Timing matters: most checks hold only within a window of the fall, so changing a
 * duration in the game can move them.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Actors;

/// <summary>The fall into the void and the revive, through the real scene, from the start tile (20, 20).</summary>
public sealed class PlayerFallTests : IDisposable
{
    /// <summary>
    /// The three points lie one step apart along Y, the direction a left tap moves in. Z = 1 is the
    /// height at which the character stands on a tile.
    /// </summary>
    private static readonly Vector3 Start = new(20f, 20f, 1f);
    private static readonly Vector3 Edge = new(20f, 21f, 1f);
    private static readonly Vector3 Void = new(20f, 22f, 1f);

    private readonly GameHarness game = new();

    public PlayerFallTests()
    {
        game.EnsureTile(Edge.X, Edge.Y);
        game.RemoveTile(Void.X, Void.Y);
        // One frame runs after the map edits, before any test gives an order.
        game.Runner.RunFrames(1);
    }

    private TGPlayer Player => game.Player;

    [Fact]
    public void A_fall_sinks_five_below_its_target_raises_a_tombstone_to_point_three_and_ends_the_run_about_1_4_s_after_the_sink()
    {
        FallFromTheEdge();
        // No frame has run since the second tap, so the lock on movement, the stopped music and
        // the fail sound must come from the order itself.
        Assert.False(Player.canMove);
        Assert.False(game.Game.musicSource!.IsPlaying);
        Assert.Equal([0.3f], Sounds(game.Game.cam.failClip).Select(s => s.Volume));

        long sunkAt = -1, overAt = -1;
        // Advances one frame at a time to catch the exact frame of each event. The limit of 240
        // ends the loop if the run never finishes; overAt then stays at −1 and the range check
        // below fails.
        for (var frame = 0; frame < 240 && overAt < 0; frame++)
        {
            game.Runner.RunFrames(1);
            // Five below the target height of 1 is −4. Only the first frame there is recorded,
            // because the body stays at that depth.
            if (sunkAt < 0 && Player.isoObject.Position == Void - new Vector3(0f, 0f, 5f))
            {
                sunkAt = game.Runner.Frame;
            }

            if (!game.Game.isGaming)
            {
                overAt = game.Runner.Frame;
            }
        }

        Assert.Equal(new Vector3(20f, 22f, -4f), Player.isoObject.Position);
        // 84 frames are 1.4 s at sixty frames a second; the range allows two frames either way.
        Assert.InRange(overAt - sunkAt, 82, 86);
        var grave = game.Game.lastGrave!;
        var graveAt = grave.GetComponent<IsoObject>()!.Position;
        Assert.Equal(new Vector2(20f, 22f), new Vector2(graveAt.X, graveAt.Y));
        Assert.Equal(0.3f, graveAt.Z, 5);
        Assert.True(grave.GetChild(0).ActiveSelf, "the ghost is out");
        Assert.Equal(1f, grave.GetComponent<SpriteRenderer>()!.Color.A);
        // The last position remains the edge tile, not the void, and that is where a revive
        // returns to.
        Assert.Equal(Edge, Player.lastPos);
        Assert.False(Player.canMove);
    }

    [Fact]
    public void A_falling_body_fades_and_draws_in_the_front_blocks_from_a_base_of_minus_thirty()
    {
        FallFromTheEdge();
        game.Runner.RunSeconds(0.7f);

        Assert.True(Player.isDropingToDown);
        Assert.False(Player.isoObject.autoDepth);
        Assert.Equal(GameSortingLayers.FrontBlocks, Player.body.SortingLayer);
        Assert.Equal(0f, Player.body.Color.A);
        // The expected order is computed from the body's position at this very moment, so no frame
        // may run between this line and the comparison. The shadow goes one step behind the body.
        var expected = Isometric.DepthAt(Player.isoObject.Position, Player.targetPos, TGPlayer.FallingDepthBase);
        Assert.Equal(expected, Player.body.SortingOrder);
        Assert.Equal(expected - 1, Player.shadow.SortingOrder);
        Assert.False(game.Game.canPause);
    }

    [Fact]
    public void The_tombstone_takes_the_falling_bodys_layer_and_order_and_its_ghost_the_order_the_character_had()
    {
        FallFromTheEdge();
        // At 0.8 s the stone already exists but its ghost is still inactive; half a second later
        // the ghost is out. Both moments depend on the lengths of the fall's stages.
        game.Runner.RunSeconds(0.8f);

        var grave = game.Game.lastGrave!;
        var stone = grave.GetComponent<SpriteRenderer>()!;
        Assert.Equal(GameSortingLayers.FrontBlocks, stone.SortingLayer);
        Assert.False(grave.GetChild(0).ActiveSelf);
        game.Runner.RunSeconds(0.5f);

        var ghost = grave.GetChild(0).GetComponent<SpriteRenderer>()!;
        Assert.True(ghost.SceneObject.ActiveSelf);
        // The order of the character standing on the edge, as the fall began.
        Assert.Equal(Isometric.DepthAt(Edge, Edge, countsAsMonster: false), ghost.SortingOrder);
        Assert.True(ghost.SortingOrder > stone.SortingOrder, "the ghost hovers over its stone");
        // Single fails on none as well as on several, so exactly one live dust object must exist
        // at this point.
        var dust = game.Runner.Context.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "GraveDust" && !o.IsDestroyed);
        Assert.Equal(grave.Transform.Position.X, dust.Transform.Position.X, 3);
        var dustSprite = dust.GetComponent<SpriteRenderer>()!;
        Assert.Equal(stone.SortingLayer, dustSprite.SortingLayer);
        Assert.Equal(stone.SortingOrder + 1, dustSprite.SortingOrder);
    }

    [Fact]
    public void A_revive_drops_the_character_from_twenty_above_back_onto_its_last_tile()
    {
        FallFromTheEdge();
        // Three seconds are enough for the sink and the 1.4 s after it, so the revive starts from
        // a finished run.
        game.Runner.RunSeconds(3f);

        Player.PlayerRelife();
        // The edge height of 1 plus 20 puts the character at 21, at once and before any frame
        // runs. Control returns one frame later, and the landing is checked after a further 0.7 s.
        Assert.Equal(Edge + new Vector3(0f, 0f, 20f), Player.isoObject.Position);
        Assert.Equal(Edge, Player.targetPos);
        Assert.False(Player.canMove);
        game.Runner.RunFrames(1);
        Assert.True(Player.canMove);
        Assert.Equal(Camera.Main!.Transform.Position, Sounds(game.Game.cam.jumpClip).Single().Transform.Position);
        game.Runner.RunSeconds(0.7f);

        Assert.Equal(Edge, Player.isoObject.Position);
        Assert.Equal(SortingLayers.Default, Player.body.SortingLayer);
        Assert.False(Player.isDropingToDown);
    }

    [Fact]
    public void A_revive_whose_tile_has_gone_lands_on_the_nearest_reachable_tile_at_height_one()
    {
        FallFromTheEdge();
        game.Runner.RunSeconds(3f);
        game.RemoveTile(Edge.X, Edge.Y);
        game.Runner.RunFrames(1);
        // Taken before the revive, which moves the body. The nearest tile is measured in three
        // dimensions from the sunken body, not from the edge tile that has gone.
        var fallenTo = Player.isoObject.Position;
        var nearest = game.Map.GetAllCanReachTilesFromMap().MinBy(t => Vector3.Distance(t.Position, fallenTo))!.Position;

        Player.PlayerRelife();
        game.Runner.RunSeconds(0.8f);

        // Height is set to 1 whatever the tile's own Z is, so the comparison replaces Z and keeps
        // X and Y.
        Assert.Equal(nearest with { Z = 1f }, Player.lastPos);
        Assert.Equal(nearest with { Z = 1f }, Player.isoObject.Position);
        Assert.Equal(nearest with { Z = 1f }, Player.targetPos);
        Assert.True(Player.canMove);
    }

    [Fact]
    public void A_fall_ordered_during_a_hop_waits_for_the_hop_to_land()
    {
        // With no frame between the taps, the second order arrives while the first hop is still
        // under way. The target becomes the void immediately, but the drop starts only after the
        // landing: after four frames the height is still 1, and 0.3 s later it is below.
        game.Game.LeftButtonTapped();
        game.Game.LeftButtonTapped();

        Assert.Equal(Void, Player.targetPos);
        game.Runner.RunFrames(4);
        Assert.Equal(1f, Player.isoObject.Position.Z);
        Assert.False(Player.isDropingToDown);
        game.Runner.RunSeconds(0.3f);

        Assert.True(Player.isDropingToDown);
        Assert.True(Player.isoObject.Position.Z < 1f);
    }

    [Fact]
    public void Orders_after_the_fall_are_ignored()
    {
        FallFromTheEdge();

        Player.MoveToPos(Edge, TGGameController.HopSpeed);
        Player.MoveToPosAndDie(Start, TGGameController.HopSpeed);
        game.Runner.RunSeconds(1f);

        // Height is left out because the body goes on sinking; an obeyed order would show in X or
        // Y.
        Assert.Equal(Void.X, Player.isoObject.Position.X);
        Assert.Equal(Void.Y, Player.isoObject.Position.Y);
    }

    /// <summary>One hop onto the edge tile, then the step beyond it into nothing.</summary>
    private void FallFromTheEdge()
    {
        // The first hop must have ended before the second tap, or the fall would be queued behind
        // it; the assertion guards the 0.2 s wait. The method returns right after ordering the
        // fall, so callers choose how many frames to run.
        game.Game.LeftButtonTapped();
        game.Runner.RunSeconds(0.2f);
        Assert.Equal(Edge, Player.isoObject.Position);
        game.Game.LeftButtonTapped();
    }

    /// <summary>
    /// Finds sounds by the name of their temporary root objects and skips destroyed ones. The query
    /// is lazy and reads the scene when enumerated, so enumerate it at the moment being tested.
    /// </summary>
    private IEnumerable<AudioSource> Sounds(AudioClip? clip) =>
        game.Runner.Context.Scenes.ActiveScene!.RootObjects
            .Where(o => o.Name == "TempAudio" && !o.IsDestroyed)
            .Select(o => o.GetComponent<AudioSource>()!)
            .Where(s => s.Clip == clip);

    public void Dispose() => game.Dispose();
}
