using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The one rule for the language the game shows, read by the loading scene, the game scene and the simulated
/// video alike: the player's choice (the command line's, else the settings switch's), else the system's: Chinese
/// for any zh locale, English for everything else.
/// </summary>
public static class GameLanguage
{
    public const string Chinese = "Chinese";
    public const string English = "English";

    public static string Choose(string? chosen, string systemLanguageTag) =>
        chosen is Chinese or English ? chosen : IsChinese(systemLanguageTag) ? Chinese : English;

    /// <summary>The language of the game running on <paramref name="context"/>.</summary>
    public static string Of(EngineContext context) =>
        Choose(GameState.Of(context).LaunchLanguage, context.Device.SystemLanguageTag);

    /// <summary>
    /// The tag the loading word follows: the system's (which also knows German, French, …), unless the player chose
    /// a language, which the loading word then speaks too.
    /// </summary>
    public static string LoadingWordTag(EngineContext context) => GameState.Of(context).LaunchLanguage switch
    {
        Chinese => "zh",
        English => "en",
        _ => context.Device.SystemLanguageTag,
    };

    public static string Other(string language) => language == Chinese ? English : Chinese;

    private static bool IsChinese(string tag) =>
        SystemLanguages.FromTag(tag) is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
}
