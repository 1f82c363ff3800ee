/*
 * Turns paths given relative to the repository into full ones, so tests find assets and sources
 * whatever the current directory is. The search runs once, on first use, and throws if no parent
 * folder holds the solution file.
 */
namespace Skystep.Game.Tests.Content;

/// <summary>The repository's root folder, found by walking up from the test binaries to Skystep.slnx.</summary>
internal static class RepositoryRoot
{
    private static readonly Lazy<string> Root = new(Find);

    public static string Path => Root.Value;

    public static string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    private static string Find()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(directory.FullName, "Skystep.slnx")))
            {
                return directory.FullName;
            }
        }
        throw new DirectoryNotFoundException("no Skystep.slnx above " + AppContext.BaseDirectory);
    }
}
