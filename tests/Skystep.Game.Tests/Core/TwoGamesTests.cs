using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>
/// Two game scenes in one process, stepped in turn on one thread, as a recorded run plays back in a sandbox beside
/// the live game: each has its own store, coins, broadcaster, host values and singletons, and neither sees the other.
/// </summary>
public sealed class TwoGamesTests
{
    private const int Hops = 30;

    [Fact]
    public void Two_game_scenes_step_side_by_side_with_their_own_store_coins_and_notification_tables()
    {
        var alone = PlayAlone();

        using var live = new GameHarness(seed: 3, store: StoreWithCoins(40));
        using var sandbox = new GameHarness(seed: 8);
        Assert.NotSame(GameState.Of(live.Runner.Context), GameState.Of(sandbox.Runner.Context));

        // The live game changes its host values, its gift and its coins while the sandbox plays on in turn with it.
        InGame(live, () =>
        {
            HostHelper.Current_ChannelID = "kestro003";
            // Both launches locked their gift at their first start; the live one's cool-down ends.
            live.Game.UnLockGetGold();
            live.Game.AddCoin(7);
        });
        for (var hop = 0; hop < Hops; hop++)
        {
            Assert.True(live.TapAlongPath());
            Assert.True(sandbox.TapAlongPath());
        }

        // The sandbox's run, coins included, is the run its seed and taps make alone.
        Assert.Equal(alone, EndState(sandbox));
        Assert.True(live.Store.GetInt(TGLogicManager.USER_COINS) >= 47);
        InGame(sandbox, () =>
        {
            Assert.Same(sandbox.Game, TGGameController.GetInstance());
            Assert.Equal("kestro004", HostHelper.Current_ChannelID);
            Assert.False(TGGameController.bGetGold);
            Assert.Same(sandbox.Runner.Context.Scenes.FindObjectOfType<TGLogicManager>(), TGLogicManager.Instance);
        });
        InGame(live, () =>
        {
            Assert.Same(live.Game, TGGameController.GetInstance());
            Assert.Equal("kestro003", HostHelper.Current_ChannelID);
            Assert.True(TGGameController.bGetGold);
            Assert.Same(live.Runner.Context.Scenes.FindObjectOfType<TGLogicManager>(), TGLogicManager.Instance);
        });

        // Each broadcaster lists only its own scene's coin panels.
        var liveCenter = GameState.Of(live.Runner.Context).DefaultCenter!;
        var sandboxCenter = GameState.Of(sandbox.Runner.Context).DefaultCenter!;
        Assert.NotSame(liveCenter, sandboxCenter);
        Assert.All(liveCenter.ObserversOf(GameEvents.CoinsChanged)!, o => Assert.Same(live.Runner.Context.Scenes.ActiveScene, o.SceneObject.Scene));
        Assert.All(sandboxCenter.ObserversOf(GameEvents.CoinsChanged)!, o => Assert.Same(sandbox.Runner.Context.Scenes.ActiveScene, o.SceneObject.Scene));
    }

    private static (int Steps, int Score, float X, float Y, int Coins, int Monsters) PlayAlone()
    {
        using var game = new GameHarness(seed: 8);
        for (var hop = 0; hop < Hops; hop++)
        {
            Assert.True(game.TapAlongPath());
        }

        return EndState(game);
    }

    private static (int Steps, int Score, float X, float Y, int Coins, int Monsters) EndState(GameHarness game) =>
        (game.Game.stepCount, game.Game.currentScore, game.Player.targetPos.X, game.Player.targetPos.Y,
            game.Store.GetInt(TGLogicManager.USER_COINS), game.Game.monsters.Count);

    private static MemoryKeyValueStore StoreWithCoins(int coins)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        store.SetInt(TGLogicManager.USER_COINS, coins);
        return store;
    }

    /// <summary>Runs code against one game as its frame would: with its context current on the thread.</summary>
    private static void InGame(GameHarness game, Action action)
    {
        game.Runner.Context.MakeCurrent();
        action();
    }
}
