using System.Buffers.Binary;
using System.IO.Compression;

namespace Skystep.Desktop.Tests.Rendering;

/// <summary>
/// Writes small 8-bit RGBA PNG files with every row stored under one chosen filter type, so a reader's handling of
/// each filter is tested on purpose rather than left to an encoder's choice. Checksums are written as zero.
/// </summary>
internal static class TestPng
{
    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> with varied colours and alphas (zero and full among them), made from <paramref name="seed"/>.</summary>
    public static byte[] Pixels(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        var state = (uint)seed * 2654435761u + 1;
        for (var i = 0; i < pixels.Length; i++)
        {
            state = (state * 1664525u) + 1013904223u;
            pixels[i] = (byte)(state >> 24);
        }

        for (var p = 0; p < width * height; p += 3)
        {
            pixels[(p * 4) + 3] = p % 2 == 0 ? (byte)0 : (byte)255;
        }

        return pixels;
    }

    public static void Write(string path, int width, int height, byte[] pixels, byte filter, int chunkBytes = 64)
    {
        var stride = width * 4;
        var filtered = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            filtered[y * (stride + 1)] = filter;
            for (var i = 0; i < stride; i++)
            {
                var at = (y * stride) + i;
                int left = i >= 4 ? pixels[at - 4] : 0;
                int above = y > 0 ? pixels[at - stride] : 0;
                int upperLeft = i >= 4 && y > 0 ? pixels[at - stride - 4] : 0;
                var guess = filter switch
                {
                    1 => left,
                    2 => above,
                    3 => (left + above) / 2,
                    4 => Paeth(left, above, upperLeft),
                    _ => 0,
                };
                filtered[(y * (stride + 1)) + 1 + i] = (byte)(pixels[at] - guess);
            }
        }

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(filtered);
        }

        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "tEXt"u8, "Comment\0a chunk before the data"u8);
        // The data split over several chunks, as large files are.
        var data = compressed.ToArray();
        for (var at = 0; at < data.Length; at += chunkBytes)
        {
            Chunk(file, "IDAT"u8, data.AsSpan(at, Math.Min(chunkBytes, data.Length - at)));
        }

        Chunk(file, "IEND"u8, []);
    }

    private static int Paeth(int left, int above, int upperLeft)
    {
        var guess = left + above - upperLeft;
        var (toLeft, toAbove, toUpperLeft) = (Math.Abs(guess - left), Math.Abs(guess - above), Math.Abs(guess - upperLeft));
        return toLeft <= toAbove && toLeft <= toUpperLeft ? left : toAbove <= toUpperLeft ? above : upperLeft;
    }

    private static void Chunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> contents)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)contents.Length);
        file.Write(length);
        file.Write(type);
        file.Write(contents);
        file.Write([0, 0, 0, 0]);
    }
}
