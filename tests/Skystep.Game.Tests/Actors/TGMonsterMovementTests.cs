/*
 * Covers a monster's hop from the decision to its resting pose. A test places tiles, spawns a
 * landed monster on (30, 30), shortens targetMoveDuration so that the wait is brief, and sets
 * isGaming to let the wait run. A non-null moveTween is the sign that a hop has begun, and most
 * tests run until they see it. Tiles are laid only where a hop may go, which fixes the direction
 * and keeps the monster from wandering further.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>How a monster hops away from the approaching player: where to, when, and how its body faces and rests.</summary>
public sealed class TGMonsterMovementTests
{
    /// <summary>
    /// A "held" tile exists but has another monster on it, which blocks it just as a missing tile
    /// does; with +x free the hop then goes to (31, 30), otherwise the monster stays.
    /// </summary>
    [Theory]
    [InlineData("both", 30f, 31f)]
    [InlineData("only +x", 31f, 30f)]
    [InlineData("+y held", 31f, 30f)]
    [InlineData("only +y", 30f, 31f)]
    [InlineData("none", 30f, 30f)]
    [InlineData("+y held, no +x", 30f, 30f)]
    public void A_monster_hops_plus_y_first_then_plus_x_and_stays_when_neither_is_free(string tiles, float x, float y)
    {
        using var run = new RunHarness(playerAt: new Vector3(26f, 26f, 1f));
        run.PlaceTiles((30f, 30f));
        if (tiles is "both" or "+y held" or "only +y" or "+y held, no +x")
        {
            run.PlaceTiles((30f, 31f));
        }

        if (tiles is "both" or "only +x" or "+y held")
        {
            run.PlaceTiles((31f, 30f));
        }

        if (tiles.StartsWith("+y held", StringComparison.Ordinal))
        {
            // The blocker stays put itself, since no tile lies beyond it at (30, 32) or (31, 31).
            run.Spawn(30f, 31f);
        }

        var monster = run.Spawn(30f, 30f);
        monster.targetMoveDuration = 0.5f;
        run.Game.isGaming = true;

        // Half a second of waiting plus a sixth for the hop is 0.67 s, so the hop is over by now.
        run.Runner.RunSeconds(0.75f);

        Assert.Equal(new Vector3(x, y, 0.7f), monster.isoObject.Position);
        Assert.Equal(tiles is "none" or "+y held, no +x", monster.moveTween is null);
    }

    [Fact]
    public void A_hop_is_a_linear_sixth_of_a_second_per_tile()
    {
        using var run = new RunHarness(playerAt: new Vector3(26f, 26f, 1f));
        run.PlaceTiles((30f, 30f), (30f, 31f));
        var monster = run.Spawn(30f, 30f);
        monster.targetMoveDuration = 0.5f;
        run.Game.isGaming = true;

        Assert.True(run.Runner.RunUntil(() => monster.moveTween is not null, 60));
        // The tween is made in the frame's update and takes its first step in that frame.
        var tween = monster.moveTween!;
        Assert.Equal(1f / 6f, tween.Duration, 4);
        Assert.Equal(30.1f, monster.isoObject.Position.Y, 3);
        // Each frame covers a tenth of the hop: five frames in all reach 30.5, and ten complete it
        // at 31.
        run.Runner.RunFrames(4);
        Assert.Equal(30.5f, monster.isoObject.Position.Y, 3);
        run.Runner.RunFrames(5);
        Assert.True(tween.IsComplete);
        Assert.Equal(31f, monster.isoObject.Position.Y);
    }

    /// <summary>
    /// The distance is the sum of both axes, not the straight line, and must be below 10. From (25,
    /// 25) it is 5 + 5 = 10 and the monster stays; from (25, 26) it is 9 and it hops; (20.5, 29.9)
    /// gives 9.6.
    /// </summary>
    [Theory]
    [InlineData(25f, 25f, false)]
    [InlineData(25f, 26f, true)]
    [InlineData(20.5f, 29.9f, true)]
    [InlineData(30f, 40f, false)]
    public void The_first_hop_needs_the_player_nearer_than_the_flee_distance(float playerX, float playerY, bool hops)
    {
        using var run = new RunHarness(playerAt: new Vector3(playerX, playerY, 1f));
        run.PlaceTiles((30f, 30f), (30f, 31f), (31f, 30f));
        var monster = run.Spawn(30f, 30f);
        monster.tontDis = 10;
        monster.targetMoveDuration = 0.3f;
        run.Game.isGaming = true;

        run.Runner.RunSeconds(1f);

        Assert.Equal(hops, monster.moveTween is not null);
        // The flee distance is redrawn only by a hop, and a redrawn value is never 10, so a change
        // is a second sign that the monster hopped.
        Assert.Equal(hops, monster.currentTontDis != 10f);
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(4ul)]
    [InlineData(5ul)]
    [InlineData(6ul)]
    public void After_a_hop_the_flee_distance_is_redrawn_between_twelve_and_eighteen_for_ten(ulong seed)
    {
        using var run = new RunHarness(seed, playerAt: new Vector3(26f, 26f, 1f));
        run.PlaceTiles((30f, 30f), (30f, 31f));
        var monster = run.Spawn(30f, 30f);
        monster.tontDis = 10;
        monster.targetMoveDuration = 0.3f;
        run.Game.isGaming = true;

        // The new distance is already set in the frame where the tween first appears.
        Assert.True(run.Runner.RunUntil(() => monster.moveTween is not null, 60));

        Assert.InRange(monster.currentTontDis, 12f, 18f);
        Assert.NotEqual(10f, monster.currentTontDis);
    }

    [Fact]
    public void Nothing_moves_while_the_run_is_not_live_or_the_player_cannot_move()
    {
        using var run = new RunHarness(playerAt: new Vector3(26f, 26f, 1f));
        run.PlaceTiles((30f, 30f), (30f, 31f));
        var monster = run.Spawn(30f, 30f);
        monster.targetMoveDuration = 0.3f;

        // The two conditions are tried in turn: first the run is not live, then it is live but the
        // player cannot move.
        run.Runner.RunSeconds(1f);
        run.Game.isGaming = true;
        run.Player.canMove = false;
        run.Runner.RunSeconds(1f);

        Assert.Null(monster.moveTween);
        // The wait counter still reads 0 after both seconds, so no waiting time is saved up for
        // when play goes on.
        Assert.Equal(0f, monster.currentMoveDuration);
    }

    /// <summary>
    /// An X scale of -1 faces +x and 1 faces +y. The animal bodies rest at offsets of their own,
    /// while the coin keeps the right-facing position the test gives it, (0.18, -0.15).
    /// </summary>
    [Theory]
    [InlineData("mr_vorel_horse", "+x", -1f, 0.127f, 0.06f)]
    [InlineData("mr_vorel_horse", "+y", 1f, -0.066f, 0.06f)]
    [InlineData("mr_vorel_pig", "+x", -1f, -0.041f, -0.074f)]
    [InlineData("mr_vorel_sheep", "+y", 1f, -0.076f, 0.018f)]
    [InlineData("coin", "+x", -1f, 0.18f, -0.15f)]
    public void A_hop_faces_the_body_its_way_and_it_comes_to_rest_at_that_facings_offset(string bodyName, string way, float scaleX, float x, float y)
    {
        using var run = new RunHarness(playerAt: new Vector3(26f, 26f, 1f));
        // Only the tile in the wanted direction is laid, so the monster has no other way to go.
        run.PlaceTiles((30f, 30f), way == "+x" ? (31f, 30f) : (30f, 31f));
        var monster = run.Spawn(30f, 30f);
        monster.body.Sprite = RunHarness.Content.Sprite(bodyName);
        monster.bodyFaceLeftPos = new Vector3(-0.18f, -0.15f, 0f);
        monster.bodyFaceRightPos = new Vector3(0.18f, -0.15f, 0f);
        // Has to follow the sprite and the two positions: it picks the offsets by sprite and
        // replaces both positions when it knows the body.
        monster.UpdateMonsterBodyPos();
        monster.targetMoveDuration = 0.3f;
        run.Game.isGaming = true;
        Assert.True(run.Runner.RunUntil(() => monster.moveTween is not null, 60));
        var bodyTransform = monster.body.Transform;

        run.Runner.RunFrames(4);
        Assert.True(bodyTransform.LocalPosition.Y > y + 0.2f, "the body bounces up during the hop");
        // Stopping play prevents another hop, yet the one under way still runs to its end in the
        // next ten frames.
        run.Game.isGaming = false;
        run.Runner.RunFrames(10);

        Assert.Equal(new Vector3(scaleX, 1f, 1f), bodyTransform.LocalScale);
        AssertNear(new Vector3(x, y, 0f), bodyTransform.LocalPosition);
        // The shadow sits 0.3 below the body and 0.1 to the side, which flips with the facing: for
        // the horse along +x, 0.127 - 0.1 = 0.027 and 0.06 - 0.3 = -0.24.
        AssertNear(new Vector3(x + (scaleX > 0f ? 0.1f : -0.1f), y - 0.3f, 0f), monster.shadow.Transform.LocalPosition);
    }

    [Fact]
    public void The_horse_body_facing_plus_x_sits_at_its_offset_from_the_table()
    {
        using var run = new RunHarness();
        var monster = run.Spawn(25f, 25f);
        monster.body.Sprite = RunHarness.Content.Sprite("mr_vorel_horse");
        // The facing is read from the scale, so it must be set before the update, which then
        // places the body at once without a hop.
        monster.body.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        monster.UpdateMonsterBodyPos();

        Assert.Equal(new Vector3(0.127f, 0.06f, 0f), monster.body.Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.066f, 0.06f, 0f), monster.bodyFaceLeftPos);
    }

    /// <summary>
    /// Compares to three decimals, because tweened and added floats need not match the expected
    /// values bit for bit.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
