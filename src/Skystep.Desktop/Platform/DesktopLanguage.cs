using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// Where the game's language comes from on the desktop: <c>--language</c> for this launch, else the settings
/// switch's last choice (kept in the desktop settings), else the system's locale variables. The game applies the
/// one rule (<see cref="GameLanguage"/>); this class hands it the inputs and keeps what the player switches to.
/// </summary>
internal sealed class DesktopLanguage
{
    private DesktopLanguage(string? remembered) => Remembered = remembered;

    /// <summary>The settings switch's choice, to be kept for the next launch; none while the player never switched.</summary>
    public string? Remembered { get; private set; }

    public static DesktopLanguage Apply(EngineContext context, string? commandLine, DesktopSettings remembered, Action keep)
    {
        var systemTag = SystemLocale.Tag(Environment.GetEnvironmentVariable);
        context.Device.SystemLanguageTag = systemTag;
        var stored = remembered.Language is GameLanguage.Chinese or GameLanguage.English ? remembered.Language : null;
        var state = GameState.Of(context);
        state.LaunchLanguage = commandLine ?? stored;

        var source = commandLine is not null ? "--language" : stored is not null ? "the settings" : $"the system locale \"{systemTag}\"";
        PlatformLog.Info($"Language: {GameLanguage.Of(context)} (from {source}).");

        var language = new DesktopLanguage(stored);
        state.LanguageChosen = chosen =>
        {
            language.Remembered = chosen;
            PlatformLog.Info($"Language switched to {chosen}; kept for the next launch.");
            keep();
        };
        return language;
    }
}
