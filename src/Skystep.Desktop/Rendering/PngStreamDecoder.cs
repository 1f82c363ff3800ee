using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Reads the kind of PNG the art generator writes (8-bit RGBA, not interlaced) a row at a time and averages each
/// block of reduction × reduction pixels into one as the rows arrive, premultiplied: only the kept pixels and two
/// rows ever exist, where a whole-file decoder holds the full picture (a background is 11 MB at full size) before
/// shrinking it. The average of premultiplied pixels weights colour by alpha, as a GPU's mipmaps do. Other kinds of
/// PNG are left to raylib's reader.
/// </summary>
internal static unsafe class PngStreamDecoder
{
    private const int BytesPerPixel = 4;

    /// <summary>Sides beyond this are left to raylib's reader (which will likely refuse them too); it keeps every size below in range.</summary>
    private const int LargestSide = 16384;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The picture at 1/<paramref name="reduction"/> of its size, premultiplied, in raylib's memory; false when the
    /// file is not a PNG this reads. Throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/> for a broken one.
    /// </summary>
    public static bool TryDecode(string fullPath, int reduction, out Image image)
    {
        image = default;
        using var file = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 16384);
        Span<byte> header = stackalloc byte[33];
        if (file.Read(header) != header.Length || !header[..8].SequenceEqual(Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        var (bitDepth, colourType, interlace) = (header[24], header[25], header[28]);
        if (bitDepth != 8 || colourType != 6 || interlace != 0 || width is 0 or > LargestSide || height is 0 or > LargestSide)
        {
            return false;
        }

        using var rows = new ZLibStream(new PngDataStream(file), CompressionMode.Decompress);
        image = Decode(rows, (int)width, (int)height, reduction);
        return true;
    }

    private static Image Decode(Stream rows, int width, int height, int reduction)
    {
        var stride = width * BytesPerPixel;
        var (keptWidth, keptHeight) = (PictureDecoder.Reduced(width, reduction), PictureDecoder.Reduced(height, reduction));
        // Each row arrives with its filter type in front; the row above is what most filters add to.
        var current = new byte[stride + 1];
        var above = new byte[stride + 1];
        var sums = new int[keptWidth * BytesPerPixel];
        var pixels = (byte*)Raylib.MemAlloc((uint)(keptWidth * keptHeight * BytesPerPixel));
        try
        {
            for (var y = 0; y < height; y++)
            {
                rows.ReadExactly(current);
                Unfilter(current[0], current.AsSpan(1), above.AsSpan(1));
                Accumulate(current.AsSpan(1), sums, reduction);
                var blockRows = (y % reduction) + 1;
                if (blockRows == reduction || y == height - 1)
                {
                    Emit(sums, width, reduction, blockRows, new Span<byte>(pixels + ((long)(y / reduction) * keptWidth * BytesPerPixel), keptWidth * BytesPerPixel));
                    Array.Clear(sums);
                }

                (current, above) = (above, current);
            }
        }
        catch
        {
            Raylib.MemFree(pixels);
            throw;
        }

        return new Image { Data = pixels, Width = keptWidth, Height = keptHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Undoes a row's filter in place: each byte was stored as its difference from a guess made of its left, upper and upper-left neighbours.</summary>
    // Compiled optimised from the first call: every picture at start runs through it before tiering up could help.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = BytesPerPixel; i < row.Length; i++)
                {
                    row[i] += row[i - BytesPerPixel];
                }

                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                    row[i] += (byte)((left + above[i]) >> 1);
                }

                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var (left, upperLeft) = i >= BytesPerPixel ? (row[i - BytesPerPixel], above[i - BytesPerPixel]) : (0, 0);
                    row[i] += Paeth(left, above[i], upperLeft);
                }

                break;
            default:
                throw new InvalidDataException($"A row of the picture has the unknown filter type {filter}.");
        }
    }

    /// <summary>Of left, above and upper left, the one nearest to left + above − upper left (ties in that order).</summary>
    private static byte Paeth(int left, int above, int upperLeft)
    {
        var guess = left + above - upperLeft;
        var (toLeft, toAbove, toUpperLeft) = (Math.Abs(guess - left), Math.Abs(guess - above), Math.Abs(guess - upperLeft));
        return (byte)(toLeft <= toAbove && toLeft <= toUpperLeft ? left : toAbove <= toUpperLeft ? above : upperLeft);
    }

    /// <summary>Adds a row's pixels to the sums of the kept pixels they fall in: colour times alpha, and alpha.</summary>
    // Compiled optimised from the first call: every picture at start runs through it before tiering up could help.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Accumulate(ReadOnlySpan<byte> row, Span<int> sums, int reduction)
    {
        for (int x = 0, kept = 0, inBlock = 0; x < row.Length; x += BytesPerPixel)
        {
            int alpha = row[x + 3];
            sums[kept] += row[x] * alpha;
            sums[kept + 1] += row[x + 1] * alpha;
            sums[kept + 2] += row[x + 2] * alpha;
            sums[kept + 3] += alpha;
            if (++inBlock == reduction)
            {
                inBlock = 0;
                kept += BytesPerPixel;
            }
        }
    }

    /// <summary>Writes the kept pixels of one block of rows: the rounded means of their sums, colour premultiplied.</summary>
    // Compiled optimised from the first call: every picture at start runs through it before tiering up could help.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Emit(ReadOnlySpan<int> sums, int width, int reduction, int blockRows, Span<byte> target)
    {
        for (var kept = 0; kept < target.Length; kept += BytesPerPixel)
        {
            // The last column of blocks may be narrower when the width is not a whole multiple.
            var count = Math.Min(reduction, width - (kept / BytesPerPixel * reduction)) * blockRows;
            var colourCount = count * 255;
            target[kept] = (byte)((sums[kept] + (colourCount / 2)) / colourCount);
            target[kept + 1] = (byte)((sums[kept + 1] + (colourCount / 2)) / colourCount);
            target[kept + 2] = (byte)((sums[kept + 2] + (colourCount / 2)) / colourCount);
            target[kept + 3] = (byte)((sums[kept + 3] + (count / 2)) / count);
        }
    }
}
