using SkiaSharp;

namespace Skystep.ArtGen.Review;

/// <summary>Writes a review surface to a PNG file, making its folder when needed.</summary>
public static class PngFile
{
    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
