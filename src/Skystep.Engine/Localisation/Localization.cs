namespace Skystep.Engine;

/// <summary>
/// Texts by phrase key in the current language. A key without a text shows the key itself and is logged once.
/// </summary>
public sealed class Localization
{
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public LocalizationTable Table { get; set; } = new();

    public string CurrentLanguage { get; set; } = "English";

    /// <summary>Raised after the language changes, so shown texts can refresh.</summary>
    public event Action? LanguageChanged;

    public void SetLanguage(string language)
    {
        if (CurrentLanguage == language)
        {
            return;
        }

        CurrentLanguage = language;
        LanguageChanged?.Invoke();
    }

    public string Get(string key)
    {
        if (Table.TryGet(CurrentLanguage, key, out var text))
        {
            return text;
        }

        if (reportedMissing.Add(CurrentLanguage + "\n" + key))
        {
            PlatformLog.Warning($"No {CurrentLanguage} text for the phrase \"{key}\".");
        }

        return key;
    }
}
