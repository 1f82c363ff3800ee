using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Death;

namespace Skystep.Game.Tests.Platform;

/// <summary>Rewards end to end in the real scene: the revive video through the desktop's host, and the host's video-end callback.</summary>
public sealed class HostRewardTests : IDisposable
{
    private readonly DeathHarness run;

    public HostRewardTests()
    {
        run = new DeathHarness(coins: 10, host: () => new HostStandIn(GameHarness.RealContent.Value), prepare: state => state.Host.First = false);
    }

    private HeadlessRunner Runner => run.Runner;

    [Fact]
    public void The_revive_button_plays_the_video_and_its_grant_revives_the_character()
    {
        run.DieAndWaitForMenu();

        run.Press("relifeButton");
        Assert.True(SimulatedVideo.IsPlaying);
        Runner.RunSeconds(2.5f);
        Assert.True(run.MenuOpen, "the menu waits for the video");
        Assert.Equal(0, run.CountDowns);

        Runner.RunSeconds(0.6f);
        Assert.False(SimulatedVideo.IsPlaying);
        Assert.Equal(1, run.CountDowns);
        run.WaitForRevive();
        Assert.Equal(10, run.Coins);
        Assert.Equal(4, run.Game.coinsToRevive);
    }

    [Fact]
    public void Video_end_1_adds_fifty_coins_and_tells_the_coin_panel()
    {
        // The run's interface, with its coin panel, shows once a run is under way.
        run.Hop();
        var panel = run.Runner.Context.Scenes.FindObjectOfType<TGCoinsPanel>()!;

        Deliver("Host_PlayVideoADEndCallBack", "1");
        Runner.RunSeconds(TGCoinsPanel.MaxTickSeconds);

        Assert.Equal(60, run.Coins);
        Assert.False(TGGameController.bGetGold, "a coin video locks the gift");
        Assert.Equal("60", panel.GetComponentInChildren<Text>()!.Content);
        Assert.Contains(Runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "--------------Host_PlayVideoADEndCallBack():获取金币");
    }

    [Fact]
    public void Video_end_2_revives_only_while_the_revive_menu_offers_it()
    {
        Deliver("Host_PlayVideoADEndCallBack", "2");
        Assert.Equal(0, run.CountDowns);

        run.DieAndWaitForMenu();
        Deliver("Host_PlayVideoADEndCallBack", "2");

        Assert.Equal(1, run.CountDowns);
        Assert.Contains(Runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "--------------Host_PlayVideoADEndCallBack():视频复活");
        run.WaitForRevive();
    }

    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("12")]
    public void Other_video_end_values_grant_nothing(string watched)
    {
        run.DieAndWaitForMenu();

        Deliver("Host_PlayVideoADEndCallBack", watched);

        Assert.Equal(10, run.Coins);
        Assert.Equal(0, run.CountDowns);
    }

    public void Dispose()
    {
        run.Dispose();
    }

    private void Deliver(string method, string argument)
    {
        Runner.Context.Host.Post(HostMessageTargets.HostHelperName, method, argument);
        Runner.RunFrames(1);
    }
}
