using System.Text.Json;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// assets/texts/localisation.json read as written: every phrase in file order, duplicates kept,
/// so a test can see a key written twice (a JSON reader would silently keep one of them).
/// </summary>
internal sealed class LocalisationFile
{
    public const string RelativePath = "assets/texts/localisation.json";

    private LocalisationFile(IReadOnlyList<string> languages, IReadOnlyList<Phrase> phrases)
    {
        Languages = languages;
        Phrases = phrases;
    }

    public IReadOnlyList<string> Languages { get; }

    public IReadOnlyList<Phrase> Phrases { get; }

    public static LocalisationFile Load() => Parse(File.ReadAllText(RepositoryRoot.Combine(RelativePath)));

    public static LocalisationFile Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var languages = root.GetProperty("languages").EnumerateArray().Select(l => l.GetString() ?? "").ToList();
        var phrases = root.GetProperty("phrases").EnumerateObject()
            .Select(phrase => new Phrase(
                phrase.Name,
                phrase.Value.EnumerateObject().Select(text => (text.Name, text.Value.GetString() ?? "")).ToList()))
            .ToList();
        return new LocalisationFile(languages, phrases);
    }

    public Phrase this[string key] => Phrases.FirstOrDefault(p => p.Key == key)
        ?? throw new KeyNotFoundException($"{RelativePath} has no phrase \"{key}\"");

    /// <summary>A phrase key and its texts, one per language, in file order.</summary>
    internal sealed record Phrase(string Key, IReadOnlyList<(string Language, string Text)> Texts)
    {
        public string TextIn(string language) => Texts.FirstOrDefault(t => t.Language == language).Text
            ?? throw new KeyNotFoundException($"phrase \"{Key}\" has no {language} text");
    }
}
