namespace Skystep.Desktop.Tests.Rendering;

public sealed class TextureCacheTests
{
    [Theory]
    [InlineData(2160, 1)] // fullscreen on a 4K monitor: every pixel counts
    [InlineData(1001, 1)]
    [InlineData(1000, 2)] // the art drawn at half its size or less keeps half its pixels
    [InlineData(960, 2)]
    [InlineData(501, 2)]
    [InlineData(500, 4)]
    [InlineData(200, 4)]
    public void Pictures_are_kept_at_the_size_the_game_area_draws_them(int areaHeight, int reduction)
    {
        Assert.Equal(reduction, TextureCache.ReductionFor(areaHeight));
    }

    [Theory]
    [InlineData(392, 2, 196)]
    [InlineData(391, 2, 196)] // rounded up: never a pixel short of the drawn size
    [InlineData(1, 4, 1)]
    public void A_reduced_side_rounds_up(int side, int reduction, int expected)
    {
        Assert.Equal(expected, PictureDecoder.Reduced(side, reduction));
    }
}
