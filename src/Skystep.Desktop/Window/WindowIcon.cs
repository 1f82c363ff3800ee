using Raylib_cs;
using Skystep.Engine;
using Image = Raylib_cs.Image;

namespace Skystep.Desktop;

/// <summary>
/// Puts the game's icon on the window (title bar, task switcher, taskbar) in several sizes, so the desktop picks a
/// sharp one. The files are read on a worker while the window opens (about 10 ms the window's thread no longer
/// spends), and by this class rather than by raylib, whose file reader mishandles some non-ASCII paths on
/// Windows. A missing icon is logged and the window keeps the desktop's default: it is no reason not to play.
/// macOS ignores window icons and shows the app bundle's instead.
/// </summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static string PathOf(string assetsFolder, int size) => Path.Combine(assetsFolder, "icon", $"skystep-{size}.png");

    /// <summary>Reads and decodes the icon files on a worker thread; needs no window.</summary>
    public static Task<IconPictures> StartReading(string assetsFolder) => Task.Run(() => Read(assetsFolder));

    /// <summary>Waits for <see cref="StartReading"/>, logs what could not be read and hands the pictures to the open window.</summary>
    public static unsafe void Apply(Task<IconPictures> reading)
    {
        var (images, problems) = reading.GetAwaiter().GetResult();
        try
        {
            foreach (var problem in problems)
            {
                PlatformLog.Warning(problem);
            }

            if (images.Length > 0)
            {
                fixed (Image* first = images)
                {
                    Raylib.SetWindowIcons(first, images.Length);
                }
            }
        }
        finally
        {
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    /// <summary>The problems are kept for the window's thread to log: the log's sinks belong to the engine context there.</summary>
    private static IconPictures Read(string assetsFolder)
    {
        var images = new List<Image>();
        var problems = new List<string>();
        foreach (var size in Sizes)
        {
            if (Load(PathOf(assetsFolder, size), problems) is { } image)
            {
                images.Add(image);
            }
        }

        if (images.Count == 0)
        {
            problems.Add($"No window icon could be read from {Path.Combine(assetsFolder, "icon")}; the window keeps the desktop's default.");
        }

        return new IconPictures([.. images], problems);
    }

    private static Image? Load(string path, List<string> problems)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The window icon {path} cannot be read: {exception.Message}");
            return null;
        }

        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image))
        {
            problems.Add($"The window icon {path} is not a PNG picture.");
            return null;
        }

        // Window icons must be 8-bit RGBA; a PNG saved without alpha would come out as RGB.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}

/// <summary>The icon's decoded pictures, to be freed once handed to the window, and why any size is missing.</summary>
internal readonly record struct IconPictures(Image[] Images, IReadOnlyList<string> Problems);
