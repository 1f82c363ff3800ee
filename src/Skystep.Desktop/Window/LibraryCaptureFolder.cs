using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The window library saves a screenshot of its own on F12 ("screenshot000.png", …) into the folder that was
/// current when the window opened, and it cannot be switched off. So the window opens with a private temporary
/// folder as the current one (the old one is back at once), and whatever the library writes there is deleted after
/// each frame it may have written in, and the folder with it at the end. Only the game's own screenshot stays.
/// </summary>
internal sealed class LibraryCaptureFolder : IDisposable
{
    private readonly string? folder;

    private LibraryCaptureFolder(string? folder) => this.folder = folder;

    /// <summary>Runs <paramref name="openWindow"/> with the private folder current, then goes back to the user's.</summary>
    public static LibraryCaptureFolder OpenWindowIn(Action openWindow)
    {
        var userFolder = Directory.GetCurrentDirectory();
        string? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("skystep-window-").FullName;
            Directory.SetCurrentDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"No private folder for the window library's own files ({exception.Message}); F12 may leave one in {userFolder}.");
        }

        try
        {
            openWindow();
        }
        finally
        {
            Directory.SetCurrentDirectory(userFolder);
        }

        return new LibraryCaptureFolder(folder);
    }

    /// <summary>Asked before a frame is shown: the library saves its copy while showing a frame that begins with F12 pressed.</summary>
    public static bool LibraryWillCapture() => Raylib.IsKeyPressed(KeyboardKey.F12);

    /// <summary>After a frame for which <see cref="LibraryWillCapture"/> said yes: removes the library's copy.</summary>
    public void RemoveLibraryCapture()
    {
        if (folder is null)
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder))
        {
            TryDelete(() => File.Delete(file));
        }
    }

    public void Dispose()
    {
        if (folder is not null)
        {
            TryDelete(() => Directory.Delete(folder, recursive: true));
        }
    }

    private static void TryDelete(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"A file of the window library's could not be removed: {exception.Message}");
        }
    }
}
