/*
 * Follows the language from the rule that picks it, through the loading word and the home scene,
 * to the switch in the settings. The first tests call the rule directly or set only the device's
 * tag and the launch choice, while the later ones build a home screen with no language given, so
 * that the system's tag decides. The switch reports the choice through a callback on GameState,
 * and the language must also hold after a Reload.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>
/// The one language rule (the player's choice, else the system's: Chinese for zh*, English otherwise) and the
/// settings window's switch, which changes the game's language at once and tells the desktop to keep it.
/// </summary>
public sealed class SystemLanguageTests
{
    /// <summary>
    /// An unknown choice such as Klingon counts as none, so the system's tag decides. The tag needs
    /// only to begin with zh, whatever the region, and an empty one gives English.
    /// </summary>
    [Theory]
    [InlineData(null, "zh_CN.UTF-8", "Chinese")]
    [InlineData(null, "zh_TW.UTF-8", "Chinese")]
    [InlineData(null, "en_US.UTF-8", "English")]
    [InlineData(null, "de_DE.UTF-8", "English")]
    [InlineData(null, "", "English")]
    [InlineData("English", "zh_CN.UTF-8", "English")]
    [InlineData("Chinese", "en_US.UTF-8", "Chinese")]
    [InlineData("Klingon", "zh", "Chinese")]
    public void The_choice_wins_else_the_system_decides(string? chosen, string systemTag, string expected) =>
        Assert.Equal(expected, GameLanguage.Choose(chosen, systemTag));

    /// <summary>
    /// The loading word knows more languages than the game: a German system reads a German word
    /// although the game itself would choose English. A choice made by the player still wins.
    /// </summary>
    [Theory]
    [InlineData(null, "de_DE.UTF-8", "Wird gelesen...")]
    [InlineData("English", "zh_CN.UTF-8", "LOADING...")]
    [InlineData("Chinese", "en_US.UTF-8", "读取中...")]
    public void The_loading_word_speaks_the_chosen_language_or_the_systems(string? chosen, string systemTag, string word)
    {
        using var runner = new HeadlessRunner();
        runner.Context.Device.SystemLanguageTag = systemTag;
        GameState.Of(runner.Context).LaunchLanguage = chosen;

        Assert.Equal(word, LoadingWords.For(GameLanguage.LoadingWordTag(runner.Context)));
    }

    [Theory]
    [InlineData("en_US.UTF-8", "English", "SCORE")]
    [InlineData("zh_CN.UTF-8", "Chinese", "得分")]
    public void The_home_screen_speaks_the_systems_language(string systemTag, string language, string scoreWord)
    {
        using var home = new HomeHarness(language: null, systemLanguageTag: systemTag);

        Assert.Equal(language, home.Runner.Context.Localization.CurrentLanguage);
        Assert.Equal(scoreWord, home.Runner.Context.Localization.Get("SCORE"));
    }

    [Fact]
    public void The_settings_switch_changes_the_language_at_once_and_hands_the_choice_on()
    {
        using var home = new HomeHarness(language: null, systemLanguageTag: "en_US.UTF-8");
        // Stands in for the desktop and is attached before the click, so it records each choice
        // handed on.
        var kept = new List<string>();
        GameState.Of(home.Runner.Context).LanguageChosen = kept.Add;
        home.Runner.RunSeconds(1.2f);
        home.Game.SettingButtonTapped();
        home.Runner.RunSeconds(1f);

        home.Click(home.Game.settingsLayer.Find("LanguageButton")!);
        // Builds the scene anew, so the checks below show the language outlasting the scene in
        // which it was chosen.
        home.Reload();

        // One press reports exactly once, and the Reload reports nothing more.
        Assert.Equal(["Chinese"], kept);
        Assert.Equal("Chinese", home.Runner.Context.Localization.CurrentLanguage);
        // The logo takes its Chinese picture during the opening, so it is checked only after this
        // wait.
        home.Runner.RunSeconds(1.1f);
        home.Game.SettingButtonTapped();
        home.Runner.RunFrames(1);
        // The switch carries the name of the current language, written in that language.
        Assert.Equal("中文", home.Game.settingsLayer.Find("LanguageButton/Text")!.GetComponent<Text>()!.Content);
        var logo = home.Runner.Context.Scenes.ActiveScene!.Find(TGGameController.LogoPath)!.GetChild(0).GetComponent<Image>()!;
        Assert.Equal("cn_logo", logo.Sprite!.Name);
    }
}
