/*
 * Holds texts by language first and phrase key second, the reverse of the JSON nesting, which
 * FromJson turns round by feeding each translation through Add. Localization.Get reads the result
 * through TryGet. Both levels compare ordinally, so language names and keys must match in case.
 */
using System.Text.Json;

namespace Skystep.Engine;

/// <summary>Phrase key → text, per language.</summary>
public sealed class LocalizationTable
{
    private readonly Dictionary<string, Dictionary<string, string>> byLanguage = new(StringComparer.Ordinal);

    public IEnumerable<string> Languages => byLanguage.Keys;

    public void Add(string language, string key, string text)
    {
        if (!byLanguage.TryGetValue(language, out var phrases))
        {
            phrases = new Dictionary<string, string>(StringComparer.Ordinal);
            byLanguage[language] = phrases;
        }

        // Overwrites an earlier text for the same language and key, so the last one added wins.
        phrases[key] = text;
    }

    public bool TryGet(string language, string key, out string text)
    {
        text = string.Empty;
        // The text counts only when this returns true; on false, Localization.Get shows the key
        // instead.
        return byLanguage.TryGetValue(language, out var phrases) && phrases.TryGetValue(key, out text!);
    }

    public IEnumerable<string> KeysOf(string language) =>
        byLanguage.TryGetValue(language, out var phrases) ? phrases.Keys : [];

    /// <summary>Reads { "phrases": { "KEY": { "Chinese": "…", "English": "…" } } }.</summary>
    public static LocalizationTable FromJson(string json)
    {
        var table = new LocalizationTable();
        using var document = JsonDocument.Parse(json);
        if (!document.RootElement.TryGetProperty("phrases", out var phrases) || phrases.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("A localisation file needs a \"phrases\" object.");
        }

        foreach (var phrase in phrases.EnumerateObject())
        {
            foreach (var translation in phrase.Value.EnumerateObject())
            {
                // A JSON null is stored as an empty text, so TryGet still finds it and no
                // missing-phrase warning is logged.
                table.Add(translation.Name, phrase.Name, translation.Value.GetString() ?? string.Empty);
            }
        }

        return table;
    }
}
