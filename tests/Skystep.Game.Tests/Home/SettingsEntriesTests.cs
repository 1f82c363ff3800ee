/*
 * Covers two things about the menus: which entries the settings window shows for a channel, and
 * how large a window rests on screens of different widths. The entry tests share OpenSettings, and
 * the channel has to be in place before it is first called. The scale tests expect 0.56 * 2280 /
 * width on a wide screen and 1 on a narrow one.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The settings window's about and more-games entries, shown by the channel, and menus fitted to wide screens.</summary>
public sealed class SettingsEntriesTests
{
    [Fact]
    public void The_default_channel_opens_the_settings_without_the_entries()
    {
        using var home = new HomeHarness();

        var (about, more) = OpenSettings(home);

        Assert.False(about.ActiveSelf);
        Assert.False(more.ActiveSelf);
    }

    [Fact]
    public void The_entries_channel_shows_them_the_about_entry_swaps_the_windows_and_more_games_opens_the_browser()
    {
        using var home = new HomeHarness();
        // Comes before OpenSettings, because the first opening decides whether the entries show.
        HostHelper.Current_ChannelID = SettingHome.EntriesChannel;
        var (about, more) = OpenSettings(home);
        Assert.True(about.ActiveInHierarchy);
        Assert.True(more.ActiveInHierarchy);

        // This click leaves the settings open, so the about entry can still be pressed afterwards.
        home.Click(more);
        Assert.Equal([new Uri(SettingsEntriesBuilder.MoreGamesAddress)], ((RecordingSystemBrowser)home.Runner.Context.Browser).Opened);

        home.Click(about);
        home.Runner.RunSeconds(1f);
        Assert.False(home.Game.settingsLayer.ActiveSelf);
        Assert.True(home.Game.aboutusLayer.ActiveInHierarchy);
        // Two would mean that the about window was stacked on the settings instead of taking their
        // place.
        Assert.Single(home.Game.windowsHelper.blackLayers);
    }

    [Fact]
    public void The_channel_is_read_once_when_the_settings_first_open()
    {
        using var home = new HomeHarness();
        var (about, _) = OpenSettings(home);
        home.Game.SettingButtonCloseTapped();
        home.Runner.RunSeconds(1f);

        // The entries stay hidden although the channel now matches, since the second opening does
        // not read it again.
        HostHelper.Current_ChannelID = SettingHome.EntriesChannel;
        home.Game.SettingButtonTapped();
        home.Runner.RunSeconds(1f);

        Assert.False(about.ActiveSelf);
    }

    /// <summary>
    /// At 1600 the formula gives 1276.8 / 1600 = 0.798. At 1242 it would give about 1.028, but the
    /// menu rests at 1. The first argument only names the case in failure messages.
    /// </summary>
    [Theory]
    [InlineData("a screen as narrow as the layout", 1242, 1f)]
    [InlineData("a wide screen", 1600, 0.56f * 2280f / 1600f)]
    public void Each_menu_rests_at_its_screen_scale_however_often_it_is_shown(string why, int width, float scale)
    {
        using var home = new HomeHarness();
        // The width changes after the scene is built, so the scale must be worked out when a menu
        // is shown.
        home.Runner.Context.Screen.Width = width;
        foreach (var menu in new[] { home.Game.settingsLayer, home.Game.aboutusLayer })
        {
            // A second showing catches a scale applied on top of the last one: 0.798 twice over
            // would be about 0.637.
            for (var shown = 0; shown < 2; shown++)
            {
                home.Game.windowsHelper.ShowMenuAndLayBlackLayerWithAnimation(menu, TGGameController.MenuOrder, isIndependentUpdate: false);
                home.Runner.RunSeconds(1.5f);
                Assert.True(Math.Abs(menu.Transform.LocalScale.X - scale) < 1e-3f, $"{why}: {menu.Name} at {menu.Transform.LocalScale.X}");
                home.Game.windowsHelper.DismissMenuAndLayBlackLayerWithAnimation(menu, remove: false, isIndependentUpdate: false);
                home.Runner.RunSeconds(1f);
            }
        }
    }

    [Fact]
    public void The_home_building_pages_fit_a_wide_screen_when_they_first_show()
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { ScreenWidth = 1600 });
        GameScenes.Register(runner.Context, GameHarness.RealContent.Value);
        runner.Context.Scenes.LoadScene(HomeBuildingScene.Name);
        runner.RunFrames(2);
        var homeController = runner.Context.Scenes.FindObjectOfType<TGHomeController>()!;

        // The page is opened through its button's handler, so its first showing has to set the
        // scale without an earlier one to prepare it.
        homeController.BuildButtonTapped();
        runner.RunFrames(2);

        Assert.Equal(0.56f * 2280f / 1600f, homeController.buildPage.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Waits for the opening, clicks the settings button and lets the window finish its animation.
    /// The entries are returned whether or not they are active, so callers can check that they are
    /// hidden.
    /// </summary>
    private static (SceneObject About, SceneObject More) OpenSettings(HomeHarness home)
    {
        home.Runner.RunSeconds(1.2f);
        home.Click(home.Game.homeLayer.FindChild("SettingsButton")!);
        home.Runner.RunSeconds(1f);
        var settings = home.Game.settingsLayer;
        Assert.True(settings.ActiveInHierarchy);
        return (settings.FindChild("AboutEntry")!, settings.FindChild("MoreGamesEntry")!);
    }
}
