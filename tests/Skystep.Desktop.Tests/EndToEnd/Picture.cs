/*
 * Decodes a saved image into managed memory so that tests can compare screenshots pixel by pixel.
 * Load is the only way in: it copies the colours out of raylib's memory and frees that memory
 * before it returns, so a picture needs no disposal. ChangedShare goes through At and IsClose, and
 * Bytes brings an engine colour into the same byte form for comparison with a pixel.
 */
using Raylib_cs;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>A PNG the program saved, read into memory (through raylib's image reader, which needs no window).</summary>
internal sealed class Picture
{
    /// <summary>
    /// Row by row from the top, Width entries to a row, alpha dropped: in a picture 414 wide, (2,
    /// 1) is entry 416.
    /// </summary>
    private readonly (byte R, byte G, byte B)[] pixels;

    private Picture(int width, int height, (byte, byte, byte)[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            throw new InvalidDataException($"{path} is not a picture.");
        }

        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new (byte, byte, byte)[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
            }

            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y) from the upper-left corner.</summary>
    public (byte R, byte G, byte B) At(int x, int y) => pixels[y * Width + x];

    public int DistinctColours => pixels.Distinct().Count();

    /// <summary>The share of pixels in rows <paramref name="top"/> to <paramref name="bottom"/> (all by default) that differ from <paramref name="other"/>'s.</summary>
    public double ChangedShare(Picture other, int top = 0, int? bottom = null, int tolerance = 12)
    {
        // The end row is exclusive: 0 to 10 compares ten rows. An empty range divides zero by zero
        // and gives NaN.
        var end = bottom ?? Height;
        var changed = 0;
        for (var row = top; row < end; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                // Each picture indexes with its own Width, so the other one must be at least as
                // wide and reach the end row.
                if (!IsClose(At(column, row), other.At(column, row), tolerance))
                {
                    changed++;
                }
            }
        }

        return changed / (double)((end - top) * Width);
    }

    /// <summary>
    /// The limit is inclusive and holds for each channel alone: with 4, 100 matches 104 but not
    /// 105.
    /// </summary>
    public static bool IsClose((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 4) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>
    /// Expects channels from 0 to 1; 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    public static (byte R, byte G, byte B) Bytes(Engine.Color color) =>
        ((byte)MathF.Round(color.R * 255f), (byte)MathF.Round(color.G * 255f), (byte)MathF.Round(color.B * 255f));
}
