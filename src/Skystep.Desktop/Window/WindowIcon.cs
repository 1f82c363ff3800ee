using Raylib_cs;
using Skystep.Engine;
using Image = Raylib_cs.Image;

namespace Skystep.Desktop;

/// <summary>
/// Puts the game's icon on the window (title bar, task switcher, taskbar) in several sizes, so the desktop picks a
/// sharp one. The files are read here rather than by raylib, whose file reader mishandles some non-ASCII paths on
/// Windows. A missing icon is logged and the window keeps the desktop's default: it is no reason not to play.
/// macOS ignores window icons and shows the app bundle's instead.
/// </summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static string PathOf(string assetsFolder, int size) => Path.Combine(assetsFolder, "icon", $"skystep-{size}.png");

    public static unsafe void Apply(string assetsFolder)
    {
        var images = new List<Image>();
        try
        {
            foreach (var size in Sizes)
            {
                var path = PathOf(assetsFolder, size);
                if (Load(path) is { } image)
                {
                    images.Add(image);
                }
            }

            if (images.Count == 0)
            {
                PlatformLog.Warning($"No window icon could be read from {Path.Combine(assetsFolder, "icon")}; the window keeps the desktop's default.");
                return;
            }

            var array = images.ToArray();
            fixed (Image* first = array)
            {
                Raylib.SetWindowIcons(first, array.Length);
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

    private static Image? Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The window icon {path} cannot be read: {exception.Message}");
            return null;
        }

        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image))
        {
            PlatformLog.Warning($"The window icon {path} is not a PNG picture.");
            return null;
        }

        // Window icons must be 8-bit RGBA; a PNG saved without alpha would come out as RGB.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
