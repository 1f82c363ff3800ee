/*
 * Posts messages to named scene objects in a headless game, as the host does, and checks the
 * no-video notice and the interface hooks. Post sends one message and runs one frame, so the
 * assertion after it sees the state once the message has been delivered. xUnit builds the class
 * anew for each test, so no test sees another's game.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>The advertising notice's close target and the interface's hooks, where the host finds them in the game scene.</summary>
public sealed class HostSurfaceTests : IDisposable
{
    private readonly GameHarness game = new();

    private SceneObject Notice => HostHelper.Instance!.AdWin!;

    [Fact]
    public void The_host_closes_the_no_video_notice_through_IsAds_before_its_second_is_up()
    {
        Post(HostMessageTargets.HostHelperName, "Host_GetVideoADCallBack", "0");
        Assert.True(Notice.ActiveSelf);

        Post(HostMessageTargets.AdsNoticeName, "CloseAdsWin", "");

        Assert.False(Notice.ActiveSelf);
        // The object found under the message target's name must hold this very notice in its
        // IsAds, so the name the host uses leads to the window HostHelper opened.
        Assert.Same(Notice, game.Runner.Context.Scenes.FindByName(HostMessageTargets.AdsNoticeName)!.GetComponent<IsAds>()!.isAdWin);
    }

    [Fact]
    public void A_tap_on_the_notice_closes_it_and_starts_no_run()
    {
        Post(HostMessageTargets.HostHelperName, "Host_GetVideoADCallBack", "0");

        game.TapInterface(Notice);

        Assert.False(Notice.ActiveSelf);
        Assert.False(game.Game.gameStartTapped);
    }

    [Theory]
    [InlineData("AD")]
    [InlineData("OPEN")]
    [InlineData("CLOSE")]
    public void The_interface_hooks_reach_the_interface_root_and_change_nothing(string hook)
    {
        var root = game.Runner.Context.Scenes.FindByName(HostMessageTargets.InterfaceName)!;
        Assert.NotNull(root.GetComponent<UI>());
        // Cleared after launch, so the empty-log check below counts just the lines that come after
        // the hook is posted.
        game.Runner.Log.Clear();

        Post(HostMessageTargets.InterfaceName, hook, "");
        game.Runner.RunFrames(5);

        Assert.Empty(game.Runner.Log.Lines);
        Assert.True(game.Game.homeLayer.ActiveSelf);
        Assert.False(game.Game.gameStartTapped);
    }

    public void Dispose() => game.Dispose();

    private void Post(string objectName, string method, string argument)
    {
        game.Runner.Context.Host.Post(objectName, method, argument);
        game.Runner.RunFrames(1);
    }
}
