/*
 * Exercises the ways to earn coins on the home screen, by clicking buttons or calling the
 * controller directly, and reads the saved balance and the text of the newest window. The gift's
 * lock is the static flag bGetGold on TGGameController, so it belongs to no single scene and
 * outlives a reload. Time advances only through the runner, which lets a minute of cool-down pass
 * in steps.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The free gift with its minute of cool-down, and the rewarded video's 50 coins.</summary>
public sealed class CoinRewardTests : IDisposable
{
    private readonly HomeHarness home = new();

    private TGGameController Game => home.Game;

    /// <summary>
    /// Read from the store on each use, so the tests see the saved balance and not a number shown
    /// on screen.
    /// </summary>
    private int Coins => home.Store.GetInt(TGLogicManager.USER_COINS);

    private Image GiftImage => Game.GoldGiftButton.GetComponent<Image>()!;

    /// <summary>
    /// Closing a window takes about 1.5 s of game time, so the second tap comes roughly 21.5 s into
    /// the lock and the third after about 63 s.
    /// </summary>
    [Fact]
    public void The_gift_grants_five_or_ten_then_cools_down_for_a_minute_of_game_time_and_grants_again()
    {
        home.Runner.RunSeconds(1.2f);
        home.Click(Game.GoldGiftButton);
        var first = Coins;
        Assert.Contains(first, new[] { 5, 10 });
        Assert.False(TGGameController.bGetGold);
        Assert.Equal(TGGameController.GiftLockedColor, GiftImage.Color);
        Assert.Equal("Get" + first + "Coins", TopWindowText("ContentText"));
        Assert.Equal("Congratulations", TopWindowText("Title/TitleText"));
        CloseTopWindow();

        home.Runner.RunSeconds(20f);
        Game.GoldGiftButtonClick();
        Assert.Equal(first, Coins);
        // The harness launches the game in English, yet this tip is in Chinese: it does not follow
        // the launch language.
        Assert.Equal("提示", TopWindowText("Title/TitleText"));
        Assert.Equal("观看视频，可获得礼包", TopWindowText("ContentText"));
        CloseTopWindow();

        home.Runner.RunSeconds(40f);
        Assert.True(TGGameController.bGetGold);
        Assert.Equal(Color.White, GiftImage.Color);
        Game.GoldGiftButtonClick();
        Assert.InRange(Coins - first, 5, 10);
    }

    [Fact]
    public void Two_gift_taps_in_one_frame_grant_once()
    {
        home.Runner.RunSeconds(1.2f);
        Game.GoldGiftButtonClick();
        Game.GoldGiftButtonClick();

        Assert.Contains(Coins, new[] { 5, 10 });
    }

    /// <summary>
    /// After 65 s the first lock's minute is over but the second is only 15 s old, so the gift must
    /// stay locked. It opens by 111 s, 61 s after the second lock.
    /// </summary>
    [Fact]
    public void A_second_lock_gets_its_full_minute_rather_than_ending_with_the_first()
    {
        Game.LockGetGold();
        home.Runner.RunSeconds(50f);
        Game.LockGetGold();

        home.Runner.RunSeconds(15f);
        Assert.False(TGGameController.bGetGold);
        home.Runner.RunSeconds(46f);
        Assert.True(TGGameController.bGetGold);
    }

    [Fact]
    public void The_cool_down_carries_over_a_reload_of_the_game_scene()
    {
        Game.GoldGiftButtonClick();
        var granted = Coins;

        // Reload replaces the controller behind Game, so the next click goes to a new instance.
        home.Reload();
        Game.GoldGiftButtonClick();

        Assert.Equal(granted, Coins);
    }

    [Fact]
    public void The_video_button_asks_the_host_for_a_coin_video_and_its_grant_adds_exactly_fifty_and_says_so()
    {
        home.Runner.RunSeconds(1.2f);
        home.Click(Game.homeLayer.FindChild("GetCoinsButton")!);
        Assert.Equal("RewardGetCoin", home.Host.Sent[^1]);
        Assert.Equal(0, Coins);
        var count = Game.homeLayer.GetComponentInChildren<TGCoinsPanel>()!.GetComponentInChildren<Text>()!;

        // Plays the host's part by calling the action registered under the same name as the
        // message sent; no coins are added until then.
        SendMsgAndroidUtil.Instance!.actDict!["RewardGetCoin"]();
        home.Runner.RunSeconds(TGCoinsPanel.MaxTickSeconds);

        Assert.Equal(50, Coins);
        Assert.Equal("50", count.Content);
        Assert.Equal("恭喜", TopWindowText("Title/TitleText"));
        Assert.Equal("获得50金币", TopWindowText("ContentText"));
    }

    [Fact]
    public void Reward_coins_grants_two_through_the_coin_counter_and_says_how_many()
    {
        Game.RewardCoins();

        Assert.Equal(2, Coins);
        Assert.Equal("WOW! You got 2 coins!", TopWindowText("ContentText"));
        Assert.Equal("CONGRATS!", TopWindowText("Title/TitleText"));
    }

    private string TopWindowText(string path)
    {
        // Takes the last window found as the top one, so it fails if no window is open.
        var windows = Game.windowsHelper.SceneObject.GetComponentsInChildren<ROConfirmController>();
        return windows[^1].SceneObject.Find(path)!.GetComponent<Text>()!.Content;
    }

    private void CloseTopWindow()
    {
        var windows = Game.windowsHelper.SceneObject.GetComponentsInChildren<ROConfirmController>();
        home.Runner.RunSeconds(0.5f);
        home.Click(windows[^1].SceneObject.Find("Confirm")!);
        home.Runner.RunSeconds(1f);
    }

    public void Dispose() => home.Dispose();
}
