/*
 * Opens and closes the home screen's windows and checks what is left on the screen, in the store
 * and in the messages sent to the host. The constructor first runs past most of the opening, after
 * which clicks go through the harness's pointer or, for the social pages, straight to the
 * handlers. After a click that starts an animation the tests let up to a second pass, because a
 * window is switched off and its black layer removed only when the dismissal has run.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The home screen's menus, opened and closed with the pointer: settings, about, how to play, and the social page.</summary>
public sealed class MenuTests : IDisposable
{
    private readonly HomeHarness home = new();

    private TGGameController Game => home.Game;

    /// <summary>
    /// The field initializer runs before the constructor body, so the harness already exists here,
    /// and each test starts 1.2 s into the scene.
    /// </summary>
    public MenuTests() => home.Runner.RunSeconds(1.2f);

    /// <summary>
    /// Each row gives the button that opens a menu, the controller field that holds its layer and
    /// the button that closes it. Names are used because no scene exists when the rows are built.
    /// </summary>
    public static TheoryData<string, string, string> Menus => new()
    {
        { "SettingsButton", nameof(TGGameController.settingsLayer), "CloseButton" },
        { "AboutButton", nameof(TGGameController.aboutusLayer), "CloseButton" },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_menu_opens_over_a_black_layer_at_order_thirty_and_closes_with_its_button_without_a_hop(
        string openButton, string layerField, string closeButton)
    {
        // Resolves the field by reflection on this test's own controller; GetField finds public
        // fields only.
        var layer = (SceneObject)typeof(TGGameController).GetField(layerField)!.GetValue(Game)!;

        home.Click(Game.homeLayer.FindChild(openButton)!);
        home.Runner.RunSeconds(1f);
        Assert.True(layer.ActiveInHierarchy);
        Assert.Equal(30, layer.GetComponent<Canvas>()!.SortingOrder);
        // Exactly one black layer lies behind an open menu, and it has to be gone once the menu
        // closes.
        Assert.Single(Game.windowsHelper.blackLayers);

        home.Click(layer.FindChild(closeButton)!);
        home.Runner.RunSeconds(1f);
        Assert.False(layer.ActiveSelf);
        Assert.Empty(Game.windowsHelper.blackLayers);
        // The click on the close button must not also reach the game below as the tap that starts
        // a run.
        Assert.False(Game.gameStarted);
    }

    [Fact]
    public void Settings_tell_the_host_when_they_open_and_close()
    {
        home.Click(Game.homeLayer.FindChild("SettingsButton")!);
        home.Runner.RunSeconds(1f);
        home.Click(Game.settingsLayer.FindChild("CloseButton")!);

        // The filter keeps just the two settings messages, in the order they were sent. No time
        // passes after the closing click, so the second one must go out with the click and not
        // after the animation.
        Assert.Equal(["OpenSetting", "CloseSetting"], home.Host.Sent.Where(m => m.EndsWith("Setting", StringComparison.Ordinal)));
    }

    [Fact]
    public void How_to_play_re_arms_the_tutorial_and_pops_the_rules_over_several_lines_aligned_left_at_order_fifty()
    {
        // Marks the tutorial as seen first, so the 0 read below can only come from the click.
        home.Store.SetInt(TGLogicManager.TUT_SHOWN, 1);

        home.Click(Game.homeLayer.FindChild("HowToPlayButton")!);

        Assert.Equal(0, home.Store.GetInt(TGLogicManager.TUT_SHOWN));
        Assert.Equal("OpenHowToPlayTapped", home.Host.Sent[^1]);
        var window = Game.windowsHelper.SceneObject.GetComponentInChildren<ROConfirmController>()!.SceneObject;
        Assert.Equal("HOW TO PLAY", window.Find("Title/TitleText")!.GetComponent<Text>()!.Content);
        var rules = window.Find("ContentText")!.GetComponent<Text>()!;
        // Six lines, which means five real line breaks in the text.
        Assert.Equal(6, rules.Content.Split('\n').Length);
        Assert.DoesNotContain("\\n", rules.Content);
        Assert.Equal(TextAnchor.MiddleLeft, rules.Alignment);
        Assert.Equal(50, window.GetComponent<Canvas>()!.SortingOrder);
        // The window only informs, so the button for refusing is hidden.
        Assert.False(window.Find("Reject")!.ActiveSelf);
    }

    [Fact]
    public void The_social_buttons_open_their_fixed_pages_in_the_browser()
    {
        Game.WeiboButtonTapped();
        Game.FacebookButtonTapped();
        Game.TwitterButtonTapped();

        var browser = (RecordingSystemBrowser)home.Runner.Context.Browser;
        // OriginalString compares the addresses exactly as they were given, without the changes
        // Uri makes when it normalises one. The order follows the three calls above.
        Assert.Equal(
            [TGGameController.WeiboPage, TGGameController.FacebookPage, TGGameController.TwitterPage],
            browser.Opened.Select(address => address.OriginalString));
    }

    [Fact]
    public void The_play_button_takes_the_first_hop_and_leaves_the_home_screen_for_the_run()
    {
        home.Click(Game.homeLayer.FindChild("PlayButton")!);
        // Half a second covers both the first hop and the change of layers: by then the step is
        // counted and the run's interface is fully opaque.
        home.Runner.RunSeconds(0.5f);

        Assert.True(Game.gameStarted);
        Assert.Equal(1, Game.stepCount);
        Assert.True(Game.gameStartTapped);
        Assert.Contains("StartGame", home.Host.Sent);
        Assert.False(Game.homeLayer.ActiveSelf);
        Assert.True(Game.inGameUILayer.ActiveSelf);
        Assert.Equal(1f, Game.inGameUILayer.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_building_button_opens_the_home_building_scene()
    {
        home.Click(Game.homeLayer.FindChild("HomeBuildingButton")!);
        // Gives the scene change frames to happen before the active scene is read.
        home.Runner.RunFrames(2);

        Assert.Equal(HomeBuildingScene.Name, home.Runner.Context.Scenes.ActiveSceneName);
        Assert.NotNull(home.Runner.Context.Scenes.FindObjectOfType<TGHomeController>());
    }

    public void Dispose() => home.Dispose();
}
