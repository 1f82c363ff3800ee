namespace Skystep.Game;

/// <summary>The loading scene's word by the system language; traditional Chinese and anything unknown read "LOADING...".</summary>
public static class LoadingWords
{
    public const string Fallback = "LOADING...";

    /// <summary><paramref name="languageTag"/> is a language tag or a locale name ("zh-Hant", "zh-TW", "pt_BR.UTF-8").</summary>
    public static string For(string languageTag) => SystemLanguages.FromTag(languageTag) switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "读取中...",
        SystemLanguage.German => "Wird gelesen...",
        SystemLanguage.Italian => "In carica...",
        SystemLanguage.French => "Lecture en cours...",
        SystemLanguage.Portuguese => "Carregando...",
        SystemLanguage.Spanish => "Leyendo...",
        _ => Fallback,
    };
}
