namespace Skystep.Game;

/// <summary>The loading scene's word by the system language; traditional Chinese and anything unknown read "LOADING...".</summary>
public static class LoadingWords
{
    public const string Fallback = "LOADING...";

    /// <summary>
    /// <paramref name="languageTag"/> is a language tag or a locale name ("zh-Hant", "zh-TW", "pt_BR.UTF-8"): the
    /// language comes first, then the script or region, which tells simplified from traditional Chinese.
    /// </summary>
    public static string For(string languageTag)
    {
        var parts = Parts(languageTag);
        if (parts.Length == 0)
        {
            return Fallback;
        }

        return parts[0] switch
        {
            "zh" => IsTraditionalChinese(parts) ? Fallback : "读取中...",
            "de" => "Wird gelesen...",
            "it" => "In carica...",
            "fr" => "Lecture en cours...",
            "pt" => "Carregando...",
            "es" => "Leyendo...",
            _ => Fallback,
        };
    }

    private static bool IsTraditionalChinese(string[] parts)
    {
        if (parts.Contains("hans"))
        {
            return false;
        }

        return parts.Contains("hant") || parts.Contains("tw") || parts.Contains("hk") || parts.Contains("mo");
    }

    /// <summary>Lower-case subtags, without a locale's encoding (".UTF-8") or modifier ("@euro").</summary>
    private static string[] Parts(string languageTag)
    {
        var tag = languageTag.Trim();
        var end = tag.IndexOfAny(['.', '@']);
        if (end >= 0)
        {
            tag = tag[..end];
        }

        return tag.ToLowerInvariant().Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
    }
}
