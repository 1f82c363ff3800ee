/*
 * Opens the home scene in a given language and checks the pictures, texts and positions that
 * depend on it. Each test makes its own harness, because the language has to be known before the
 * scene is built. Waits of a little over a second let the opening cover pass before the test looks
 * or clicks.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>What the home screen does by language: the logo, the gift's window and the about window's Weibo button.</summary>
public sealed class LanguageTests
{
    [Theory]
    [InlineData("Chinese", "cn_logo", 1000f)]
    [InlineData("English", "logo", 1040f)]
    public void The_opening_shows_the_chinese_logo_at_its_own_size_only_in_chinese(string language, string logo, float width)
    {
        using var home = new HomeHarness(language);
        // The picture starts as the plain logo in both languages; the language only takes effect
        // during the opening, which is why it is read again 1.1 s later.
        var picture = home.Runner.Context.Scenes.ActiveScene!.Find(TGGameController.LogoPath)!.GetChild(0).GetComponent<Image>()!;
        Assert.Equal("logo", picture.Sprite!.Name);

        home.Runner.RunSeconds(1.1f);

        Assert.Equal(logo, picture.Sprite!.Name);
        Assert.Equal(width, picture.RectTransform!.Size.X);
    }

    [Fact]
    public void The_opening_cover_is_black_for_a_second_then_fades_in_three_tenths_and_goes()
    {
        using var home = new HomeHarness();
        var cover = home.Game.blackLayer;
        Assert.Equal(1f, cover.Color.A);
        // Still inside the black second, so the cover must not have begun to fade.
        home.Runner.RunSeconds(0.95f);
        Assert.Equal(1f, cover.Color.A);
        Assert.True(cover.SceneObject.ActiveSelf);

        // Reaches 1.35 s in total, just past the 1.3 s at which the fade ends.
        home.Runner.RunSeconds(0.4f);

        Assert.False(cover.SceneObject.ActiveSelf);
        Assert.Equal(0f, cover.Color.A);
    }

    [Fact]
    public void The_chinese_gift_window_says_so_in_chinese()
    {
        using var home = new HomeHarness("Chinese");
        home.Runner.RunSeconds(1.2f);
        home.Game.GoldGiftButtonClick();
        // The whole balance serves as the gift's amount, which holds because the harness starts
        // without coins.
        var amount = home.Store.GetInt(TGLogicManager.USER_COINS);

        var window = home.Game.windowsHelper.SceneObject.GetComponentInChildren<ROConfirmController>()!.SceneObject;
        Assert.Equal("恭喜", window.Find("Title/TitleText")!.GetComponent<Text>()!.Content);
        Assert.Equal("获得" + amount + "金币", window.Find("ContentText")!.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// With the extra button the window is longer, so the close button sits lower: -423 against
    /// -245.
    /// </summary>
    [Theory]
    [InlineData("Chinese", true, -423f)]
    [InlineData("English", false, -245f)]
    public void The_about_window_shows_the_weibo_button_and_places_its_close_button_by_language(string language, bool weibo, float closeY)
    {
        using var home = new HomeHarness(language);
        home.Runner.RunSeconds(1.2f);

        home.Click(home.Game.homeLayer.FindChild("AboutButton")!);
        home.Runner.RunSeconds(1f);

        Assert.True(home.Game.aboutusLayer.ActiveInHierarchy);
        Assert.Equal(weibo, home.Game.weiboButton.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(0f, closeY), home.Game.aboutUsCloseButton.RectTransform!.AnchoredPosition);
        var text = home.Game.aboutusLayer.FindChild("AboutText")!.GetComponent<Text>()!.Content;
        // The text must hold real line breaks; the next check fails if a backslash followed by an
        // n is left unconverted.
        Assert.Contains('\n', text);
        Assert.DoesNotContain("\\n", text);
        // The version stands on a line of its own at the very end.
        Assert.EndsWith("\nv" + GameVersion.Version, text);
    }
}
