/*
 * Sends revive, decline and replay requests twice, too late or too early, and checks that the
 * surplus ones have no effect. The requests are kept in tables under a readable name; the theories
 * pass the name and look the action up. A surplus request would show in the coins, in
 * coinsToRevive, which doubles with a revive taken, or in the number of count-downs on screen. The
 * last theory applies the same idea to leaving the menu, counting fades and watching for a second
 * reload.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Death;

/// <summary>
/// A revive is taken once per opening of the menu: a second request in the same opening, or any request while no
/// menu is open, does nothing and charges nothing. Likewise the decline and the reload happen once.
/// </summary>
public sealed class ReviveOnceTests : IDisposable
{
    private readonly DeathHarness run = new(coins: 100);

    /// <summary>
    /// An action first waits as long as its name implies, so the second request meets the menu in
    /// the same frame, while it leaves, or during the count-down.
    /// </summary>
    private static readonly Dictionary<string, Action<DeathHarness>> SecondRequests = new()
    {
        { "a second coin tap in the same frame", r => r.Game.RelifeMenuTappedBuyAndGo() },
        { "a coin tap on the leaving menu", r => { r.Runner.RunSeconds(0.1f); r.Game.RelifeMenuTappedBuyAndGo(); } },
        { "a video grant during the count-down", r => { r.Runner.RunSeconds(1f); r.Game.PrepareCountDownAndRelife(); } },
        { "the host's video end during the count-down", r => { r.Runner.RunSeconds(1f); r.Game.Relife(); } },
        { "a decline during the count-down", r => { r.Runner.RunSeconds(0.1f); r.Game.RelifeCancelButtonTapped(); } },
    };

    /// <summary>
    /// Hands out the names, as strings can be serialised by the test runner and show up as readable
    /// test cases, which delegates cannot.
    /// </summary>
    public static TheoryData<string> SecondRequestNames => [.. SecondRequests.Keys];

    [Theory]
    [MemberData(nameof(SecondRequestNames))]
    public void After_a_coin_revive_a_second_request_in_the_same_opening_charges_nothing_and_counts_down_once(string second)
    {
        run.DieAndWaitForMenu();
        run.Game.RelifeMenuTappedBuyAndGo();
        SecondRequests[second](run);

        // One revive takes 100 to 98 and the price from 2 to 4; a second one paid at the new price
        // would leave 94 and a price of 8.
        Assert.Equal(98, run.Coins);
        Assert.Equal(4, run.Game.coinsToRevive);
        Assert.Equal(1, run.CountDowns);
        run.WaitForRevive();
        // Guards against the decline row: had it been obeyed, the scene would have reloaded and
        // another controller would be current.
        Assert.Equal(GameScene.Name, run.Runner.Context.Scenes.ActiveSceneName);
        Assert.Same(run.Game, TGGameController.GetInstance());
    }

    [Fact]
    public void Two_video_grants_of_one_opening_start_one_count_down()
    {
        run.DieAndWaitForMenu();
        run.Press("relifeButton");
        run.GrantReviveVideo();
        // The reward action can still be invoked after its first use, so the refusal has to come
        // from the game's own state.
        run.GrantReviveVideo();

        Assert.Equal(1, run.CountDowns);
        Assert.Equal(4, run.Game.coinsToRevive);
    }

    /// <summary>
    /// Requests that arrive when the menu is long closed and the revived run is live.
    /// </summary>
    private static readonly Dictionary<string, Action<DeathHarness>> LateRequests = new()
    {
        { "a late video grant", r => r.GrantReviveVideo() },
        { "the host's late video end", r => r.Game.Relife() },
        { "a coin tap", r => r.Game.RelifeMenuTappedBuyAndGo() },
        { "a video request", r => r.Game.PopRelifShop() },
    };

    public static TheoryData<string> LateRequestNames => [.. LateRequests.Keys];

    [Theory]
    [MemberData(nameof(LateRequestNames))]
    public void In_the_live_run_after_a_revive_a_late_request_does_nothing(string request)
    {
        run.DieAndWaitForMenu();
        run.Press("relifeButton");
        run.GrantReviveVideo();
        run.WaitForRevive();
        run.Hop();
        // Counted after the revive, so that the messages of the death and the video request do not
        // blur the check for new ones.
        var sent = run.Host.Received.Count;

        LateRequests[request](run);
        // Gives a wrongly started count-down or message two frames to appear.
        run.Runner.RunFrames(2);

        Assert.Equal(100, run.Coins);
        Assert.Equal(4, run.Game.coinsToRevive);
        Assert.Equal(0, run.CountDowns);
        Assert.True(run.Game.isGaming);
        Assert.True(run.Game.player.canMove);
        Assert.Equal(sent, run.Host.Received.Count);
    }

    [Fact]
    public void A_revive_request_before_any_death_is_ignored()
    {
        run.Game.Relife();
        run.Game.PrepareCountDownAndRelife();
        run.Game.RelifeMenuTappedBuyAndGo();
        run.Runner.RunFrames(2);

        Assert.Equal(0, run.CountDowns);
        // The price is still the opening 2, so none of the three calls was taken as a revive.
        Assert.Equal(2, run.Game.coinsToRevive);
        Assert.Equal(100, run.Coins);
        Assert.False(run.Game.replayMenu.ActiveSelf);
    }

    public static TheoryData<string, Action<TGGameController>> SecondLeaves => new()
    {
        { "the decline tapped twice", g => g.RelifeCancelButtonTapped() },
        { "a replay after the decline", g => g.ReplayButtonTapped() },
    };

    [Theory]
    [MemberData(nameof(SecondLeaves))]
    public void A_second_way_out_after_the_decline_lays_no_second_fade_and_the_scene_reloads_once(string _, Action<TGGameController> second)
    {
        run.Game.currentScore = 4;
        run.DieAndWaitForMenu();
        run.Game.RelifeCancelButtonTapped();
        second(run.Game);

        // Filters by sorting order, because the menu's own black layer may be in the same list.
        var fades = run.Game.windowsHelper.blackLayers.Count(l => l.GetComponent<Canvas>()!.SortingOrder == TGGameController.ReloadBlackLayerOrder);
        Assert.Equal(1, fades);
        var old = run.Game;
        run.Runner.RunSeconds(0.6f);
        var reloaded = TGGameController.GetInstance();
        Assert.NotNull(reloaded);
        Assert.NotSame(old, reloaded);
        // A second reload scheduled by the second request would have happened within this wait and
        // replaced the controller again.
        run.Runner.RunSeconds(0.6f);
        Assert.Same(reloaded, TGGameController.GetInstance());
    }

    public void Dispose() => run.Dispose();
}
