using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Saves the game area as a PNG. The picture is read back from the off-screen target, which comes out upside
/// down (textures are stored bottom row first), so it is flipped before it is written.
/// </summary>
internal static class Screenshot
{
    public static bool Save(RenderTexture2D target, Letterbox area, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The screenshot folder for {path} cannot be made: {exception.Message}");
            return false;
        }

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageCrop(ref image, new Rectangle(area.X, area.Y, area.Width, area.Height));
        var saved = Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        if (!saved)
        {
            PlatformLog.Error($"The screenshot could not be written to {path}.");
            return false;
        }

        PlatformLog.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        return true;
    }

    /// <summary>A new file name in the user's pictures folder, or in the data folder when there is none.</summary>
    public static string NextPath(string dataFolder, DateTime now)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var folder = !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? pictures : dataFolder;
        var stem = $"skystep-{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }

        return path;
    }
}
