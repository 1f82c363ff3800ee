using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>The desktop's host in the real game scene: what it answers, and its simulated rewarded video.</summary>
public sealed class HostStandInTests : IDisposable
{
    private readonly GameHarness game;

    public HostStandInTests()
    {
        game = new GameHarness(prepare: state =>
            HostBridgeClasses.Register(state, SendMsgAndroidUtil.JavaClassStr, () => new HostStandIn(GameHarness.RealContent.Value)));
    }

    private HeadlessRunner Runner => game.Runner;

    private static SendMsgAndroidUtil Sender => SendMsgAndroidUtil.Instance!;

    [Fact]
    public void Making_the_bridge_object_brings_the_hosts_identity_callbacks_on_the_next_frame()
    {
        _ = Sender;
        Runner.RunFrames(1);

        Assert.Equal(HostStandIn.PlatformType, HostHelper.Current_PlatformType);
        Assert.Equal(HostStandIn.ChannelId, HostHelper.Current_ChannelID);
        Assert.Equal(HostStandIn.Version, HostHelper.strVersion);
        Assert.Contains(Runner.Log.Lines, l => l.Message == "------------Host_GetPlatformTypeCallBack():" + HostStandIn.PlatformType);
    }

    [Fact]
    public void Every_message_is_logged_and_only_a_reward_key_starts_a_video()
    {
        Sender.ClickStartGameBtn();
        Sender.ClickOpenUIBtn("HowToPlayTapped", true);
        Runner.RunFrames(1);

        Assert.Contains(Runner.Log.Lines, l => l.Level == LogLevel.Info && l.Message == "host message: StartGame");
        Assert.Contains(Runner.Log.Lines, l => l.Level == LogLevel.Info && l.Message == "host message: OpenHowToPlayTapped");
        Assert.False(SimulatedVideo.IsPlaying);
    }

    [Fact]
    public void The_video_grants_the_coin_reward_after_its_count_down_even_while_game_time_stands_still()
    {
        Time.TimeScale = 0f;
        game.Game.GetCoinsButtonTapped();
        Runner.RunFrames(1);

        var video = Runner.Context.Scenes.FindObjectOfType<SimulatedVideo>()!;
        var canvas = video.GetComponent<Canvas>()!;
        Assert.Equal(int.MaxValue, canvas.SortingOrder);
        Assert.Equal(string.Format(Runner.Context.Localization.Get("VIDEO_REWARD_IN"), 3), video.countDownLabel!.Content);

        Runner.RunSeconds(1.5f);
        Assert.Equal(string.Format(Runner.Context.Localization.Get("VIDEO_REWARD_IN"), 2), video.countDownLabel.Content);
        Runner.RunSeconds(1.4f);
        Assert.Equal(0, Coins);
        Assert.True(SimulatedVideo.IsPlaying);

        Runner.RunSeconds(0.2f);
        Assert.Equal(50, Coins);
        Assert.False(SimulatedVideo.IsPlaying);
        Assert.Contains(Runner.Log.Lines, l => l.Message == "有参奖励发放!");
        Assert.Contains(Runner.Context.Scenes.FindObjectsOfType<Text>(), t => t.Content == "获得50金币");
    }

    [Fact]
    public void A_second_request_while_a_video_plays_is_ignored()
    {
        game.Game.GetCoinsButtonTapped();
        Runner.RunSeconds(1f);
        game.Game.GetCoinsButtonTapped();
        Sender.ClickWatchAdBtn("Revive", () => Assert.Fail("no revive was watched"));

        Runner.RunSeconds(4f);

        Assert.Equal(50, Coins);
        Assert.Equal(2, Runner.Log.Lines.Count(l => l.Message.EndsWith("is ignored", StringComparison.Ordinal)));

        // Once it has ended, the next request plays again.
        game.Game.GetCoinsButtonTapped();
        Runner.RunSeconds(3.2f);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void A_video_plays_on_through_a_reload_but_the_new_scene_has_no_action_for_its_grant()
    {
        game.Game.GetCoinsButtonTapped();
        Runner.RunSeconds(1f);

        Runner.Context.Scenes.LoadScene(GameScene.Name);
        Runner.RunSeconds(1.5f);
        Assert.True(SimulatedVideo.IsPlaying);
        Runner.RunSeconds(1f);

        // The actions belonged to the sender the reload replaced, as on a phone.
        Assert.False(SimulatedVideo.IsPlaying);
        Assert.Equal(0, Coins);
        Assert.Contains(Runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "参数异常或未注册Action:RewardGetCoin");
    }

    [Fact]
    public void The_video_takes_every_press_so_nothing_under_it_is_tapped()
    {
        // A reward with no window of its own, so nothing but the video covers the game.
        Sender.ClickWatchAdBtn("Nothing", () => { });
        Runner.RunFrames(1);

        Assert.True(game.TapAlongPath());
        Runner.RunFrames(10);
        Assert.False(game.Game.isGaming);

        Runner.RunSeconds(3f);
        Assert.True(game.TapAlongPath());
        Runner.RunFrames(10);
        Assert.True(game.Game.isGaming);
    }

    [Fact]
    public void The_hop_keys_do_nothing_while_the_video_plays()
    {
        game.Game.GetCoinsButtonTapped();
        Runner.RunFrames(1);

        Runner.Script.TapKey(Runner.NextFrame, Key.Left);
        Runner.Script.TapKey(Runner.NextFrame + 2, Key.Right);
        Runner.RunFrames(10);

        Assert.False(game.Game.isGaming);
        Assert.Equal(0, game.Game.stepCount);
    }

    public void Dispose()
    {
        game.Dispose();
    }

    private int Coins => game.Store.GetInt(TGLogicManager.USER_COINS);
}
