/*
 * Runs text lookup through the localization service of a headless runner. A table parsed from JSON
 * is assigned, a language is set, and texts are read back by key. The rules held here are that a
 * language switch raises one event, that a missing text still gives something to show, and that a
 * file without phrases fails while it is parsed.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Services;

public sealed class LocalizationTests
{
    /// <summary>
    /// SCORE has no Chinese entry, so asking for it in Chinese takes the missing-text path.
    /// </summary>
    private const string Json = """
        { "languages": ["Chinese", "English"],
          "phrases": { "BEST": { "Chinese": "最佳", "English": "BEST" }, "SCORE": { "English": "SCORE" } } }
        """;

    [Fact]
    public void Texts_follow_the_current_language()
    {
        using var runner = new HeadlessRunner();
        var localization = runner.Context.Localization;
        localization.Table = LocalizationTable.FromJson(Json);
        var changes = 0;
        localization.LanguageChanged += () => changes++;

        localization.SetLanguage("Chinese");
        Assert.Equal("最佳", localization.Get("BEST"));
        localization.SetLanguage("English");
        Assert.Equal("BEST", localization.Get("BEST"));
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_is_logged_once()
    {
        using var runner = new HeadlessRunner();
        var localization = runner.Context.Localization;
        localization.Table = LocalizationTable.FromJson(Json);
        localization.SetLanguage("Chinese");

        Assert.Equal("SCORE", localization.Get("SCORE"));
        Assert.Equal("SCORE", localization.Get("SCORE"));

        // Both lookups above miss, yet one warning names the key.
        Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"SCORE\""));
    }

    [Fact]
    public void A_file_without_phrases_is_refused_with_a_clear_error()
    {
        var error = Assert.Throws<FormatException>(() => LocalizationTable.FromJson("{ \"texts\": {} }"));
        Assert.Contains("phrases", error.Message);
    }
}
