namespace Skystep.Game;

/// <summary>
/// Reads a language tag or locale name ("zh-Hant", "zh_TW.UTF-8", "pt-BR") as a <see cref="SystemLanguage"/>:
/// the language comes first, then a script or region. For Chinese the script decides when there is one (Hans
/// simplified, Hant traditional), else the region (Taiwan, Hong Kong and Macau traditional; mainland China,
/// Singapore and Malaysia simplified); a bare "zh", or an unknown region, is the generic Chinese setting.
/// </summary>
public static class SystemLanguages
{
    private static readonly string[] TraditionalRegions = ["tw", "hk", "mo"];
    private static readonly string[] SimplifiedRegions = ["cn", "sg", "my"];

    public static SystemLanguage FromTag(string languageTag)
    {
        var parts = Parts(languageTag);
        if (parts.Length == 0)
        {
            return SystemLanguage.Other;
        }

        return parts[0] switch
        {
            "zh" => Chinese(parts),
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "fr" => SystemLanguage.French,
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Other,
        };
    }

    private static SystemLanguage Chinese(string[] parts)
    {
        if (parts.Contains("hans"))
        {
            return SystemLanguage.ChineseSimplified;
        }

        if (parts.Contains("hant") || parts.Any(TraditionalRegions.Contains))
        {
            return SystemLanguage.ChineseTraditional;
        }

        return parts.Any(SimplifiedRegions.Contains) ? SystemLanguage.ChineseSimplified : SystemLanguage.Chinese;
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
