using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Rendering;

public sealed class TargetQuadTests
{
    private static readonly Vector2 BoxMin = new(0.25f, 0.5f);
    private static readonly Vector2 BoxMax = new(0.75f, 0.9f);

    public static TheoryData<string, float, float, float> Placements => new()
    {
        // name, rotation in degrees, x scale, y scale
        { "upright", 0f, 1f, 1f },
        { "mirrored", 0f, -1f, 1f },
        { "upside down", 0f, 1f, -1f },
        { "turned", 30f, 1.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_clipped_quad_shows_the_box_with_every_pixel_where_it_was(string placement, float degrees, float scaleX, float scaleY)
    {
        var quad = Place(new TexturePatch(new Vector2(-1f, -2f), new Vector2(3f, 1f), new Vector2(0f, 1f), new Vector2(1f, 0f)), degrees, scaleX, scaleY);

        Assert.True(quad.TryClip(BoxMin, BoxMax, out var clipped), placement);

        // Each corner of the clipped quad lies where the original showed the same point of the picture.
        foreach (var (corner, uv) in Corners(clipped))
        {
            Assert.Equal(uv, UvAt(quad, corner), Close);
        }

        // The box's corners are the clipped quad's (v runs down: the box's top is the quad's v minimum).
        Assert.Equal(new Vector2(BoxMin.X, BoxMax.Y), clipped.UvAtMin, Close);
        Assert.Equal(new Vector2(BoxMax.X, BoxMin.Y), clipped.UvAtMax, Close);
        Assert.Equal(quad.Area * 0.5 * 0.4, clipped.Area, tolerance: quad.Area * 1e-5);
    }

    [Fact]
    public void Reversed_texture_coordinates_keep_their_direction()
    {
        // A filled bar drawn right to left: u runs from 0.9 at the quad's left to 0.1 at its right.
        var quad = Place(new TexturePatch(Vector2.Zero, new Vector2(8f, 1f), new Vector2(0.9f, 1f), new Vector2(0.1f, 0f)), 0f, 1f, 1f);

        Assert.True(quad.TryClip(new Vector2(0.5f, 0f), Vector2.One, out var clipped));

        Assert.Equal(0.9f, clipped.UvAtMin.X, 5);
        Assert.Equal(0.5f, clipped.UvAtMax.X, 5);
        Assert.Equal(quad.LowerLeft, clipped.LowerLeft);
        Assert.Equal(0.5f, UvAt(quad, clipped.LowerRight).X, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, true)] // the whole picture shows: nothing to cut
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, false)] // a picture with nothing visible draws nothing
    [InlineData(0f, 0f, 0.2f, 1f, false)] // the visible part lies outside the patch
    public void A_box_around_the_patch_keeps_it_and_one_outside_drops_it(float minU, float minV, float maxU, float maxV, bool kept)
    {
        // The patch shows u 0.3 to 1 of its picture.
        var quad = Place(new TexturePatch(Vector2.Zero, Vector2.One, new Vector2(0.3f, 1f), new Vector2(1f, 0f)), 0f, 1f, 1f);

        var shown = quad.TryClip(new Vector2(minU, minV), new Vector2(maxU, maxV), out var clipped);

        Assert.Equal(kept, shown);
        if (kept)
        {
            Assert.Equal(quad, clipped);
        }
    }

    [Fact]
    public void A_patch_one_texel_wide_is_kept_while_that_texel_shows()
    {
        // A nine-slice edge stretched from a single column of the picture.
        var quad = Place(new TexturePatch(Vector2.Zero, new Vector2(5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f)), 0f, 1f, 1f);

        Assert.True(quad.TryClip(new Vector2(0.4f, 0f), Vector2.One, out var clipped));
        Assert.Equal(quad, clipped);
        Assert.False(quad.TryClip(new Vector2(0.6f, 0f), Vector2.One, out _));
    }

    private static TargetQuad Place(TexturePatch patch, float degrees, float scaleX, float scaleY) =>
        TargetQuad.Place(
            patch,
            Matrix3x2.CreateScale(scaleX * 40f, scaleY * 40f) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(200f, 300f),
            Color.White);

    private static IEnumerable<(Vector2 Corner, Vector2 Uv)> Corners(TargetQuad quad)
    {
        yield return (quad.LowerLeft, quad.UvAtMin);
        yield return (quad.LowerRight, new Vector2(quad.UvAtMax.X, quad.UvAtMin.Y));
        yield return (quad.UpperRight, quad.UvAtMax);
        yield return (quad.UpperLeft, new Vector2(quad.UvAtMin.X, quad.UvAtMax.Y));
    }

    /// <summary>The point of the picture a quad draws at a target point (its texture coordinates, spread linearly).</summary>
    private static Vector2 UvAt(TargetQuad quad, Vector2 point)
    {
        var across = quad.LowerRight - quad.LowerLeft;
        var up = quad.UpperLeft - quad.LowerLeft;
        var frame = new Matrix3x2(across.X, across.Y, up.X, up.Y, quad.LowerLeft.X, quad.LowerLeft.Y);
        Matrix3x2.Invert(frame, out var inverse);
        var st = Vector2.Transform(point, inverse);
        return quad.UvAtMin + (st * (quad.UvAtMax - quad.UvAtMin));
    }

    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-4f, v => 0);
}
