using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Turns a picture file into pixels ready to upload, on any thread: decoded, shrunk to the size it is drawn at
/// (a whole fraction of its own, filtered so it looks as smooth as a mipmap would), premultiplied so filtering
/// never darkens soft edges, and measured for where its visible pixels lie. The game's own pictures are shrunk while
/// they are read (<see cref="PngStreamDecoder"/>); any other file is read whole by raylib first. Only the upload needs
/// the window's thread.
/// </summary>
internal static class PictureDecoder
{
    /// <summary>A side of a picture kept <paramref name="reduction"/> times smaller, rounded up.</summary>
    public static int Reduced(int side, int reduction) => Math.Max(1, (side + reduction - 1) / reduction);

    /// <summary>The pixels of <paramref name="fullPath"/> at 1/<paramref name="reduction"/> of its size, or none (with the reason) when it cannot be read.</summary>
    public static DecodedPicture Decode(string fullPath, int reduction)
    {
        if (!File.Exists(fullPath))
        {
            return DecodedPicture.Failed($"The picture {fullPath} does not exist; sprites using it are not drawn.");
        }

        try
        {
            if (PngStreamDecoder.TryDecode(fullPath, reduction, out var streamed))
            {
                return new DecodedPicture(streamed, null, PictureContent.Measure(streamed));
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return DecodedPicture.Failed($"The picture {fullPath} cannot be read ({exception.Message}); sprites using it are not drawn.");
        }

        var image = Raylib.LoadImage(fullPath);
        if (!Raylib.IsImageValid(image))
        {
            return DecodedPicture.Failed($"The picture {fullPath} cannot be read; sprites using it are not drawn.");
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (reduction > 1)
        {
            // Straight alpha goes into the resize (it weights by alpha itself); premultiplying comes after.
            Raylib.ImageResize(ref image, Reduced(image.Width, reduction), Reduced(image.Height, reduction));
        }

        Raylib.ImageAlphaPremultiply(ref image);
        return new DecodedPicture(image, null, PictureContent.Measure(image));
    }
}

/// <summary>Decoded, premultiplied pixels waiting for upload with where they show, or the reason there are none.</summary>
internal readonly record struct DecodedPicture(Image Image, string? Problem, PictureContent Content)
{
    public static DecodedPicture Failed(string problem) => new(default, problem, PictureContent.Whole);
}
