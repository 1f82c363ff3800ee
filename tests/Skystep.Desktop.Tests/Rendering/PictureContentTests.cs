/*
 * Checks how a picture's visible area is measured from its packed pixels and handed to drawing as
 * a pair of corners in fractions of the picture's size. The tests paint small pictures through a
 * per-pixel function, measure them, and compare the corners and the flags for opaque and whole.
 * The last one passes an empty area on to quad clipping, which must then report nothing to draw.
 */
using System.Numerics;

namespace Skystep.Desktop.Tests.Rendering;

public sealed class PictureContentTests
{
    private const uint Clear = 0x00000000u;
    private const uint Solid = 0xFF2040C0u;
    /// <summary>
    /// Alpha is 1 of 255, the smallest that is not fully transparent, so it must count as visible
    /// yet not as opaque.
    /// </summary>
    private const uint Faint = 0x01010101u;

    [Fact]
    public void Transparent_margins_are_left_out_but_a_pixel_each_side_stays_for_filtering()
    {
        // 8 × 4: visible pixels from column 3 to 5, rows 1 to 2; a barely visible one counts as visible.
        var pixels = Picture(8, 4, (x, y) => x is >= 3 and <= 5 && y is 1 or 2 ? (x == 5 ? Faint : Solid) : Clear);

        var content = PictureContent.Measure(pixels, 8, 4);

        // Columns 3 to 5 widen by one pixel to 2 to 6, and the far edge is exclusive: 2/8 to 7/8.
        // Rows 1 to 2 widen to 0 to 3, giving 0 to 4/4.
        Assert.Equal(new Vector2(2f / 8f, 0f), content.Min);
        Assert.Equal(new Vector2(7f / 8f, 4f / 4f), content.Max);
        Assert.False(content.Opaque);
        Assert.False(content.IsWhole);
    }

    [Fact]
    public void A_picture_reaching_its_edges_is_whole_and_opaque_only_when_every_pixel_is()
    {
        var opaque = PictureContent.Measure(Picture(3, 3, (_, _) => Solid), 3, 3);
        var holed = PictureContent.Measure(Picture(3, 3, (x, y) => x == 1 && y == 1 ? Faint : Solid), 3, 3);

        Assert.True(opaque.IsWhole);
        Assert.True(opaque.Opaque);
        Assert.True(holed.IsWhole);
        Assert.False(holed.Opaque);
    }

    [Fact]
    public void A_fully_transparent_picture_shows_nowhere()
    {
        var content = PictureContent.Measure(Picture(4, 4, (_, _) => Clear), 4, 4);

        // Equal corners stand for an empty area.
        Assert.Equal(content.Min, content.Max);
        Assert.False(new Skystep.Engine.TargetQuad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, new Vector2(0f, 1f), new Vector2(1f, 0f), Skystep.Engine.Color.White)
            .TryClip(content.Min, content.Max, out _));
    }

    private static uint[] Picture(int width, int height, Func<int, int, uint> pixel)
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = pixel(x, y);
            }
        }

        return pixels;
    }
}
