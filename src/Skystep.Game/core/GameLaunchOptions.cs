namespace Skystep.Game;

/// <summary>Choices made on the command line before the game starts, kept by the running game.</summary>
public static class GameLaunchOptions
{
    /// <summary>"Chinese" or "English" to force the texts' language; none keeps the game's own rule (Chinese).</summary>
    public static string? Language
    {
        get => GameState.Current.LaunchLanguage;
        set => GameState.Current.LaunchLanguage = value;
    }
}
