/*
 * Covers the parts of a monster's life besides hopping: fading once passed, face changes, draw
 * order and cleaning up. Fades are started by posting PlayerPositionChangedAndStillAlive by hand,
 * which every registered monster answers by comparing its own tile with the player's. Face changes
 * come either from a counter that runs only while isGaming is set or directly from ShowFace. Both
 * run as tweens, so the tests step time and look at the middle as well as the end.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Monsters the player has passed fade away; faces change every two seconds of play; sprites keep their order.</summary>
public sealed class TGMonsterPassedAndFacesTests
{
    /// <summary>
    /// A monster on (25, 25) counts as passed when the player's rounded position is beyond it on
    /// either axis: 25.6 rounds to 26 and passes, 25.4 rounds to 25 and does not. It must also be
    /// far enough away: (34, 26) is 9 + 1 = 10 and fades, (33, 26) is 9 and stays.
    /// </summary>
    [Theory]
    [InlineData(35f, 26f, true)]
    [InlineData(34f, 26f, true)]
    [InlineData(33f, 26f, false)]
    [InlineData(25.4f, 40f, true)]
    [InlineData(10f, 10f, false)]
    [InlineData(25f, 10f, false)]
    [InlineData(25.4f, 10f, false)]
    [InlineData(25.6f, 10f, true)]
    public void A_passed_monster_fades_out_and_goes_once_the_player_is_the_flee_distance_away(float playerX, float playerY, bool fades)
    {
        using var run = new RunHarness(playerAt: new Vector3(20f, 20f, 1f));
        var monster = run.Spawn(25f, 25f);
        run.PutPlayerAt(new Vector3(playerX, playerY, 1f));

        NotificationCenter.DefaultCenter.PostNotification(run.Player, GameEvents.PlayerPositionChangedAndStillAlive);
        // Checked twice: at 0.4 s the sprites are partly faded, and by 0.85 s the whole object is
        // gone.
        run.Runner.RunSeconds(0.4f);

        Assert.Equal(fades, monster.body.Color.A < 1f);
        Assert.Equal(fades, monster.face.Color.A < 1f);
        Assert.Equal(fades, monster.shadow.Color.A < 1f);
        run.Runner.RunSeconds(0.45f);
        Assert.Equal(fades, monster.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_monster_destroyed_after_registering_is_dropped_by_the_next_post()
    {
        using var run = new RunHarness();
        var kept = run.Spawn(25f, 25f);
        var gone = run.Spawn(27f, 27f);
        SceneObject.Destroy(gone.SceneObject);
        // One frame lets the destruction take effect before the post looks through its observers.
        run.Runner.RunFrames(1);

        NotificationCenter.DefaultCenter.PostNotification(run.Player, GameEvents.PlayerPositionChangedAndStillAlive);

        Assert.Equal([kept], NotificationCenter.DefaultCenter.ObserversOf(GameEvents.PlayerPositionChangedAndStillAlive)!);
    }

    [Fact]
    public void Faces_change_every_two_seconds_of_play_and_wait_while_the_game_is_not_in_play()
    {
        // The player is 50 tiles away, so the monster never flees and only its face is animated.
        using var run = new RunHarness(playerAt: new Vector3(0f, 0f, 1f));
        var monster = run.Spawn(25f, 25f);
        var face = monster.face.Transform;
        run.Game.isGaming = true;

        run.Runner.RunSeconds(1.9f);
        Assert.False(Tweens.IsTweening(face));
        run.Runner.RunSeconds(0.15f);
        Assert.True(Tweens.IsTweening(face));
        Assert.NotEqual(Vector3.One, face.LocalScale);

        run.Game.isGaming = false;
        // The counter started again at the change and holds about 0.05 s here; the pause must keep
        // that value.
        var paused = monster.currentCountingTimeToChangeFace;
        run.Runner.RunSeconds(3f);
        Assert.Equal(paused, monster.currentCountingTimeToChangeFace);
        // A change already begun is allowed to finish during the pause, leaving the face at full
        // size.
        Assert.False(Tweens.IsTweening(face));
        Assert.Equal(Vector3.One, face.LocalScale);

        run.Game.isGaming = true;
        // The kept 0.05 s plus 1.9 s is still under two seconds, and the next 0.15 s goes past it.
        run.Runner.RunSeconds(1.9f);
        Assert.False(Tweens.IsTweening(face));
        run.Runner.RunSeconds(0.15f);
        Assert.True(Tweens.IsTweening(face));
    }

    [Theory]
    [InlineData("shock")]
    [InlineData("happy")]
    [InlineData("chaos")]
    [InlineData("calm")]
    [InlineData("hurt")]
    public void A_face_change_shrinks_the_face_swaps_the_expression_and_pops_it_back(string expression)
    {
        using var run = new RunHarness();
        var monster = run.Spawn(25f, 25f);
        var face = monster.face;

        monster.ShowFace(expression);
        // The face is at zero from before 0.32 s until after 0.57 s, so the new expression is
        // swapped in while nothing is visible; by 0.92 s it is back at full size.
        run.Runner.RunSeconds(0.32f);
        Assert.Equal(Vector3.Zero, face.Transform.LocalScale);
        Assert.Equal(expression, face.Sprite!.Name);
        run.Runner.RunSeconds(0.25f);
        Assert.Equal(Vector3.Zero, face.Transform.LocalScale);
        run.Runner.RunSeconds(0.35f);
        Assert.Equal(Vector3.One, face.Transform.LocalScale);
    }

    [Fact]
    public void The_body_takes_the_monsters_depth_with_the_shadow_behind_it_and_the_face_in_front()
    {
        using var run = new RunHarness(playerAt: new Vector3(5f, 5f, 1f));
        var monster = run.Spawn(6f, 5f);

        run.Runner.RunFrames(1);

        // A monster sorts as height 1: 1001 − (31² + 20²).
        Assert.Equal(-360, monster.isoObject.Depth);
        // A higher order draws in front, so the shadow at -361 lies behind the body at -360 and
        // the face at -359 on top of it.
        Assert.Equal(-360, monster.body.SortingOrder);
        Assert.Equal(-361, monster.shadow.SortingOrder);
        Assert.Equal(-359, monster.face.SortingOrder);
    }

    [Fact]
    public void A_monster_destroyed_while_dropping_hopping_fading_or_changing_face_leaves_nothing_running()
    {
        using var run = new RunHarness(playerAt: new Vector3(26f, 26f, 1f));
        run.PlaceTiles((30f, 30f), (30f, 31f));
        var dropping = run.Spawn(28f, 35f, land: false);
        var hopping = run.Spawn(30f, 30f);
        hopping.targetMoveDuration = 0.3f;
        // The player at (26, 26) has passed (20, 20) by 6 + 6 = 12, so only this monster fades on
        // the post below.
        var fading = run.Spawn(20f, 20f);
        run.Game.isGaming = true;
        Assert.True(run.Runner.RunUntil(() => hopping.moveTween is not null, 60));
        NotificationCenter.DefaultCenter.PostNotification(run.Player, GameEvents.PlayerPositionChangedAndStillAlive);
        hopping.ShowFace("hurt");
        // One frame gets the fade and the face change under way before the objects are destroyed.
        run.Runner.RunFrames(1);

        foreach (var monster in new[] { dropping, hopping, fading })
        {
            SceneObject.Destroy(monster.SceneObject);
        }

        // Two seconds outlast every one of these animations, so any tween still found has outlived
        // its object.
        run.Runner.RunSeconds(2f);

        foreach (var monster in new[] { dropping, hopping, fading })
        {
            Assert.False(Tweens.IsTweening(monster.isoObject));
            Assert.False(Tweens.IsTweening(monster.body.Transform));
            Assert.False(Tweens.IsTweening(monster.face.Transform));
        }
    }
}
