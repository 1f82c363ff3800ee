/*
 * Checks the phrase file for mistakes that would otherwise surface as wrong or missing text on
 * screen. All tests read one shared LocalisationFile, which keeps duplicates and file order. They
 * cover the file's structure (languages, keys, duplicates), the presence of the phrases the game
 * shows, and the texts themselves: placeholders, format syntax and line breaks. Most gather the
 * offending keys first and assert that none are left, so one run lists every problem of that kind.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Skystep.Game.Tests.Content;

public sealed partial class LocalisationTests
{
    /// <summary>
    /// The order matters: the file's own language list must match it exactly.
    /// </summary>
    private static readonly string[] Languages = ["Chinese", "English"];

    /// <summary>Keys the game's own code asks for by these exact texts; every newer key is UPPER_SNAKE_CASE.</summary>
    private static readonly HashSet<string> KeysOfTheGame =
    [
        "HOW TO PLAY", "CONGRATS!", "WOW! You get {0} coins!", "IN FEVER MODE, MORE ANIMALS WILL APPEAR!",
        "Start to Record", "LONG HAIR",
    ];

    /// <summary>
    /// Read once for the whole class; the tests only query it, so sharing is harmless to their
    /// results.
    /// </summary>
    private static readonly Lazy<LocalisationFile> Localisation = new(LocalisationFile.Load);

    [Fact]
    public void EveryPhraseHasBothLanguagesAndNoEmptyText()
    {
        Assert.Equal(Languages, Localisation.Value.Languages);
        // Both sides are sorted, so a phrase may give its languages in either order, but a
        // missing, extra or repeated language fails. Text made only of spaces counts as empty.
        var problems = Localisation.Value.Phrases
            .Where(p => !p.Texts.Select(t => t.Language).Order().SequenceEqual(Languages.Order())
                        || p.Texts.Any(t => string.IsNullOrWhiteSpace(t.Text)))
            .Select(p => p.Key);
        Assert.Empty(problems);
    }

    [Fact]
    public void NoKeyIsWrittenTwice()
    {
        // Works only because the loader keeps repeated keys as separate phrases; a dictionary
        // would have merged them before this point.
        var twice = Localisation.Value.Phrases.GroupBy(p => p.Key).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void InterfaceKeysAreUpperSnakeCase()
    {
        // The exceptions must match exactly, so a new key with spaces or lower case fails unless
        // it is added to KeysOfTheGame.
        var badKeys = Localisation.Value.Phrases.Select(p => p.Key)
            .Where(k => !KeysOfTheGame.Contains(k) && !UpperSnakeCase().IsMatch(k));
        Assert.Empty(badKeys);
    }

    [Theory]
    [InlineData("BEST")]
    [InlineData("SCORE")]
    [InlineData("HOW TO PLAY")]
    [InlineData("HOWTOPLAY")]
    [InlineData("CONGRATS!")]
    [InlineData("WOW! You get {0} coins!")]
    [InlineData("COINS_NOT_ENOUGH")]
    [InlineData("SELECT")]
    [InlineData("SELECTED")]
    [InlineData("START_TUT")]
    [InlineData("IN FEVER MODE, MORE ANIMALS WILL APPEAR!")]
    [InlineData("Start to Record")]
    [InlineData("REPLAY_ERROR")]
    [InlineData("MINION")]
    [InlineData("CHEF")]
    [InlineData("SOLDIER")]
    [InlineData("UNCLE")]
    [InlineData("QUEEN")]
    [InlineData("VOREL")]
    [InlineData("SAILOR")]
    [InlineData("KATE")]
    [InlineData("JAMES")]
    [InlineData("SAND")]
    [InlineData("BADGUY")]
    [InlineData("ZOMBIE")]
    [InlineData("BAT")]
    [InlineData("RABBIT")]
    [InlineData("LONG HAIR")]
    [InlineData("DAMA")]
    [InlineData("GREEN")]
    [InlineData("SETTINGS")]
    [InlineData("SOUND")]
    [InlineData("MUSIC")]
    [InlineData("ABOUT")]
    [InlineData("ABOUT_TEXT")]
    [InlineData("PAUSE")]
    [InlineData("PAUSED")]
    [InlineData("RESUME")]
    [InlineData("HOME")]
    [InlineData("REPLAY")]
    [InlineData("REVIVE")]
    [InlineData("CONTINUE")]
    [InlineData("SHOP")]
    [InlineData("BUY")]
    [InlineData("FREE_GIFT")]
    [InlineData("WATCH_VIDEO_FOR_COINS")]
    [InlineData("OK")]
    [InlineData("CONFIRM")]
    [InlineData("CANCEL")]
    [InlineData("CLOSE")]
    [InlineData("LOADING")]
    [InlineData("FEVER")]
    [InlineData("NEW_BEST")]
    [InlineData("TAP_LEFT")]
    [InlineData("TAP_RIGHT")]
    [InlineData("BUILD")]
    [InlineData("MISSIONS")]
    public void PhraseTheGameShowsIsPresent(string key)
    {
        // Looks for the key alone; that its texts are filled in is the business of
        // EveryPhraseHasBothLanguagesAndNoEmptyText.
        Assert.Contains(Localisation.Value.Phrases, p => p.Key == key);
    }

    [Fact]
    public void CoinRewardTextKeepsItsAmountInBothLanguages()
    {
        var phrase = Localisation.Value["WOW! You get {0} coins!"];

        Assert.All(Languages, language => Assert.Contains("{0}", phrase.TextIn(language), StringComparison.Ordinal));
    }

    [Fact]
    public void EveryTextFormatsWithTheSamePlaceholdersInBothLanguages()
    {
        var problems = new List<string>();
        foreach (var phrase in Localisation.Value.Phrases)
        {
            // Reduces each text to its sorted, distinct placeholders, so word order and repeats
            // may differ between languages: "{1} of {0}, {0}" and "{0}/{1}" both give "{0},{1}".
            // More than one distinct result means the languages disagree.
            var placeholders = phrase.Texts.Select(t => string.Join(",", Placeholder().Matches(t.Text).Select(m => m.Value).Distinct().Order())).Distinct();
            if (placeholders.Count() > 1)
            {
                problems.Add($"\"{phrase.Key}\" has different placeholders in its languages");
            }
            foreach (var (language, text) in phrase.Texts)
            {
                try
                {
                    // Four arguments serve indexes 0 to 3. A text that uses {4} or holds a lone
                    // brace throws FormatException, which is recorded so that the remaining texts
                    // are still checked.
                    _ = string.Format(CultureInfo.InvariantCulture, text, 1, 2, 3, 4);
                }
                catch (FormatException)
                {
                    problems.Add($"\"{phrase.Key}\" ({language}) is not a valid format text: {text}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void LineBreaksAreWrittenAsBackslashN()
    {
        // The C# literal is two characters, a backslash and an n, so the JSON has to escape the
        // backslash. A plain \n in the JSON would parse to a real line feed, which the control
        // character check below reports.
        Assert.All(Languages, language => Assert.Contains("\\n", Localisation.Value["HOWTOPLAY"].TextIn(language), StringComparison.Ordinal));
        var raw = Localisation.Value.Phrases.SelectMany(p => p.Texts.Where(t => t.Text.Any(char.IsControl)).Select(t => $"{p.Key} ({t.Language})"));
        Assert.Empty(raw);
    }

    /// <summary>
    /// Words of capitals and digits joined by single underscores: FREE_GIFT and OK match, while
    /// _OK, NEW__BEST and NEW_ do not.
    /// </summary>
    [GeneratedRegex("^[A-Z0-9]+(_[A-Z0-9]+)*$")]
    private static partial Regex UpperSnakeCase();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
