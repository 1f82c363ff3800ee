/*
 * Paints the interface icons, each on a square canvas of side S. Paint holds a table that pairs
 * every icon name with its painter, registers the rows with the catalogue and returns the names in
 * table order. The painters usually build one merged shape and fill it with Glyph, adding coloured
 * parts on top where needed; coins are delegated to EffectArt.Coin. Paired icons such as sound on
 * and off share one painter that takes a flag or a direction.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Interface icons drawn as shapes (no letters): white glyphs with a dark outline that sit on
/// the chunky buttons, with colour only where it carries meaning (coins, gift, star, video).
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Many painters mix C with literal positions chosen for 128, so changing S alone would pull
    /// the drawings apart.
    /// </summary>
    private const int S = 128;
    private const float C = S / 2f;
    private static readonly SKColor Glyph = Palette.White;

    public static IReadOnlyList<string> Paint(SpriteCatalog catalog)
    {
        // A new row is enough to have an icon both registered and included in the returned list.
        var icons = new (string Name, Action<Painter> Paint)[]
        {
            ("icon_play", Play), ("icon_settings", Gear), ("icon_info", Info), ("icon_pause", Pause),
            ("icon_shop", Bag), ("icon_help", Question), ("icon_gift", Gift), ("icon_video_coin", VideoCoin),
            ("icon_sound_on", p => Speaker(p, true)), ("icon_sound_off", p => Speaker(p, false)),
            ("icon_music_on", p => Note(p, true)), ("icon_music_off", p => Note(p, false)),
            ("icon_close", Close), ("icon_next", p => Chevron(p, 1)), ("icon_previous", p => Chevron(p, -1)),
            ("icon_buy", Buy), ("icon_revive_coins", ReviveCoins), ("icon_revive_video", ReviveVideo),
            ("icon_rate", Rate), ("icon_share", Share), ("icon_replay", Replay), ("icon_home", Home),
        };
        foreach (var (name, paint) in icons) catalog.Ui("icons", name, S, S, 5f, paint);
        return icons.Select(i => i.Name).ToList();
    }

    private static void Play(Painter p)
    {
        // The box around the triangle is centred on x = 72, but its centroid is at (44 + 44 + 100)
        // / 3, about 63. That puts its visual weight near the canvas centre at 64.
        using var tri = Shapes.RoundedPolygon(10, new SKPoint(44, 28), new SKPoint(100, 64), new SKPoint(44, 100));
        p.Flat(tri, Glyph);
    }

    private static void Gear(Painter p)
    {
        var pts = new List<SKPoint>();
        // Sixteen steps of 22.5 degrees alternate between tooth and gap, which makes eight teeth.
        for (int i = 0; i < 16; i++)
        {
            // Even steps lie at radius 46 and odd ones at 36. Each step adds two points, 0.12
            // radians either side of its angle, so teeth and gaps get flat ends instead of spikes.
            float a = i * MathF.PI / 8 + MathF.PI / 16, r = i % 2 == 0 ? 46 : 36;
            pts.Add(new SKPoint(C + MathF.Cos(a - 0.12f) * r, C + MathF.Sin(a - 0.12f) * r));
            pts.Add(new SKPoint(C + MathF.Cos(a + 0.12f) * r, C + MathF.Sin(a + 0.12f) * r));
        }
        using var gear = Shapes.RoundedPolygon(3, pts.ToArray());
        using var hole = Shapes.Circle(C, C, 14);
        // The hole is subtracted, not painted, so the button behind shows through it.
        using var shape = Shapes.Minus(gear, hole);
        p.Flat(shape, Glyph);
    }

    private static void Info(Painter p)
    {
        using var dot = Shapes.Circle(C, 32, 11);
        // The stem is a bar with a short serif at the upper left and a wide foot, merged so that
        // one outline runs around all of it.
        using var stem = Shapes.Union(Shapes.RoundRect(C - 11, 52, 22, 50, 8), Shapes.RoundRect(C - 20, 52, 20, 14, 5), Shapes.RoundRect(C - 20, 92, 40, 14, 6));
        using var i = Shapes.Union(dot, stem);
        p.Flat(i, Glyph);
    }

    private static void Pause(Painter p)
    {
        using var bars = Shapes.Union(Shapes.RoundRect(36, 28, 20, 72, 7), Shapes.RoundRect(72, 28, 20, 72, 7));
        p.Flat(bars, Glyph);
    }

    private static void Bag(Painter p)
    {
        using var handle = new SKPathBuilder();
        handle.MoveTo(46, 50);
        handle.CubicTo(46, 18, 82, 18, 82, 50);
        // Ink at 14 under white at 7 leaves a dark edge of 3.5 on both sides. The bag is painted
        // afterwards and hides the handle's ends, which stop at y = 50, below the bag's top at 44.
        p.Line(handle, 14, Palette.Ink);
        p.Line(handle, 7, Glyph);
        using var bag = Shapes.RoundedPolygon(8, new SKPoint(28, 44), new SKPoint(100, 44), new SKPoint(106, 108), new SKPoint(22, 108));
        p.Flat(bag, Glyph);
        using var coin = Shapes.Circle(C, 78, 13);
        p.Shape(coin, Palette.Gold, 0.25f, false);
    }

    private static void Question(Painter p)
    {
        using var hook = new SKPathBuilder();
        hook.MoveTo(42, 46);
        hook.CubicTo(42, 16, 88, 16, 88, 44);
        hook.CubicTo(88, 62, 64, 62, 64, 80);
        using var hookPath = hook.Detach();
        // Turning the open curve into a filled outline lets it be merged with the dot and painted
        // in one go.
        using var stroke = Shapes.Stroke(hookPath, 20);
        using var dot = Shapes.Circle(64, 102, 11);
        using var q = Shapes.Union(stroke, dot);
        p.Flat(q, Glyph);
    }

    private static void Gift(Painter p)
    {
        using var box = Shapes.RoundRect(24, 56, 80, 52, 8);
        p.Shape(box, Palette.Red, 0.2f);
        using var lid = Shapes.RoundRect(18, 42, 92, 20, 7);
        p.Shape(lid, Palette.Red.Darker(1.08f), 0.2f, false);
        // The ribbon goes on last because it crosses both box and lid; its loops sit 16 either
        // side of x = 64 and overlap the vertical band.
        using var ribbon = Shapes.Union(Shapes.RoundRect(56, 42, 16, 66, 3), Shapes.Ellipse(48, 34, 16, 11), Shapes.Ellipse(80, 34, 16, 11));
        p.Shape(ribbon, Palette.Yellow, 0.25f, false);
    }

    private static void VideoCoin(Painter p)
    {
        // The funnel starts at x = 80, inside the body that ends at 84, so the two fuse.
        using var cam = Shapes.Union(Shapes.RoundRect(14, 38, 70, 52, 12), Shapes.RoundedPolygon(4, new SKPoint(80, 58), new SKPoint(110, 40), new SKPoint(110, 88), new SKPoint(80, 72)));
        p.Flat(cam, Glyph);
        using var lens = Shapes.Circle(38, 64, 10);
        p.Fill(lens, Palette.Sky.Shade);
        EffectArt.Coin(p, 92, 96, 22);
    }

    private static void Speaker(Painter p, bool on)
    {
        using var body = Shapes.RoundedPolygon(5, new SKPoint(20, 48), new SKPoint(42, 48), new SKPoint(70, 24), new SKPoint(70, 104), new SKPoint(42, 80), new SKPoint(20, 80));
        p.Flat(body, Glyph);
        if (on)
        {
            for (int i = 0; i < 2; i++)
            {
                using var wave = new SKPathBuilder();
                float r = 16 + i * 16;
                // Zero degrees points right, so starting at -50 and sweeping 100 gives an arc
                // centred on the speaker's axis. The radii are 16 and 32 around x = 70, the front
                // of the cone.
                wave.ArcTo(new SKRect(70 - r, C - r, 70 + r, C + r), -50, 100, true);
                p.Line(wave, 13, Palette.Ink);
                p.Line(wave, 6, Glyph);
            }
        }
        else Cross(p, 96, C, 14);
    }

    private static void Note(Painter p, bool on)
    {
        // The right note head sits 10 higher than the left one, following the beam, which climbs
        // 12 from left to right. Each head overlaps its stem so the union is one piece.
        using var note = Shapes.Union(Shapes.Ellipse(40, 94, 16, 12), Shapes.Ellipse(88, 84, 16, 12),
            Shapes.RoundRect(48, 26, 10, 70, 3), Shapes.RoundRect(96, 18, 10, 68, 3), Shapes.RoundedPolygon(3, new SKPoint(48, 26), new SKPoint(106, 14), new SKPoint(106, 34), new SKPoint(48, 46)));
        p.Flat(note, Glyph);
        if (!on) Cross(p, 100, 100, 13);
    }

    /// <summary>
    /// Marks the off state of Speaker and Note. It is called after the glyph so the red lies on
    /// top, and r is the reach of the arms from the centre in x and in y.
    /// </summary>
    private static void Cross(Painter p, float cx, float cy, float r)
    {
        using var x = Shapes.Union(Shapes.Capsule(cx - r, cy - r, cx + r, cy + r, 9), Shapes.Capsule(cx - r, cy + r, cx + r, cy - r, 9));
        p.Flat(x, Palette.Red.Light);
    }

    private static void Close(Painter p)
    {
        using var x = Shapes.Union(Shapes.Capsule(34, 34, 94, 94, 22), Shapes.Capsule(34, 94, 94, 34, 22));
        p.Flat(x, Glyph);
    }

    private static void Chevron(Painter p, int dir)
    {
        using var line = new SKPathBuilder();
        // For dir 1 the points are (48, 28), (84, 64) and (48, 100), which points right; for -1
        // they mirror around x = 64 to (80, 28), (44, 64) and (80, 100).
        line.MoveTo(C - dir * 16, 28);
        line.LineTo(C + dir * 20, C);
        line.LineTo(C - dir * 16, 100);
        using var path = line.Detach();
        using var chevron = Shapes.Stroke(path, 24);
        p.Flat(chevron, Glyph);
    }

    private static void Buy(Painter p)
    {
        EffectArt.Coin(p, C, C, 46);
    }

    private static void ReviveCoins(Painter p)
    {
        using var heart = Shapes.Heart(54, 60, 40);
        p.Shape(heart, Palette.Red, 0.25f);
        EffectArt.Coin(p, 94, 94, 24);
    }

    private static void ReviveVideo(Painter p)
    {
        using var heart = Shapes.Heart(54, 60, 40);
        p.Shape(heart, Palette.Red, 0.25f);
        // Same centre and radius as the coin in ReviveCoins, and the heart matches too, so the two
        // revive icons line up side by side.
        using var badge = Shapes.Circle(94, 94, 24);
        p.Shape(badge, Palette.Sky, 0.2f, false);
        using var tri = Shapes.RoundedPolygon(3, new SKPoint(87, 82), new SKPoint(106, 94), new SKPoint(87, 106));
        p.Flat(tri, Glyph, false);
    }

    private static void Rate(Painter p)
    {
        using var star = Shapes.Star(C, C + 4, 52, 24, 5);
        p.Shape(star, Palette.Yellow, 0.25f);
    }

    private static void Share(Painter p)
    {
        SKPoint a = new(36, C), b = new(90, 34), c = new(90, 94);
        // Both ink lines come before both white ones. Finishing one arm at a time would let the
        // second arm's ink cut across the first arm's white where they meet.
        p.Line(a.X, a.Y, b.X, b.Y, 16, Palette.Ink);
        p.Line(a.X, a.Y, c.X, c.Y, 16, Palette.Ink);
        p.Line(a.X, a.Y, b.X, b.Y, 8, Glyph);
        p.Line(a.X, a.Y, c.X, c.Y, 8, Glyph);
        foreach (var pt in new[] { a, b, c })
        {
            using var dot = Shapes.Circle(pt.X, pt.Y, 16);
            p.Flat(dot, Glyph);
        }
    }

    private static void Replay(Painter p)
    {
        // Angles grow clockwise from the right, so the arc runs from -60 to 230 degrees and leaves
        // a gap of 70 degrees at the top.
        const float r = 38, startDeg = -60, sweepDeg = 290;
        using var arc = new SKPathBuilder();
        arc.ArcTo(new SKRect(C - r, C - r, C + r, C + r), startDeg, sweepDeg, true);
        using var arcPath = arc.Detach();
        // A butt cap ends the ring squarely, so no round end bulges out around the arrow head.
        using var ring = Shapes.Stroke(arcPath, 20, SKStrokeCap.Butt);
        // Arrow head at the end of the arc, pointing along the clockwise travel.
        float a = (startDeg + sweepDeg) * MathF.PI / 180;
        // At 230 degrees the arc ends near (39.6, 34.9), and the travel direction there is about
        // (0.77, -0.64), to the right and up into the gap.
        var end = new SKPoint(C + MathF.Cos(a) * r, C + MathF.Sin(a) * r);
        var along = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
        var radial = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        // The tip lies 26 ahead of the arc's end and the base corners 24 to either side. The base
        // is set back by 4 so that it overlaps the ring and the union has no seam.
        using var head = Shapes.RoundedPolygon(4,
            new SKPoint(end.X + along.X * 26, end.Y + along.Y * 26),
            new SKPoint(end.X + radial.X * 24 - along.X * 4, end.Y + radial.Y * 24 - along.Y * 4),
            new SKPoint(end.X - radial.X * 24 - along.X * 4, end.Y - radial.Y * 24 - along.Y * 4));
        using var icon = Shapes.Union(ring, head);
        p.Flat(icon, Glyph);
    }

    private static void Home(Painter p)
    {
        using var house = Shapes.RoundedPolygon(6, new SKPoint(C, 20), new SKPoint(110, 62), new SKPoint(96, 62), new SKPoint(96, 106),
            new SKPoint(32, 106), new SKPoint(32, 62), new SKPoint(18, 62));
        // The door ends at y = 106, level with the bottom of the walls, so the cut opens at the
        // floor.
        using var door = Shapes.RoundRect(54, 74, 20, 32, 6);
        using var shape = Shapes.Minus(house, door);
        p.Flat(shape, Glyph);
    }
}
