/*
 * Follows the way from app start to the fading logos, mostly by running the clock to just before
 * and just after a change is due. The tests steer the splash screen through the device flag, which
 * the entry scene looks at first and the loading scene again later. A scene asked for in one frame
 * becomes active at the next frame boundary, so tests of the loading scene run two or three frames
 * before they use it.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Loading;

/// <summary>The way in: the entry scene waits out the splash screen, the loading scene keeps its logos up, then fades them.</summary>
public sealed class SceneEntryTests
{
    [Fact]
    public void The_build_list_runs_entry_loading_game_home_building_and_the_app_opens_on_the_entry_scene()
    {
        using var app = new LoadingHarness();
        var names = app.Runner.Context.Scenes.BuildList.Select(d => d.Name);
        Assert.Equal([EntryScene.Name, LoadingScene.Name, GameScene.Name, HomeBuildingScene.Name], names);
        Assert.Equal(EntryScene.Name, GameScenes.FirstScene);
    }

    [Fact]
    public void Without_a_splash_screen_the_entry_scene_opens_the_loading_scene_on_its_first_frame()
    {
        using var app = new LoadingHarness();
        app.Runner.RunFrames(1);
        Assert.Equal(EntryScene.Name, app.ActiveScene);

        // Asked for on the first frame, applied at the next frame boundary.
        app.Runner.RunFrames(1);
        Assert.Equal(LoadingScene.Name, app.ActiveScene);
    }

    [Fact]
    public void While_the_splash_screen_shows_the_entry_scene_waits_and_looks_again_every_half_second()
    {
        using var app = new LoadingHarness(splashShowing: true);
        // Looks fall at about 0, 0.5 and 1 s, so at 1.2 s the next is due near 1.5 s. Once the
        // flag is cleared, 1.45 s is still too early and 1.55 s is past it.
        app.Runner.RunSeconds(1.2f);
        Assert.Equal(EntryScene.Name, app.ActiveScene);

        app.Runner.Context.Device.IsSplashScreenShowing = false;
        app.Runner.RunSeconds(0.25f);
        Assert.Equal(EntryScene.Name, app.ActiveScene);
        app.Runner.RunSeconds(0.1f);
        Assert.Equal(LoadingScene.Name, app.ActiveScene);
    }

    [Fact]
    public void The_logos_stay_three_then_two_seconds_and_fade_out_in_four_tenths_while_the_counter_waits()
    {
        using var app = new LoadingHarness();
        app.Runner.RunFrames(2);
        var preload = app.Preload!;

        // Just short of 3 + 2 = 5 s. The next two steps reach 5.2 s, in the middle of the fade
        // from 5 to 5.4 s, and 5.45 s, after its end.
        app.Runner.RunSeconds(4.95f);
        Assert.Equal(1f, preload.logos!.Alpha);
        Assert.Equal(string.Empty, preload.text!.Content);
        // No load has been asked for while the logos are up.
        Assert.Null(preload.loadOperation);

        app.Runner.RunSeconds(0.25f);
        Assert.InRange(preload.logos.Alpha, 0.01f, 0.99f);
        app.Runner.RunSeconds(0.25f);
        Assert.Equal(0f, preload.logos.Alpha);
    }

    [Fact]
    public void A_splash_screen_still_showing_after_three_seconds_holds_the_logos_until_two_seconds_after_it_goes()
    {
        using var app = new LoadingHarness();
        app.Runner.RunFrames(2);
        var device = app.Runner.Context.Device;
        // Raised only once the loading scene is up; set any earlier, it would hold the entry scene
        // instead.
        device.IsSplashScreenShowing = true;
        // Six seconds is past the 5.4 s at which the logos would otherwise be gone, so full alpha
        // here shows that they are held.
        app.Runner.RunSeconds(6f);
        Assert.Equal(1f, app.Preload!.logos!.Alpha);

        device.IsSplashScreenShowing = false;
        app.Runner.RunSeconds(2.05f);
        Assert.Equal(1f, app.Preload.logos.Alpha);
        // Now 2.65 s after the splash screen went. The fade of 0.4 s had not begun at 2.05 s and
        // is over here.
        app.Runner.RunSeconds(0.6f);
        Assert.Equal(0f, app.Preload.logos.Alpha);
    }

    [Fact]
    public void The_loading_scene_shows_the_logo_and_the_team_line_over_the_sky_and_tells_the_host_the_logo_is_up()
    {
        var bridge = new RecordingBridge();
        // The bridge is registered through prepare, which the harness runs before it loads the
        // entry scene, so it is in place when the loading scene sends its message.
        using var app = new LoadingHarness(prepare: state => HostBridgeClasses.Register(state, SendMsgAndroidUtil.JavaClassStr, () => bridge));
        app.Runner.RunFrames(3);

        var preload = app.Preload!;
        Assert.Equal(ContentNames.BackgroundOriginal, preload.bgImage!.Sprite!.Name);
        var logos = preload.logos!.SceneObject;
        Assert.Equal(ContentNames.Logo, logos.Find("Logo")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(LoadingScene.TeamLine, logos.Find("Team")!.GetComponent<Text>()!.Content);
        Assert.Equal(InterfaceParts.BoldFont, preload.text!.FontName);
        // Compares the whole list, so a second or a different message would fail as well.
        Assert.Equal(["OpenHostLogo"], bridge.Received);
    }

    /// <summary>
    /// Keeps the messages in the order they come.
    /// </summary>
    private sealed class RecordingBridge : IHostBridge
    {
        public List<string> Received { get; } = [];

        public void invoke(string message) => Received.Add(message);
    }
}
