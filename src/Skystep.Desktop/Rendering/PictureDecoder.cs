using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Turns a picture file into pixels ready to upload, on any thread: decoded, shrunk to the size it is drawn at
/// (a whole fraction of its own, filtered so it looks as smooth as a mipmap would), and premultiplied so filtering
/// never darkens soft edges. The game's own pictures are shrunk while they are read (<see cref="PngStreamDecoder"/>);
/// any other file is read whole by raylib first. Only the upload needs the window's thread.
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
                return new DecodedPicture(streamed, null, AllOpaque(streamed));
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
        return new DecodedPicture(image, null, AllOpaque(image));
    }

    /// <summary>Whether no pixel lets anything show through; most pictures answer at their first, transparent, corner pixel.</summary>
    private static unsafe bool AllOpaque(Image image)
    {
        // R, G, B, A bytes a pixel.
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
        {
            if (bytes[alpha] != 0xFF)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>Decoded, premultiplied pixels waiting for upload (and whether every one is opaque), or the reason there are none.</summary>
internal readonly record struct DecodedPicture(Image Image, string? Problem, bool Opaque = false)
{
    public static DecodedPicture Failed(string problem) => new(default, problem);
}
