using System.Reflection;

namespace Skystep.Game;

/// <summary>
/// The build's version, set once in Directory.Build.props and stamped into every assembly: the About window,
/// --version and the log's first lines read it here. The informational form carries the source commit after a
/// '+' when the build knew it.
/// </summary>
public static class GameVersion
{
    private static readonly string[] Parts =
        (typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0")
        .Split('+', 2);

    /// <summary>The version players see, such as "1.0.0".</summary>
    public static string Version { get; } = Parts[0];

    /// <summary>The source commit the build was made from, shortened to 12 characters, or empty when unknown.</summary>
    public static string Commit { get; } = Parts.Length > 1 ? Parts[1][..Math.Min(12, Parts[1].Length)] : string.Empty;
}
