namespace Skystep.Game;

/// <summary>
/// Finds the assets folder: beside the program (where the desktop build copies it), else in the repository root
/// above it (the directory holding Skystep.slnx), which is where tests and tools find it.
/// </summary>
public static class AssetsFolderLocator
{
    public const string FolderName = "assets";
    public const string RepositoryMarker = "Skystep.slnx";

    public static string Find() => Find(AppContext.BaseDirectory);

    public static string Find(string startDirectory)
    {
        var beside = Path.Combine(startDirectory, FolderName);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var directory = new DirectoryInfo(startDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, RepositoryMarker)))
            {
                return Path.Combine(directory.FullName, FolderName);
            }
        }

        throw new DirectoryNotFoundException(
            $"No \"{FolderName}\" folder beside {startDirectory} and no {RepositoryMarker} above it.");
    }
}
