/*
 * Paints individual pieces of scenery in the colours of a theme. The methods are independent of
 * each other; each takes the point where the prop meets the ground and subtracts from by to go up.
 * Those that cast a soft shadow draw it first, so the prop covers it, and the remaining calls
 * stack from back to front. RoundCrown, Berries and Pitchfork cast no shadow of their own.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>The scenery props, each painted standing on its base point (bx, by).</summary>
public static class Props
{
    public static void Trunk(Painter p, Theme t, float bx, float by)
    {
        p.SoftShadow(bx + 8, by - 2, 50, 14);
        using var trunk = new SKPathBuilder();
        trunk.MoveTo(bx - 20, by);
        // The curved sides narrow the trunk from 40 wide at the ground to 20 at its flat top, 150
        // up.
        trunk.QuadTo(bx - 12, by - 60, bx - 10, by - 150);
        trunk.LineTo(bx + 10, by - 150);
        trunk.QuadTo(bx + 12, by - 60, bx + 20, by);
        trunk.Close();
        p.Shape(trunk, t.Wood, 0.5f, false);
        p.Line(bx - 2, by - 40, bx - 4, by - 110, 3, t.Wood.Shade);
    }

    public static void RoundCrown(Painter p, Theme t, float bx, float by)
    {
        // The lowest blob reaches -70 + 70 = 0, so by is the crown's own bottom edge, not the foot
        // of a tree. To sit on a trunk it needs a base point higher up.
        var blobs = new (float X, float Y, float R)[] { (-70, -90, 62), (68, -92, 60), (0, -160, 78), (-8, -70, 70), (40, -150, 52) };
        using var crown = Shapes.Union(blobs.Select(b => Shapes.Circle(bx + b.X, by + b.Y, b.R)).ToArray());
        p.Shape(crown, t.Foliage, 0.3f);
        // Leaf clusters: little lit arcs.
        foreach (var (x, y) in new[] { (-60f, -120f), (30f, -185f), (55f, -100f), (-20f, -150f) })
        {
            using var arc = new SKPathBuilder();
            arc.MoveTo(bx + x - 16, by + y + 6);
            // The control point is 14 above the ends, so the arc itself rises by half of that, 7.
            arc.QuadTo(bx + x, by + y - 8, bx + x + 16, by + y + 6);
            p.Line(arc, 4, Tone.Lighten(t.Foliage.Light, 0.35f));
        }
        foreach (var (x, y) in new[] { (-40f, -80f), (48f, -130f), (10f, -112f), (70f, -75f) })
        {
            using var fruit = Shapes.Circle(bx + x, by + y, 11);
            p.Shape(fruit, t.Bloom, 0.3f, false);
            p.Gloss(bx + x - 3, by + y - 4, 3, 3);
        }
    }

    public static void Pine(Painter p, Theme t, float bx, float by)
    {
        p.SoftShadow(bx + 10, by - 4, 70, 18);
        using var trunk = Shapes.RoundRect(bx - 14, by - 90, 28, 90, 7);
        p.Shape(trunk, t.Wood, 0.4f, false);
        // Height figures for the tiers from top to bottom. Their peaks start at 392, 302 and 212
        // above the base while the half-widths grow from 70 to 98 and 126.
        float[] tiers = [250, 190, 130];
        for (int i = 0; i < tiers.Length; i++)
        {
            float topY = by - 392 + i * 90, w = 70 + i * 28;
            // The hem is wavy: the outer corners hang at 0.75 of the height, the notches rise to
            // 0.68 and the middle dips to 0.78. Each tier is painted after the one above, so its
            // peak overlaps that tier's hem.
            using var tier = Shapes.RoundedPolygon(14,
                new SKPoint(bx, topY), new SKPoint(bx + w, topY + tiers[i] * 0.75f),
                new SKPoint(bx + w * 0.5f, topY + tiers[i] * 0.68f), new SKPoint(bx, topY + tiers[i] * 0.78f),
                new SKPoint(bx - w * 0.5f, topY + tiers[i] * 0.68f), new SKPoint(bx - w, topY + tiers[i] * 0.75f));
            p.Shape(tier, i == 0 ? t.Foliage : t.FoliageDeep, 0.35f);
        }
        using var tip = Shapes.Star(bx, by - 394, 16, 7, 5);
        p.Shape(tip, Palette.Yellow, 0, false);
    }

    public static void Bush(Painter p, Theme t, float bx, float by)
    {
        p.SoftShadow(bx + 6, by - 6, 100, 20);
        // The two lower middle blobs reach -30 + 46 = 16 below the base point, which sinks the
        // bush slightly into the ground.
        var blobs = new (float X, float Y, float R)[] { (-62, -40, 44), (60, -38, 42), (0, -68, 58), (-20, -30, 46), (30, -30, 46) };
        using var bush = Shapes.Union(blobs.Select(b => Shapes.Circle(bx + b.X, by + b.Y, b.R)).ToArray());
        p.Shape(bush, t.FoliageDeep, 0.3f);
        using var arc = new SKPathBuilder();
        arc.MoveTo(bx - 40, by - 84);
        arc.QuadTo(bx - 18, by - 104, bx + 6, by - 96);
        p.Line(arc, 5, Tone.Lighten(t.FoliageDeep.Light, 0.35f));
    }

    public static void Berries(Painter p, Theme t, float bx, float by)
    {
        // These offsets all fall inside the outline of Bush, so the same base point puts the
        // berries on its leaves.
        foreach (var (x, y) in new[] { (-40f, -30f), (-10f, -52f), (30f, -26f), (46f, -58f), (6f, -18f) })
        {
            using var berry = Shapes.Circle(bx + x, by + y, 10);
            p.Shape(berry, t.Bloom, 0.3f, false);
            p.Gloss(bx + x - 3, by + y - 3, 3, 3);
        }
    }

    public static void Rocks(Painter p, Theme t, float bx, float by)
    {
        p.SoftShadow(bx + 8, by - 8, 110, 22);
        using var big = Shapes.RoundedPolygon(18, new SKPoint(bx - 70, by - 10), new SKPoint(bx - 60, by - 90),
            new SKPoint(bx - 10, by - 128), new SKPoint(bx + 40, by - 100), new SKPoint(bx + 50, by - 14));
        p.Shape(big, t.Stone, 0.4f);
        using var small = Shapes.RoundedPolygon(12, new SKPoint(bx + 30, by - 6), new SKPoint(bx + 40, by - 56),
            new SKPoint(bx + 80, by - 70), new SKPoint(bx + 110, by - 40), new SKPoint(bx + 104, by - 4));
        p.Shape(small, t.Stone.Darker(0.92f), 0.4f);
        using var moss = Shapes.Ellipse(bx - 26, by - 112, 30, 12);
        // The moss oval is wider than the slanted top of the rock there, so it is confined to the
        // rock's shape to keep it from sticking out into the air.
        p.Within(big, () => p.Fill(moss, t.Foliage.Light));
        p.Line(bx - 30, by - 70, bx - 8, by - 48, 3, t.Stone.Shade);
    }

    public static void Fence(Painter p, Theme t, float bx, float by)
    {
        // Runs along the iso x axis: up-right at the projection's slope.
        const float slope = 0.59f / 0.93f;
        p.SoftShadow(bx, by - 2, 130, 26, 0.2f);
        for (int rail = 0; rail < 2; rail++)
        {
            float lift = 50 + rail * 44;
            // The slope is about 0.634, so a rail falls 76 below its middle at the left end and
            // rises 76 above it at the right. The two rails are lifted 50 and 94.
            using var railPath = Shapes.Capsule(bx - 120, by + 120 * slope - lift, bx + 120, by - 120 * slope - lift, 14);
            p.Shape(railPath, t.Wood, 0.5f, false);
        }
        for (int post = -1; post <= 1; post++)
        {
            // Posts follow the same slope, at y offsets of about 63, 0 and -63. They are painted
            // after the rails to stand in front of them, and their tips at 128 clear the upper
            // rail.
            float x = bx + post * 100, y = by - post * 100 * slope;
            using var postPath = Shapes.RoundedPolygon(5, new SKPoint(x - 13, y), new SKPoint(x - 13, y - 112),
                new SKPoint(x, y - 128), new SKPoint(x + 13, y - 112), new SKPoint(x + 13, y));
            p.Shape(postPath, t.Wood, 0.45f, false);
        }
    }

    public static void HayBale(Painter p, Theme t, float bx, float by)
    {
        p.SoftShadow(bx + 8, by - 6, 96, 22);
        var hay = Tone.Of(t == Theme.Purple ? 0xFFF0C987 : 0xFFF2CF5B);
        using var body = Shapes.RoundRect(bx - 80, by - 120, 160, 112, 30);
        p.Shape(body, hay, 0.35f);
        using var end = Shapes.Ellipse(bx - 56, by - 64, 26, 50);
        p.Flat(end, hay.Shade);
        for (int i = 0; i < 5; i++)
            p.Line(bx - 20 + i * 20, by - 110, bx - 26 + i * 20, by - 20, 3, hay.Shade);
        // The strap is 1 longer than the bale at top and bottom, so it appears to wrap around the
        // edge.
        using var strap = Shapes.RoundRect(bx + 10, by - 121, 12, 114, 5);
        p.Flat(strap, t.Bloom.Shade);
    }

    public static void Pitchfork(Painter p, Theme t, float bx, float by)
    {
        p.Line(bx + 10, by, bx - 14, by - 150, 10, Palette.Ink);
        p.Line(bx + 10, by, bx - 14, by - 150, 6, t.Wood.Light);
        using var head = new SKPathBuilder();
        head.MoveTo(bx - 40, by - 200);
        head.LineTo(bx - 36, by - 160);
        head.QuadTo(bx - 16, by - 146, bx + 6, by - 158);
        head.LineTo(bx + 10, by - 198);
        // A second MoveTo begins the middle prong as a separate contour, so one path carries the
        // whole head and both strokes treat it alike.
        head.MoveTo(bx - 15, by - 204);
        head.LineTo(bx - 14, by - 156);
        p.Line(head, 9, Palette.Ink);
        p.Line(head, 5, Palette.Grey.Light);
    }

    public static void Flowers(Painter p, Theme t, float bx, float by)
    {
        p.SoftShadow(bx + 4, by - 4, 110, 18, 0.18f);
        // A new generator with a fixed seed on every call gives the same arrangement each time.
        // Every flower takes three draws, for position, height and lean, so adding or reordering a
        // draw changes the flowers after it.
        var rng = new SeededRandom(555);
        var colours = new[] { t.Bloom, Palette.Yellow, Palette.Snow, Palette.Pink };
        // A loose oval of flowers, back row first so the front row overlaps it.
        (float X, float Y)[] spots = [(-60, -38), (0, -44), (60, -36), (-90, -14), (-30, -12), (30, -10), (88, -16)];
        for (int i = 0; i < spots.Length; i++)
        {
            float x = bx + spots[i].X + rng.Range(-6f, 6f), y = by + spots[i].Y;
            float stemTop = y - rng.Range(34f, 60f);
            // The stem's top may lean up to 6 from x while the bloom stays centred on x; the
            // petals reach 20 out and hide the difference.
            p.Line(x, y, x + rng.Range(-6f, 6f), stemTop, 5, t.FoliageDeep.Shade);
            using var leaf = Shapes.Ellipse(x + 9, y - 16, 10, 5);
            p.Fill(leaf, t.Foliage.Light);
            var tone = colours[i % colours.Length];
            for (int petal = 0; petal < 5; petal++)
            {
                // Petals are 72 degrees apart at distance 11 with radius 9, which leaves a small
                // hole of radius 2 that the heart covers.
                float a = petal * MathF.PI * 2 / 5;
                using var pet = Shapes.Circle(x + MathF.Cos(a) * 11, stemTop + MathF.Sin(a) * 11, 9);
                p.Flat(pet, tone.Light);
            }
            using var heart = Shapes.Circle(x, stemTop, 7);
            p.Flat(heart, Palette.Orange.Light, false);
        }
    }
}
