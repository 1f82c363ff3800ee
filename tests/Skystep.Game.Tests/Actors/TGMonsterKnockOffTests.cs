/*
 * Checks what happens when the player's target tile is the one a monster is on. A test spawns a
 * monster in its own RunHarness, sets isGaming, writes the player's targetPos directly instead of
 * hopping, and runs frames so that the monster notices. From then on the monster is dead and its
 * isoObject is disabled, while its Transform flies off for about a second before the object is
 * destroyed. Places that are compared later must be read before the frame that strikes.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>The player hopping onto a monster's tile knocks it off the screen, whatever the monster is doing.</summary>
public sealed class TGMonsterKnockOffTests
{
    /// <summary>
    /// Each axis is compared as the truncated position plus 0.5 against the truncated target. So
    /// 29.5 gives 30 and hits, 29.4 gives 29 and misses, 30.5 gives 31 and misses, and a target of
    /// 30.9 still means tile 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f, 30f, 30f, true)]
    [InlineData(29.5f, 30f, 30f, 30f, true)]
    [InlineData(29.4f, 30f, 30f, 30f, false)]
    [InlineData(30.49f, 30f, 30f, 30f, true)]
    [InlineData(30.5f, 30f, 30f, 30f, false)]
    [InlineData(30f, 29.6f, 30f, 30f, true)]
    [InlineData(30f, 30.6f, 30f, 30f, false)]
    [InlineData(30f, 30f, 30.9f, 30.9f, true)]
    [InlineData(30f, 30f, 31f, 30f, false)]
    [InlineData(-0.4f, 0f, 0f, 0f, true)]
    public void The_monster_is_knocked_off_when_its_position_plus_a_half_truncates_to_the_players_target(
        float x, float y, float targetX, float targetY, bool knocked)
    {
        using var run = new RunHarness(playerAt: new Vector3(28f, 28f, 1f));
        var monster = run.Spawn(28f, 35f);
        // The monster is moved after landing, so no drop is running that could overwrite the
        // position under test.
        monster.isoObject.Position = new Vector3(x, y, 0.7f);
        run.Game.isGaming = true;
        // Only the target is written; the player need not have arrived for the monster to be hit.
        run.Player.targetPos = new Vector3(targetX, targetY, 1f);

        run.Runner.RunFrames(1);

        Assert.Equal(!knocked, monster.isAlive);
        // Disabling the isoObject goes with the knock-off, so the tile position no longer drives
        // the flying Transform.
        Assert.Equal(!knocked, monster.isoObject.Enabled);
        Assert.Equal(knocked ? 1 : 0, run.Flights.Count);
    }

    [Fact]
    public void A_monster_is_knocked_off_in_the_frame_after_its_creation_while_it_still_drops_in()
    {
        using var run = new RunHarness(playerAt: new Vector3(30f, 30f, 1f));
        run.Game.isGaming = true;
        // With land: false the monster is still high above its resting height of 0.7 when the
        // player's target already matches its tile.
        var monster = run.Spawn(30f, 30f, land: false);

        // The first frame must leave it alive; the hit comes in the second.
        run.Runner.RunFrames(1);
        Assert.True(monster.isAlive);
        Assert.True(monster.isoObject.Position.Z > 5f, "still dropping in");
        run.Runner.RunFrames(1);

        Assert.False(monster.isAlive);
        // The drop has to be stopped as well, or it would go on changing the tile position that is
        // checked as frozen below.
        Assert.False(Tweens.IsTweening(monster.isoObject));
        var frozen = monster.isoObject.Position;
        var knockedAt = monster.Transform.Position;
        run.Runner.RunSeconds(0.5f);
        Assert.Equal(frozen, monster.isoObject.Position);
        Assert.True(monster.Transform.Position.Y > knockedAt.Y + 3f, "flies up and away");
        Assert.True(monster.Transform.RotationZ > 200f, "spins");
        // Together with the half second above this makes 1.05 s, just past the end of the flight.
        run.Runner.RunSeconds(0.55f);
        Assert.True(monster.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_monster_in_the_middle_of_a_hop_is_knocked_off_where_it_is_and_its_hop_stops()
    {
        using var run = new RunHarness(playerAt: new Vector3(26f, 26f, 1f));
        run.PlaceTiles((30f, 30f), (30f, 31f));
        var monster = run.Spawn(30f, 30f);
        monster.targetMoveDuration = 0.3f;
        run.Game.isGaming = true;
        Assert.True(run.Runner.RunUntil(() => monster.moveTween is not null, 60));

        // The target is the tile being left. The monster has moved only a tenth or two of a tile,
        // and 30.2 plus 0.5 still truncates to 30, so it is hit.
        run.Player.targetPos = new Vector3(30f, 30f, 1f);
        run.Runner.RunFrames(1);

        Assert.False(monster.isAlive);
        Assert.False(monster.moveTween!.IsPlaying);
        var stopped = monster.isoObject.Position;
        // From 30.5 on, the monster would count as being on tile 31.
        Assert.InRange(stopped.Y, 30f, 30.5f);
        // A hop takes a sixth of a second, so if it were still running, 0.3 s would carry the
        // monster to 31.
        run.Runner.RunSeconds(0.3f);
        Assert.Equal(stopped, monster.isoObject.Position);
    }

    [Fact]
    public void A_knock_off_leaves_a_burst_and_meat_shakes_the_camera_plays_the_hit_and_flies_the_monster_off_one_side()
    {
        using var run = new RunHarness(playerAt: new Vector3(28f, 28f, 1f));
        var monster = run.Spawn(30f, 30f);
        run.Game.isGaming = true;
        // The hit adds pushValue to the target value: 60 + 10 = 70.
        run.Game.targetCurrentValue = 60f;
        run.Game.pushValue = 10f;
        var cameraAt = run.Camera.Transform.Position;
        var at = monster.Transform.Position;
        var halfWidth = run.Camera.VisibleSize.X / 2f;

        run.Player.targetPos = new Vector3(30f, 30f, 1f);
        run.Runner.RunFrames(1);

        var burst = run.Runner.Context.Scenes.FindObjectOfType<TGKnockBurst>();
        Assert.NotNull(burst);
        Assert.Equal(at, burst.Transform.Position);
        Assert.True(burst.GetComponent<SpriteRenderer>()!.SortingOrder > monster.face.SortingOrder);
        Assert.Equal(70f, run.Game.targetCurrentValue);
        Assert.Single(run.Flights);
        Assert.NotNull(run.Runner.Context.Scenes.FindByName("TempAudio"));
        // The shake has already moved the camera in the frame of the hit; after the flight it must
        // be back exactly where it was.
        Assert.NotEqual(cameraAt, run.Camera.Transform.Position);

        // Sampled just before the monster is destroyed, when it is almost 8 units up and one and a
        // half half-widths to the side. The side is random, hence the absolute value.
        run.Runner.RunSeconds(0.99f);
        var end = monster.Transform.Position;
        Assert.Equal(at.Y + 8f, end.Y, 1);
        Assert.Equal(1.5f * halfWidth, MathF.Abs(end.X - at.X), 1);
        run.Runner.RunSeconds(0.1f);
        Assert.True(monster.SceneObject.IsDestroyed);
        Assert.Equal(cameraAt, run.Camera.Transform.Position);
        Assert.True(burst.SceneObject.IsDestroyed, "the burst has removed itself");
    }

    [Fact]
    public void Both_sides_of_the_screen_are_chosen_over_several_knock_offs()
    {
        var sides = new HashSet<int>();
        // The side depends on the seed, so each pass needs a new harness; eight seeds are enough
        // to show both.
        for (ulong seed = 1; seed <= 8; seed++)
        {
            using var run = new RunHarness(seed, playerAt: new Vector3(28f, 28f, 1f));
            var monster = run.Spawn(30f, 30f);
            run.Game.isGaming = true;
            var at = monster.Transform.Position;
            run.Player.targetPos = new Vector3(30f, 30f, 1f);
            run.Runner.RunSeconds(0.5f);
            sides.Add(Math.Sign(monster.Transform.Position.X - at.X));
        }

        // A HashSet has no promised order, so the signs are sorted; a 0 in the set, from a monster
        // that went straight up, would fail here too.
        Assert.Equal([-1, 1], sides.Order());
    }

    [Fact]
    public void A_knocked_off_monster_is_not_knocked_off_again()
    {
        using var run = new RunHarness(playerAt: new Vector3(28f, 28f, 1f));
        run.Spawn(30f, 30f);
        run.Game.isGaming = true;
        run.Player.targetPos = new Vector3(30f, 30f, 1f);

        // The flight is only half over, so the monster still exists and its frozen tile still
        // matches the target; a second hit would show as a second flight.
        run.Runner.RunSeconds(0.5f);

        Assert.Single(run.Flights);
    }
}
