using System.Numerics;
using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Where a picture's visible pixels lie, so a quad never spends fill time on its transparent margins: the box
/// (0 to 1 across the picture, v down) outside which every pixel is fully transparent, one pixel wider on each
/// side than the pixels themselves because bilinear filtering spreads an edge pixel half a pixel outwards; and
/// whether every pixel is fully opaque (such a picture can be drawn without blending).
/// </summary>
internal readonly record struct PictureContent(Vector2 Min, Vector2 Max, bool Opaque)
{
    /// <summary>What is known of a picture nobody measured: it may show anywhere and is not promised opaque.</summary>
    public static readonly PictureContent Whole = new(Vector2.Zero, Vector2.One, false);

    public bool IsWhole => Min == Vector2.Zero && Max == Vector2.One;

    /// <summary>Measures decoded RGBA pixels (8 bits a channel).</summary>
    public static unsafe PictureContent Measure(Image image) =>
        Measure(new ReadOnlySpan<uint>(image.Data, image.Width * image.Height), image.Width, image.Height);

    /// <summary>Measures <paramref name="pixels"/>, RGBA bytes read as little-endian words (alpha in the top byte), row by row.</summary>
    public static PictureContent Measure(ReadOnlySpan<uint> pixels, int width, int height)
    {
        const uint AlphaBits = 0xFF000000u;
        var (left, right, top, bottom) = (width, -1, height, -1);
        var opaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = -1;
            var last = -1;
            for (var x = 0; x < width; x++)
            {
                var alpha = row[x] & AlphaBits;
                if (alpha != 0)
                {
                    first = first < 0 ? x : first;
                    last = x;
                }

                opaque &= alpha == AlphaBits;
            }

            if (first >= 0)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, last);
                top = Math.Min(top, y);
                bottom = y;
            }
        }

        if (right < 0)
        {
            return new PictureContent(Vector2.Zero, Vector2.Zero, false);
        }

        var min = new Vector2(Math.Max(0, left - 1) / (float)width, Math.Max(0, top - 1) / (float)height);
        var max = new Vector2(Math.Min(width, right + 2) / (float)width, Math.Min(height, bottom + 2) / (float)height);
        return new PictureContent(min, max, opaque && width * height > 0);
    }
}
