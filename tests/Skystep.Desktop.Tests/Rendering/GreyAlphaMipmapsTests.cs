using Raylib_cs;

namespace Skystep.Desktop.Tests.Rendering;

public sealed unsafe class GreyAlphaMipmapsTests
{
    [Theory]
    [InlineData(2048, 2048, 12)]
    [InlineData(4, 1, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 3)]
    public void Levels_go_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, GreyAlphaMipmaps.LevelCount(width, height));

    [Fact]
    public void Each_level_is_the_mean_of_each_pair_then_of_both_means_rounded_half_up()
    {
        // 4 × 2 pixels of (grey, alpha): level 1 is 2 × 1, level 2 is 1 × 1.
        byte[] pixels =
        [
            0, 0, 255, 255, 10, 0, 12, 1,
            1, 0, 255, 255, 10, 0, 12, 0,
        ];
        var image = Make(pixels, 4, 2);

        GreyAlphaMipmaps.Attach(ref image);

        Assert.Equal(3, image.Mipmaps);
        var chain = new ReadOnlySpan<byte>(image.Data, (8 + 2 + 1) * 2).ToArray();
        Assert.Equal(pixels, chain[..16]);
        // Grey 0, 255 over 1, 255: 128 and 128 give 128. Alpha 0, 1 over 0, 0: 1 and 0 give 1 (a mean of all four, 0.25, would round to 0).
        Assert.Equal(new byte[] { 128, 128, 11, 1 }, chain[16..20]);
        // One row only: the row is its own neighbour below. Grey 128, 11 gives 70; alpha 128, 1 gives 65.
        Assert.Equal(new byte[] { 70, 65 }, chain[20..22]);
        Raylib.UnloadImage(image);
    }

    [Fact]
    public void Only_a_single_grey_and_alpha_level_is_accepted()
    {
        var colour = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        try
        {
            Assert.Throws<ArgumentException>(() => GreyAlphaMipmaps.Attach(ref colour));
        }
        finally
        {
            Raylib.UnloadImage(colour);
        }
    }

    private static Image Make(byte[] pixels, int width, int height)
    {
        var data = (byte*)Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
