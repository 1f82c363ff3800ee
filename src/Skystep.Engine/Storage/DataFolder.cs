namespace Skystep.Engine;

/// <summary>
/// Where the game keeps its files: the command-line choice, else SKYSTEP_DATA_DIR, else the user's local
/// application data folder (the XDG data home on Linux) under "skystep".
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SKYSTEP_DATA_DIR";

    public static string Resolve(string? commandLineChoice = null)
    {
        if (!string.IsNullOrWhiteSpace(commandLineChoice))
        {
            return Path.GetFullPath(commandLineChoice);
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, "skystep");
    }
}
