/*
 * Paints the road tiles, one sprite per variant and theme, and returns the original-theme names.
 * Paint registers each through ThemeLists.Add, and PaintTile draws the common block before laying
 * the variant's details on its face. Canvas size, face centre and pivot all derive from the
 * constants here, which SceneryArt reuses for its islands. Random details come from fixed seeds,
 * so repeated runs and all themes get the same layout.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Step tiles: four road faces per theme that differ only in small details (pebbles, a crack,
/// grass tufts, slab seams). The pivot sits 0.34 units below the centre of the top face, where
/// the tile's grid position projects.
/// </summary>
public static class TileArt
{
    /// <summary>
    /// This and the next two constants are in pixels, while FaceCentreAbovePivot stays in world
    /// units and is scaled where it is used.
    /// </summary>
    public const float HalfWidth = 0.93f * SpriteCatalog.WorldPixelsPerUnit;
    public const float HalfHeight = 0.59f * SpriteCatalog.WorldPixelsPerUnit;
    public const float Depth = 0.42f * SpriteCatalog.WorldPixelsPerUnit;
    public const float FaceCentreAbovePivot = 0.34f;
    private const int Margin = 10;

    /// <summary>
    /// The position of a name selects the case in PaintTile, so reorder both together; the text
    /// becomes part of the sprite name.
    /// </summary>
    public static readonly string[] Variants = ["pebbles", "crack", "tufts", "slabs"];

    public static int Width => (int)(HalfWidth * 2) + Margin * 2;

    /// <summary>
    /// The extra 22 pixels leave room below for the block's ragged underside.
    /// </summary>
    public static int Height => (int)(HalfHeight * 2 + Depth) + Margin * 2 + 22;

    public static SKPoint FaceCentre => new(Width / 2f, Margin + HalfHeight);

    public static SKPoint Pivot => new(FaceCentre.X, FaceCentre.Y + FaceCentreAbovePivot * SpriteCatalog.WorldPixelsPerUnit);

    public static IReadOnlyList<string> Paint(SpriteCatalog catalog, ThemeLists themes)
    {
        var roads = new List<string>();
        for (int v = 0; v < Variants.Length; v++)
        {
            // A for variable is shared by closures, so the copy ties each callback to its own
            // index.
            int variant = v;
            themes.Add(theme =>
            {
                string name = $"road_{Variants[variant]}_{theme.Name}";
                catalog.World("tiles", name, Width, Height, Pivot, 4.5f, p => PaintTile(p, theme, variant));
                if (theme == Theme.Original) roads.Add(name);
                return name;
            });
        }
        return roads;
    }

    private static void PaintTile(Painter p, Theme t, int variant)
    {
        // The block itself is the same for every face, so road faces differ only in their details.
        var c = FaceCentre;
        TileBlock.Paint(p, t, c.X, c.Y, HalfWidth, HalfHeight, Depth, new SeededRandom(77));
        // Seeds are 1000, 1031, 1062 and 1093, independent of the block's seed, so changing the
        // details leaves the block's shape alone.
        var rng = new SeededRandom(1000 + (ulong)variant * 31);
        // Shrunk to 80 percent so that pebble centres keep away from the rim.
        var face = Shapes.Rhombus(c.X, c.Y, HalfWidth * 0.8f, HalfHeight * 0.8f);
        switch (variant)
        {
            case 0: Pebbles(p, t, face, rng, 6); break;
            case 1: Crack(p, t, c); Pebbles(p, t, face, rng, 2); break;
            case 2: Tufts(p, t, c, rng); break;
            default: Slabs(p, t, c); Pebbles(p, t, face, rng, 1); break;
        }
    }

    /// <summary>
    /// Draws points in the bounding box until one lands in the face. A rhombus fills half its box,
    /// so about every second try succeeds; after 40 misses the centre is used. The number of draws
    /// varies, which shifts the random values that follow.
    /// </summary>
    private static SKPoint PointIn(SKPath face, SeededRandom rng)
    {
        var b = face.Bounds;
        for (int i = 0; i < 40; i++)
        {
            var pt = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            if (face.Contains(pt.X, pt.Y)) return pt;
        }
        return new SKPoint(b.MidX, b.MidY);
    }

    private static void Pebbles(Painter p, Theme t, SKPath face, SeededRandom rng, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var pt = PointIn(face, rng);
            float r = rng.Range(6f, 11f);
            using var pebble = Shapes.Ellipse(pt.X, pt.Y, r, r * 0.62f);
            p.SoftShadow(pt.X + 2, pt.Y + r * 0.45f, r * 1.05f, r * 0.4f, 0.22f);
            p.Fill(pebble, t.Detail.Shade);
            // A smaller ellipse up and to the left leaves a dark crescent below. For r = 10 the
            // stone is 10 by 6.2 and the lit part 7 by 3.8, moved 2 left and 1.8 up.
            using var lit = Shapes.Ellipse(pt.X - r * 0.2f, pt.Y - r * 0.18f, r * 0.7f, r * 0.38f);
            p.Fill(lit, t.Detail.Light);
        }
    }

    private static void Crack(Painter p, Theme t, SKPoint c)
    {
        using var crack = new SKPathBuilder();
        crack.MoveTo(c.X - 70, c.Y - 20);
        crack.LineTo(c.X - 34, c.Y - 8);
        crack.LineTo(c.X - 18, c.Y + 14);
        crack.LineTo(c.X + 20, c.Y + 22);
        crack.LineTo(c.X + 46, c.Y + 44);
        // Returns to the third point of the main line to start a side branch.
        crack.MoveTo(c.X - 18, c.Y + 14);
        crack.LineTo(c.X - 30, c.Y + 38);
        using var crackPath = crack.Detach();
        p.Line(crackPath, 4.5f, Tone.Darken(t.Top.Shade, 0.72f));
        // A light copy 3 pixels lower gives the crack a lit lower lip, so it reads as cut into the
        // surface.
        using var edge = Shapes.Moved(crackPath, 0, 3);
        p.Line(edge, 2f, t.TopRim.WithAlpha(180));
    }

    private static void Tufts(Painter p, Theme t, SKPoint c, SeededRandom rng)
    {
        // The places are fixed; only each tuft's size is random.
        SKPoint[] spots = [new(c.X - 90, c.Y + 4), new(c.X + 62, c.Y - 30), new(c.X + 20, c.Y + 58)];
        foreach (var s in spots)
        {
            float scale = rng.Range(0.8f, 1.15f);
            p.SoftShadow(s.X + 3, s.Y + 2, 20 * scale, 6 * scale, 0.2f);
            for (int blade = -2; blade <= 2; blade++)
            {
                using var b = new SKPathBuilder();
                float bx = s.X + blade * 6 * scale;
                b.MoveTo(bx - 4 * scale, s.Y);
                // Blades fan outwards and shorten: at scale 1 the middle one is 24 high and
                // upright, while the outer ones are 14 high with tips 22 from the tuft's centre.
                b.QuadTo(bx + blade * 3 * scale, s.Y - 18 * scale, bx + blade * 5 * scale, s.Y - (24 - Math.Abs(blade) * 5) * scale);
                b.QuadTo(bx + 2 * scale, s.Y - 8 * scale, bx + 4 * scale, s.Y);
                b.Close();
                // Blades -2, 0 and 2 are light; -1 and 1 are dark, because -1 % 2 is -1 in C#.
                p.Flat(b, blade % 2 == 0 ? t.Foliage.Light : t.Foliage.Shade, false);
            }
        }
    }

    private static void Slabs(Painter p, Theme t, SKPoint c)
    {
        // Two seams along the iso axes split the face into paving slabs.
        var seam = Tone.Darken(t.Top.Shade, 0.8f).WithAlpha(200);
        // Using the same fraction of both half sizes keeps the seam parallel to a face edge.
        // Before the 6 pixel shift, 0.5 of each lands on the middle of the near edge.
        p.Line(c.X - HalfWidth * 0.42f, c.Y - HalfHeight * 0.42f + 6, c.X + HalfWidth * 0.5f, c.Y + HalfHeight * 0.5f + 6, 3.5f, seam);
        p.Line(c.X + HalfWidth * 0.42f, c.Y - HalfHeight * 0.42f + 6, c.X - HalfWidth * 0.5f, c.Y + HalfHeight * 0.5f + 6, 3.5f, seam);
        // Highlights the first seam only, 3 pixels below it.
        p.Line(c.X - HalfWidth * 0.42f, c.Y - HalfHeight * 0.42f + 9, c.X + HalfWidth * 0.5f, c.Y + HalfHeight * 0.5f + 9, 2f, t.TopRim.WithAlpha(170));
    }
}
