/*
 * Checks how NineSlice.Cut divides a sprite into textured patches for a requested size. The caller
 * passes the list that Cut fills. Patches come row by row from the lower left, so of nine, index 0
 * is the lower-left corner, 4 the centre and 8 the upper-right corner. Texture v runs down while
 * local y runs up.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Rendering;

public sealed class NineSliceTests
{
    // 100 × 60 pixels at 100 pixels per unit, border left 10, bottom 20, right 30, top 10, pivot lower-left.
    private static readonly Sprite Panel = new("panel", "panel.png", 100, 60, Vector2.Zero, 100f, new Vector4(10f, 20f, 30f, 10f));

    [Fact]
    public void A_picture_without_a_border_is_one_patch_around_its_pivot()
    {
        var sprite = Panel with { Border = Vector4.Zero, Pivot = new Vector2(0.5f, 0.25f) };
        var patches = new List<TexturePatch>();

        NineSlice.Cut(sprite, new Vector2(2f, 1f), patches);

        var patch = Assert.Single(patches);
        // The pivot is the local origin: half of width 2 lies to its left, and a quarter of height
        // 1 below it.
        Assert.Equal(new TexturePatch(new Vector2(-1f, -0.25f), new Vector2(1f, 0.75f), new Vector2(0f, 1f), new Vector2(1f, 0f)), patch);
    }

    [Fact]
    public void Stretched_corners_keep_their_size_while_the_middle_grows()
    {
        var patches = new List<TexturePatch>();

        NineSlice.Cut(Panel, new Vector2(3f, 2f), patches);

        Assert.Equal(9, patches.Count);
        var lowerLeft = patches[0];
        Assert.Equal(new TexturePatch(Vector2.Zero, new Vector2(0.1f, 0.2f), new Vector2(0f, 1f), new Vector2(0.1f, 1f - 20f / 60f)), lowerLeft);
        var centre = patches[4];
        Assert.Equal(new Vector2(0.1f, 0.2f), centre.LocalMin);
        // The right and top borders are 0.3 and 0.1 units, so the centre ends at 3 - 0.3 and 2 -
        // 0.1. In the picture it ends at 70 of 100 columns and 10 of 60 rows from the top.
        Assert.Equal(new Vector2(2.7f, 1.9f), centre.LocalMax, Close);
        Assert.Equal(new Vector2(0.7f, 10f / 60f), centre.UvAtMax, Close);
        var upperRight = patches[8];
        Assert.Equal(new Vector2(3f, 2f), upperRight.LocalMax);
        Assert.Equal(new Vector2(0.3f, 0.1f), upperRight.LocalMax - upperRight.LocalMin, Close);
        Assert.Equal(new Vector2(1f, 0f), upperRight.UvAtMax);
    }

    [Fact]
    public void A_size_below_the_borders_shrinks_them_alike_and_drops_the_empty_middle()
    {
        var patches = new List<TexturePatch>();

        // Width 0.2 units against borders of 0.1 + 0.3: both halve; the middle column has no width.
        NineSlice.Cut(Panel, new Vector2(0.2f, 1f), patches);

        // Two columns by three rows remain. The left border becomes 0.05 and the right 0.15, which
        // together fill the 0.2 exactly.
        Assert.Equal(6, patches.Count);
        Assert.Equal(0.05f, patches[0].LocalMax.X, 5);
        Assert.Equal(0.2f, patches[^1].LocalMax.X, 5);
        Assert.All(patches, p => Assert.True(p.LocalMax.X > p.LocalMin.X));
    }

    [Fact]
    public void A_bordered_picture_at_its_own_size_is_drawn_whole()
    {
        var patches = new List<TexturePatch>();

        NineSlice.Cut(Panel, Panel.Size, patches);

        Assert.Single(patches);
    }

    /// <summary>
    /// Vectors that count as equal must share a hash code, and near ones cannot be told by hashing,
    /// so all get 0.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-5f, v => 0);
}
