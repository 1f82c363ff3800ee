/*
 * Checks a PNG decoder that shrinks pictures and premultiplies colour by alpha, against a slow,
 * plain calculation of the same result. Test pictures are written to a scratch folder with a
 * chosen row filter, decoded, and compared byte for byte. A PNG of another pixel layout and a
 * truncated one go through the general decoder as well, to show the fallback and the refusal.
 * Decoded images live in Raylib's native memory, so the tests unload them.
 */
using Raylib_cs;

namespace Skystep.Desktop.Tests.Rendering;

public sealed unsafe class PngStreamDecoderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases writing the same file name do not
    /// share a folder.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("skystep-png-").FullName;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(1, 4)]
    public void Every_filter_reads_back_as_the_premultiplied_mean_of_each_block(byte filter, int reduction)
    {
        // Odd sides: the last row and column of blocks are partial.
        const int width = 11;
        // With 11 × 7, a reduction of 2 keeps 6 × 4 and a reduction of 4 keeps 3 × 2.
        const int height = 7;
        var pixels = TestPng.Pixels(width, height, seed: filter + 10);
        var path = Path.Combine(scratch, "picture.png");
        TestPng.Write(path, width, height, pixels, filter);

        Assert.True(PngStreamDecoder.TryDecode(path, reduction, out var image));

        // The span below points into native memory, so the image is unloaded only after the
        // comparison, and also when an assertion fails.
        try
        {
            Assert.Equal((PictureDecoder.Reduced(width, reduction), PictureDecoder.Reduced(height, reduction)), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            var decoded = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            Assert.Equal(Expected(pixels, width, height, reduction), decoded.ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Another_kind_of_png_is_left_to_raylib_and_a_cut_short_one_is_refused()
    {
        var grey = Raylib.GenImageColor(6, 4, Color.Gray);
        Raylib.ImageFormat(ref grey, PixelFormat.UncompressedGrayAlpha);
        var greyPath = Path.Combine(scratch, "grey.png");
        Assert.True(Raylib.ExportImage(grey, greyPath));
        Raylib.UnloadImage(grey);
        var cutPath = Path.Combine(scratch, "cut.png");
        var pixels = TestPng.Pixels(40, 40, seed: 3);
        TestPng.Write(cutPath, 40, 40, pixels, filter: 4);
        // The first 76 bytes are signature, header and text chunk, and the next 76 the first data
        // chunk. Byte 200 therefore falls 40 bytes into the second data chunk's contents.
        File.WriteAllBytes(cutPath, File.ReadAllBytes(cutPath)[..200]);

        Assert.False(PngStreamDecoder.TryDecode(greyPath, 1, out _));
        // The general decoder still reads what the streaming one declined, and applies the
        // reduction: 6 × 4 becomes 3 × 2.
        var fallback = PictureDecoder.Decode(greyPath, 2);
        Assert.Null(fallback.Problem);
        Assert.Equal((3, 2), (fallback.Image.Width, fallback.Image.Height));
        Raylib.UnloadImage(fallback.Image);
        var cut = PictureDecoder.Decode(cutPath, 1);
        Assert.Contains("cannot be read", cut.Problem);
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>Each kept pixel: the rounded mean over its block of colour × alpha / 255 and of alpha.</summary>
    private static byte[] Expected(byte[] pixels, int width, int height, int reduction)
    {
        var (keptWidth, keptHeight) = (PictureDecoder.Reduced(width, reduction), PictureDecoder.Reduced(height, reduction));
        var expected = new byte[keptWidth * keptHeight * 4];
        for (var ky = 0; ky < keptHeight; ky++)
        {
            for (var kx = 0; kx < keptWidth; kx++)
            {
                var sums = new double[4];
                var count = 0;
                // The limits cut blocks at the picture's edge: at width 11 and reduction 4, the
                // third block has columns 8 to 10. Dividing by the counted pixels, not by 16,
                // keeps such blocks from darkening.
                for (var y = ky * reduction; y < Math.Min(height, (ky + 1) * reduction); y++)
                {
                    for (var x = kx * reduction; x < Math.Min(width, (kx + 1) * reduction); x++)
                    {
                        var at = ((y * width) + x) * 4;
                        var alpha = pixels[at + 3];
                        for (var c = 0; c < 3; c++)
                        {
                            // Colour is weighted before averaging, so transparent pixels add none.
                            // A red of 200 at alpha 255 beside 100 at alpha 0 gives (200 + 0) / 2
                            // = 100.
                            sums[c] += pixels[at + c] * alpha / 255.0;
                        }

                        sums[3] += alpha;
                        count++;
                    }
                }

                for (var c = 0; c < 4; c++)
                {
                    // Halves round up: alphas 255 and 0 average 127.5, which is stored as 128.
                    expected[(((ky * keptWidth) + kx) * 4) + c] = (byte)Math.Floor((sums[c] / count) + 0.5);
                }
            }
        }

        return expected;
    }
}
