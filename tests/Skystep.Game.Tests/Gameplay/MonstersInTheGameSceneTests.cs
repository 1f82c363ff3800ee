/*
 * Plays monsters, meat and coins through the complete game scene, with taps as the player would
 * make them. GameHarness runs the frames, and MonsterOnTheTileToTheRight sets up the usual start:
 * the first monster, landed and moved next to the player. A pick-up takes effect in two steps,
 * removed from the world at the hop and counted when its flight lands about 0.6 s later, so the
 * tests check on both sides of that moment.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Monsters and pick-ups in the real game scene, driven by the player's taps.</summary>
public sealed class MonstersInTheGameSceneTests
{
    [Fact]
    public void The_first_monster_drops_onto_a_tile_ahead_a_tenth_of_a_second_after_the_scene_starts()
    {
        using var game = new GameHarness();

        game.Runner.RunSeconds(0.15f);

        var monster = Assert.Single(game.Game.monsters);
        Assert.Equal(1, monster.mIndex);
        Assert.Same(game.Game.SceneObject, monster.SceneObject.Parent);
        // Gives the drop time to finish, since the height is compared exactly.
        game.Runner.RunSeconds(0.3f);
        var spot = monster.isoObject.Position;
        Assert.Equal(0.7f, spot.Z);
        Assert.NotNull(game.Map.FindTileAt(new Vector2(spot.X, spot.Y)));
        // The distance is counted along the tile axes from the start at (20, 20): 6 to 9 tiles,
        // with half a tile of tolerance at both ends.
        Assert.InRange(MathF.Abs(spot.X - 20f) + MathF.Abs(spot.Y - 20f), 5.5f, 9.5f);
    }

    [Fact]
    public void Hopping_onto_a_monster_knocks_it_off_and_its_meat_scores_a_point_on_the_label_six_tenths_of_a_second_later()
    {
        using var game = new GameHarness();
        var monster = MonsterOnTheTileToTheRight(game);

        game.Press(right: true);
        game.Runner.RunFrames(1);

        Assert.False(monster.isAlive);
        Assert.Single(game.Game.uiObjLayer.Children);
        Assert.Equal("0", game.Game.scoreText.Content);
        // With the frame already run this is about 0.57 s, just before the landing; the next 0.07
        // s carry it past 0.6.
        game.Runner.RunSeconds(0.55f);
        Assert.Equal("0", game.Game.scoreText.Content);
        game.Runner.RunSeconds(0.07f);
        Assert.Equal("1", game.Game.scoreText.Content);
        Assert.Equal(EngineContext.Current.Localization.Get("BEST") + " 1", game.Game.gameUITopScoreText.Content);
        game.Runner.RunSeconds(1f);
        Assert.True(monster.SceneObject.IsDestroyed);
        Assert.DoesNotContain(monster, game.Game.monsters);
    }

    [Fact]
    public void Meat_stamina_stays_above_the_maximum_until_the_next_hop_caps_it()
    {
        using var game = new GameHarness();
        game.Runner.RunSeconds(0.5f);
        Assert.True(game.TapAlongPath());
        game.Game.targetCurrentValue = 98f;
        game.Game.pushValue = 10f;

        game.Game.GetScoreMeatAtPos(game.Game.player.Transform.Position);
        Assert.Equal(108f, game.Game.targetCurrentValue);
        // 98 + 10 = 108 stands above the maximum. Three frames of drain take a little off, but no
        // cap cuts it to 100, while the displayed share stops at 1.
        game.Runner.RunFrames(3);
        Assert.True(game.Game.targetCurrentValue > 106f);
        Assert.Equal(1f, game.Game.showingHpValue);

        Assert.True(game.TapAlongPath());
        // The hop caps the bar at 100; the range allows for the drain in the frames around it.
        Assert.InRange(game.Game.targetCurrentValue, 99f, 100f);
    }

    [Fact]
    public void A_coin_on_the_next_tile_is_taken_by_the_hop_and_the_coin_panel_shows_it_when_it_lands()
    {
        using var game = new GameHarness();
        game.Runner.RunSeconds(0.5f);
        // With the monsters gone, the hop to the right meets the coin and nothing else.
        foreach (var monster in game.Game.monsters)
        {
            SceneObject.Destroy(monster.SceneObject);
        }

        var tile = game.PlaceTile(21f, 20f);
        var coin = game.Map.coinPrefab!.Instantiate<TGCoin>(tile.SceneObject);
        // The coin is placed by hand here, so its link to the tile has to be set by hand as well.
        coin.followIso = tile.GetComponent<IsoObject>();
        var panel = game.Game.gameUICoin.GetComponentInParent<TGCoinsPanel>()!.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.Equal("0", panel.Content);

        game.Press(right: true);
        game.Runner.RunFrames(1);
        Assert.True(coin.SceneObject.IsDestroyed);
        game.Runner.RunSeconds(0.62f);

        Assert.Equal(1, game.Store.GetInt(TGLogicManager.USER_COINS));
        Assert.Equal("1", panel.Content);
    }

    [Fact]
    public void Reloading_the_scene_while_meat_and_a_monster_are_in_flight_starts_afresh_without_failing()
    {
        using var game = new GameHarness();
        var monster = MonsterOnTheTileToTheRight(game);
        game.Press(right: true);
        // Halfway through the flight, so the reload meets meat that has not been counted yet.
        game.Runner.RunSeconds(0.3f);

        game.Runner.Context.Scenes.LoadScene(GameScene.Name);
        // Longer than the rest of the old flight: a point arriving late would show in the new
        // score. It also lets the new scene drop its own first monster, the single one expected
        // below.
        game.Runner.RunSeconds(1.5f);

        var fresh = game.Runner.Context.Scenes.FindObjectOfType<TGGameController>()!;
        Assert.NotSame(game.Game, fresh);
        Assert.Equal(0, fresh.currentScore);
        Assert.Equal("0", fresh.scoreText.Content);
        Assert.Single(fresh.monsters);
    }

    /// <summary>The first monster, moved onto a tile one hop to the right of the start.</summary>
    private static TGMonster MonsterOnTheTileToTheRight(GameHarness game)
    {
        // The wait covers the spawn and the drop; moved sooner, the monster would still be pulled
        // along by its fall.
        game.Runner.RunSeconds(0.5f);
        var monster = Assert.Single(game.Game.monsters);
        game.PlaceTile(21f, 20f);
        monster.isoObject.Position = new Vector3(21f, 20f, 0.7f);
        return monster;
    }
}
