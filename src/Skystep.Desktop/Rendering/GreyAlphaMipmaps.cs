using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// The smaller copies (mipmaps) of a grey-and-alpha picture, made on the CPU on any thread, so the upload carries
/// them all: asking the driver to make them on the window's thread cost over 100 ms at start under a software
/// driver. Each level halves the one above (never below 1 pixel); every pixel is the mean of the two pairs side by
/// side above it, then of those two means, each rounded half up: what Mesa's software driver makes of a power-of-
/// two picture, pixel for pixel, so text draws exactly as it did.
/// </summary>
internal static unsafe class GreyAlphaMipmaps
{
    private const int BytesPerPixel = 2;

    /// <summary>Replaces the pixels of <paramref name="image"/> (grey and alpha, one level) with themselves followed by every smaller level.</summary>
    public static void Attach(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != 1)
        {
            throw new ArgumentException("Mipmaps are made for a grey-and-alpha picture of one level.", nameof(image));
        }

        var levels = LevelCount(image.Width, image.Height);
        long total = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < levels; level++, w = Half(w), h = Half(h))
        {
            total += (long)w * h * BytesPerPixel;
        }

        // Raylib's own allocator, so the image unloads as one raylib made would.
        var chain = (byte*)Raylib.MemAlloc((uint)total);
        var levelBytes = (long)image.Width * image.Height * BytesPerPixel;
        Buffer.MemoryCopy(image.Data, chain, levelBytes, levelBytes);
        var source = chain;
        var (width, height) = (image.Width, image.Height);
        for (var level = 1; level < levels; level++)
        {
            var target = source + ((long)width * height * BytesPerPixel);
            Halve(source, width, height, target);
            source = target;
            (width, height) = (Half(width), Half(height));
        }

        Raylib.MemFree(image.Data);
        image.Data = chain;
        image.Mipmaps = levels;
    }

    /// <summary>Levels down to 1 × 1, the picture itself included.</summary>
    internal static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    private static int Half(int side) => Math.Max(1, side / 2);

    private static void Halve(byte* source, int width, int height, byte* target)
    {
        var (halfWidth, halfHeight) = (Half(width), Half(height));
        var stride = width * BytesPerPixel;
        for (var y = 0; y < halfHeight; y++)
        {
            var top = source + ((long)Math.Min(2 * y, height - 1) * stride);
            var bottom = source + ((long)Math.Min((2 * y) + 1, height - 1) * stride);
            var row = target + ((long)y * halfWidth * BytesPerPixel);
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * BytesPerPixel;
                var right = Math.Min((2 * x) + 1, width - 1) * BytesPerPixel;
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    var upper = (top[left + channel] + top[right + channel] + 1) >> 1;
                    var lower = (bottom[left + channel] + bottom[right + channel] + 1) >> 1;
                    row[(x * BytesPerPixel) + channel] = (byte)((upper + lower + 1) >> 1);
                }
            }
        }
    }
}
