using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Paints one animal body in profile, facing left (the unmirrored facing), feet at the origin,
/// in design units. Bodies are round with short legs and a big head; the head is left blank
/// for the face sprite, so no eyes are painted here. Returns where the face goes.
/// </summary>
public static class AnimalPainter
{
    public readonly record struct Head(float X, float Y, float R);

    public static Head Paint(Painter p, AnimalDesign d)
    {
        var head = d.Species switch
        {
            Species.Chick => Chick(p, d),
            Species.Duck or Species.BlackDuck => Duck(p, d),
            Species.Goose => Goose(p, d),
            Species.Rabbit => Rabbit(p, d),
            Species.Sheep => Sheep(p, d),
            _ => Quadruped(p, d),
        };
        FacePatch(p, d, head);
        return head;
    }

    /// <summary>Dark heads get a soft light patch where the face sprite goes, so its ink eyes stay readable.</summary>
    private static void FacePatch(Painter p, AnimalDesign d, Head head)
    {
        var tone = d.Species == Species.Sheep ? d.Accent
            : d.Species == Species.Goose && d.Accent == Palette.Charcoal ? Palette.Charcoal
            : d.Extra == AnimalExtra.MallardHead ? d.Trim
            : d.Coat;
        var c = tone.Light;
        if (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue > 110) return;
        using var patch = Shapes.Ellipse(head.X, head.Y + 2, head.R * 0.78f, head.R * 0.6f);
        using var paint = new SKPaint { Color = Tone.Lighten(c, 0.62f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        p.Canvas.DrawPath(patch, paint);
    }

    private static Head Chick(Painter p, AnimalDesign d)
    {
        BirdLegs(p, d, -8, 10, 16);
        using var body = Shapes.Union(Shapes.Circle(0, -50, 42), Shapes.Ellipse(18, -38, 30, 26));
        p.Shape(body, d.Coat, 0.3f);
        using var wing = Shapes.Ellipse(16, -40, 18, 12);
        p.Shape(wing, d.Coat.Darker(0.92f), 0.35f, false);
        using var tuft = new SKPathBuilder();
        tuft.MoveTo(-8, -90);
        tuft.QuadTo(-14, -104, -2, -106);
        tuft.MoveTo(0, -91);
        tuft.QuadTo(4, -106, 14, -100);
        p.Line(tuft, 7, Palette.Ink);
        p.Line(tuft, 3.5f, d.Coat.Light);
        Beak(p, d.Accent, -40, -46, 12);
        if (d.Extra == AnimalExtra.EggShell)
        {
            using var shell = Shapes.RoundedPolygon(3, new SKPoint(-40, -30), new SKPoint(-28, -40), new SKPoint(-16, -28),
                new SKPoint(-2, -42), new SKPoint(12, -28), new SKPoint(26, -40), new SKPoint(40, -30), new SKPoint(36, -6), new SKPoint(-36, -6));
            p.Shape(shell, d.Trim, 0.3f);
            p.Line(-20, -18, -10, -14, 2.5f, Palette.Grey.Shade);
        }
        return new Head(-6, -56, 42);
    }

    private static Head Duck(Painter p, AnimalDesign d)
    {
        BirdLegs(p, d, -4, 14, 18);
        using var body = Shapes.Union(Shapes.Ellipse(12, -38, 44, 30), Shapes.Polygon(new SKPoint(40, -52), new SKPoint(64, -66), new SKPoint(52, -32)));
        p.Shape(body, d.Coat, 0.3f);
        using var wing = Shapes.Ellipse(22, -40, 24, 14);
        p.Shape(wing, d.Coat.Darker(0.9f), 0.4f, false);
        var headTone = d.Extra == AnimalExtra.MallardHead ? d.Trim : d.Coat;
        using var head = Shapes.Circle(-18, -76, 38);
        p.Shape(head, headTone, 0.28f);
        if (d.Extra == AnimalExtra.MallardHead)
        {
            using var collar = Shapes.Capsule(-44, -46, -4, -42, 7);
            p.Flat(collar, Palette.Snow.Light);
        }
        // Flat duck bill, wider than a chick's beak.
        using var bill = Shapes.RoundedPolygon(6, new SKPoint(-44, -72), new SKPoint(-72, -66), new SKPoint(-74, -56), new SKPoint(-44, -54));
        p.Shape(bill, d.Accent, 0.35f, false);
        p.Line(-70, -61, -50, -62, 2.5f, d.Accent.Shade);
        return new Head(-14, -80, 38);
    }

    private static Head Goose(Painter p, AnimalDesign d)
    {
        BirdLegs(p, d, 0, 18, 20);
        using var body = Shapes.Union(Shapes.Ellipse(16, -40, 48, 32), Shapes.Polygon(new SKPoint(48, -56), new SKPoint(72, -70), new SKPoint(58, -34)));
        p.Shape(body, d.Coat, 0.3f);
        using var wing = Shapes.Ellipse(26, -42, 28, 15);
        p.Shape(wing, d.Coat.Darker(0.88f), 0.4f, false);
        var neckTone = d.Accent == Palette.Charcoal ? Palette.Charcoal : d.Coat;
        using var neck = Shapes.Capsule(-6, -50, -22, -92, 30);
        p.Shape(neck, neckTone, 0.3f, false);
        using var head = Shapes.Circle(-22, -104, 36);
        p.Shape(head, neckTone, 0.28f);
        if (d.Accent == Palette.Charcoal)
        {
            using var cheek = Shapes.Ellipse(-10, -96, 14, 10);
            p.Flat(cheek, d.Trim.Light, false);
        }
        var bill = d.Accent == Palette.Charcoal ? Palette.Charcoal : d.Accent;
        using var beak = Shapes.RoundedPolygon(6, new SKPoint(-48, -102), new SKPoint(-80, -94), new SKPoint(-48, -84));
        p.Shape(beak, bill == Palette.Charcoal ? Palette.DarkGrey : bill, 0.35f, false);
        using var knob = Shapes.Circle(-48, -104, 7);
        p.Flat(knob, bill == Palette.Charcoal ? Palette.DarkGrey.Shade : bill.Shade);
        return new Head(-18, -108, 36);
    }

    private static Head Rabbit(Painter p, AnimalDesign d)
    {
        StubbyLegs(p, d.Coat, [-18f, 20f], 12, 16);
        using var tail = Shapes.Circle(44, -40, 13);
        p.Shape(tail, Palette.Snow, 0.3f, false);
        using var body = Shapes.Ellipse(12, -36, 38, 30);
        p.Shape(body, d.Coat, 0.3f);
        foreach (float dx in new[] { 10f, -6f })
        {
            using var ear = Shapes.RoundedPolygon(10, new SKPoint(-20 + dx, -100), new SKPoint(-34 + dx, -150), new SKPoint(-18 + dx, -158), new SKPoint(-6 + dx, -104));
            p.Shape(ear, dx > 0 ? d.Coat.Darker(0.9f) : d.Coat, 0.3f, false);
            using var inner = Shapes.RoundedPolygon(6, new SKPoint(-18 + dx, -108), new SKPoint(-27 + dx, -142), new SKPoint(-19 + dx, -147), new SKPoint(-11 + dx, -110));
            p.Fill(inner, d.Accent.Light);
        }
        using var head = Shapes.Circle(-18, -74, 38);
        p.Shape(head, d.Coat, 0.28f);
        using var muzzle = Shapes.Ellipse(-46, -64, 14, 11);
        p.Flat(muzzle, d.Trim == Palette.Pink ? Palette.Snow.Light : d.Trim.Light, false);
        using var nose = Shapes.Heart(-54, -68, 5);
        p.Flat(nose, Palette.Pink.Shade, false);
        return new Head(-12, -78, 38);
    }

    private static Head Sheep(Painter p, AnimalDesign d)
    {
        StubbyLegs(p, d.Accent, [-22f, -8f, 28f, 42f], 14, 22);
        var puffs = new (float X, float Y, float R)[] { (-20, -48, 24), (0, -64, 26), (26, -64, 26), (46, -48, 24), (36, -28, 22), (6, -26, 24), (-16, -32, 22) };
        using var wool = Shapes.Union(puffs.Select(b => Shapes.Circle(b.X + 8, b.Y, b.R)).ToArray());
        p.Shape(wool, d.Coat, 0.25f);
        using var ear = Shapes.Ellipse(-8, -82, 16, 8);
        p.Shape(ear, d.Accent, 0.3f, false);
        using var head = Shapes.Ellipse(-32, -80, 36, 38);
        p.Shape(head, d.Accent.Darker(1.25f), 0.3f);
        using var fringe = Shapes.Union(Shapes.Circle(-42, -112, 14), Shapes.Circle(-26, -116, 15), Shapes.Circle(-12, -108, 13));
        p.Shape(fringe, d.Trim, 0.3f, false);
        return new Head(-34, -76, 36);
    }

    /// <summary>Dogs, pigs, cows and horses: a barrel body on four stubby legs, a big head in front.</summary>
    private static Head Quadruped(Painter p, AnimalDesign d)
    {
        bool horse = d.Species == Species.Horse, pig = d.Species == Species.Pig, cow = d.Species == Species.Cow;
        float legLen = horse ? 30 : cow ? 24 : 18;
        var hoof = horse || cow || pig ? Palette.DarkBrown : d.Coat;
        StubbyLegs(p, d.Coat, [-24f, -10f, 28f, 42f], legLen, 15, hoof);
        Tail(p, d, legLen);
        using var body = Shapes.Ellipse(10, -legLen - 26, 50, 32);
        p.Shape(body, d.Coat, 0.3f);
        if (d.Extra == AnimalExtra.Spots) Spots(p, body, d.Accent.Light);
        if (d.Extra == AnimalExtra.Mud) Spots(p, body, Palette.Brown.Shade.WithAlpha(200));
        if (horse) Mane(p, d, legLen);

        float hx = horse ? -34 : -32, hy = -legLen - 58, hr = horse ? 38 : 40;
        Ears(p, d, hx, hy, hr);
        using var head = Shapes.Circle(hx, hy, hr);
        p.Shape(head, d.Coat, 0.28f);
        if (d.Species == Species.Dog && d.Extra == AnimalExtra.Spots)
        {
            using var patch = Shapes.Ellipse(hx + 16, hy - 14, 15, 17);
            p.Within(head, () => p.Fill(patch, d.Accent.Light));
        }
        Muzzle(p, d, hx, hy, hr);
        if (cow) Horns(p, d, hx, hy, hr);
        if (horse && d.Extra == AnimalExtra.FlameMane)
        {
            using var blaze = Shapes.Ellipse(hx - 6, hy - 24, 7, 12);
            p.Fill(blaze, Palette.Snow.Light);
        }
        return new Head(hx + 6, hy + 2, hr);
    }

    private static void Muzzle(Painter p, AnimalDesign d, float hx, float hy, float hr)
    {
        switch (d.Species)
        {
            case Species.Pig:
            {
                using var snout = Shapes.Ellipse(hx - hr + 2, hy + 10, 14, 18);
                p.Shape(snout, d.Accent, 0.3f, false);
                using var n1 = Shapes.Ellipse(hx - hr - 1, hy + 4, 3, 4.5f);
                using var n2 = Shapes.Ellipse(hx - hr - 1, hy + 16, 3, 4.5f);
                p.Fill(n1, Palette.Ink);
                p.Fill(n2, Palette.Ink);
                if (d.Extra == AnimalExtra.Tusks)
                {
                    using var tusk = Shapes.RoundedPolygon(3, new SKPoint(hx - hr + 14, hy + 26), new SKPoint(hx - hr + 2, hy + 8), new SKPoint(hx - hr + 22, hy + 22));
                    p.Shape(tusk, Palette.Snow, 0, false);
                }
                break;
            }
            case Species.Dog:
            {
                using var snout = Shapes.Ellipse(hx - hr + 6, hy + 12, 18, 14);
                p.Shape(snout, Palette.Snow.Darker(0.98f), 0.3f, false);
                using var nose = Shapes.Ellipse(hx - hr - 6, hy + 6, 9, 7);
                p.Shape(nose, Palette.Charcoal, 0.3f, false);
                p.Gloss(hx - hr - 8, hy + 4, 3, 2);
                using var tongue = Shapes.Ellipse(hx - hr + 8, hy + 27, 6, 8);
                p.Flat(tongue, Palette.Red.Light);
                break;
            }
            case Species.Cow:
            {
                using var snout = Shapes.Ellipse(hx - hr + 10, hy + 18, 24, 17);
                p.Shape(snout, d.Trim, 0.3f, false);
                using var n1 = Shapes.Ellipse(hx - hr, hy + 16, 3.5f, 5);
                p.Fill(n1, Palette.Ink);
                if (d.Extra == AnimalExtra.NoseRing)
                {
                    using var ring = new SKPathBuilder();
                    ring.AddCircle(hx - hr + 2, hy + 30, 8, SKPathDirection.Clockwise);
                    p.Line(ring, 6, Palette.Ink);
                    p.Line(ring, 3, Palette.Gold.Light);
                }
                break;
            }
            default:
            {
                // Horse: a long muzzle reaching forward.
                using var snout = Shapes.Ellipse(hx - hr + 2, hy + 16, 24, 19);
                p.Shape(snout, d.Coat.Darker(0.9f), 0.3f, false);
                using var n1 = Shapes.Ellipse(hx - hr - 8, hy + 12, 3.5f, 5);
                p.Fill(n1, Palette.Ink);
                break;
            }
        }
    }

    private static void Ears(Painter p, AnimalDesign d, float hx, float hy, float hr)
    {
        switch (d.Species)
        {
            case Species.Dog:
            {
                using var ear = Shapes.RoundedPolygon(10, new SKPoint(hx + 8, hy - hr + 2), new SKPoint(hx + 40, hy - hr + 10), new SKPoint(hx + 36, hy + 14), new SKPoint(hx + 18, hy + 8));
                p.Shape(ear, d.Accent, 0.3f, false);
                break;
            }
            case Species.Pig:
            {
                using var ear = Shapes.RoundedPolygon(6, new SKPoint(hx - 2, hy - hr + 6), new SKPoint(hx + 10, hy - hr - 16), new SKPoint(hx + 26, hy - hr + 8));
                p.Shape(ear, d.Coat.Darker(0.92f), 0.3f, false);
                if (d.Extra == AnimalExtra.Tusks)
                {
                    for (int i = 0; i < 4; i++)
                    {
                        using var bristle = Shapes.RoundedPolygon(3, new SKPoint(hx + 14 + i * 12, hy - hr + 4 + i * 6), new SKPoint(hx + 22 + i * 12, hy - hr - 14 + i * 6), new SKPoint(hx + 26 + i * 12, hy - hr + 8 + i * 6));
                        p.Shape(bristle, d.Accent, 0, false);
                    }
                }
                break;
            }
            default:
            {
                using var ear = Shapes.RoundedPolygon(6, new SKPoint(hx + 6, hy - hr + 8), new SKPoint(hx + 18, hy - hr - 18), new SKPoint(hx + 28, hy - hr + 10));
                p.Shape(ear, d.Coat.Darker(0.92f), 0.3f, false);
                break;
            }
        }
    }

    private static void Horns(Painter p, AnimalDesign d, float hx, float hy, float hr)
    {
        float size = d.Extra == AnimalExtra.NoseRing ? 1.4f : 1f;
        using var horn = new SKPathBuilder();
        horn.MoveTo(hx - 10, hy - hr + 6);
        horn.QuadTo(hx - 20 * size, hy - hr - 14 * size, hx - 6 * size, hy - hr - 26 * size);
        horn.QuadTo(hx - 2, hy - hr - 8, hx + 4, hy - hr + 4);
        horn.Close();
        p.Shape(horn, Tone.Of(0xFFF4E4C4), 0.3f, false);
        using var horn2 = Shapes.Moved(horn.Snapshot(), 26, 2);
        p.Shape(horn2, Tone.Of(0xFFE4D0AA), 0.3f, false);
    }

    private static void Mane(Painter p, AnimalDesign d, float legLen)
    {
        var tone = d.Extra == AnimalExtra.FlameMane ? Palette.Orange : d.Accent;
        var pts = new List<SKPoint>();
        float baseY = -legLen - 58;
        for (int i = 0; i < 5; i++)
        {
            float x = -30 + i * 12, y = baseY - 30 + i * 10;
            pts.Add(new SKPoint(x - 2, y + 10));
            pts.Add(new SKPoint(x + 10, y - (d.Extra == AnimalExtra.FlameMane ? 22 : 12)));
        }
        pts.Add(new SKPoint(36, baseY + 34));
        pts.Add(new SKPoint(-16, baseY + 22));
        using var mane = Shapes.RoundedPolygon(4, pts.ToArray());
        p.Shape(mane, tone, 0.3f, false);
        if (d.Extra == AnimalExtra.FlameMane)
        {
            using var inner = Shapes.Moved(mane, 4, 8);
            p.Within(mane, () => p.Fill(inner, Palette.Yellow.Light));
        }
    }

    private static void Tail(Painter p, AnimalDesign d, float legLen)
    {
        float y = -legLen - 34;
        switch (d.Species)
        {
            case Species.Pig:
            {
                using var curl = new SKPathBuilder();
                curl.MoveTo(58, y);
                curl.CubicTo(76, y - 14, 70, y - 28, 62, y - 20);
                curl.CubicTo(56, y - 12, 70, y - 6, 76, y - 18);
                p.Line(curl, 8, Palette.Ink);
                p.Line(curl, 4, d.Coat.Light);
                break;
            }
            case Species.Horse:
            {
                var tone = d.Extra == AnimalExtra.FlameMane ? Palette.Orange : d.Accent;
                using var tail = Shapes.RoundedPolygon(8, new SKPoint(52, y - 12), new SKPoint(80, y - 6), new SKPoint(86, y + 30), new SKPoint(70, y + 40), new SKPoint(58, y + 8));
                p.Shape(tail, tone, 0.3f, false);
                break;
            }
            default:
            {
                using var tail = Shapes.Capsule(56, y - 4, 72, y - 22, 11);
                p.Shape(tail, d.Species == Species.Cow ? d.Coat : d.Accent, 0.3f, false);
                break;
            }
        }
    }

    private static void Spots(Painter p, SKPath body, SKColor color)
    {
        var b = body.Bounds;
        p.Within(body, () =>
        {
            foreach (var (fx, fy, r) in new[] { (0.3f, 0.3f, 0.16f), (0.68f, 0.5f, 0.13f), (0.45f, 0.82f, 0.12f) })
            {
                using var spot = Shapes.Ellipse(b.Left + b.Width * fx, b.Top + b.Height * fy, b.Width * r, b.Height * r * 1.2f);
                p.Fill(spot, color);
            }
        });
    }

    private static void Beak(Painter p, Tone tone, float x, float y, float size)
    {
        using var beak = Shapes.RoundedPolygon(3, new SKPoint(x + size * 0.3f, y - size * 0.6f), new SKPoint(x - size * 1.3f, y), new SKPoint(x + size * 0.3f, y + size * 0.6f));
        p.Shape(beak, tone, 0.3f, false);
    }

    private static void BirdLegs(Painter p, AnimalDesign d, float x1, float x2, float length)
    {
        var leg = d.Species == Species.Goose && d.Accent == Palette.Charcoal ? Palette.DarkGrey : Palette.Orange;
        foreach (float x in new[] { x1, x2 })
        {
            p.Line(x, -length - 8, x, -4, 9, Palette.Ink);
            p.Line(x, -length - 8, x, -4, 4.5f, leg.Light);
            using var foot = Shapes.RoundedPolygon(3, new SKPoint(x - 12, 0), new SKPoint(x + 1, -8), new SKPoint(x + 6, 0));
            p.Shape(foot, leg, 0, false);
        }
    }

    private static void StubbyLegs(Painter p, Tone coat, float[] xs, float length, float width, Tone? hoof = null)
    {
        for (int i = 0; i < xs.Length; i++)
        {
            bool far = xs.Length == 4 && (i == 1 || i == 3);
            var tone = far ? coat.Darker(0.86f) : coat;
            using var leg = Shapes.RoundRect(xs[i] - width / 2, -length - 14, width, length + 14, width * 0.45f);
            p.Shape(leg, tone, 0.4f, false);
            if (hoof is { } h)
            {
                using var hoofPath = Shapes.RoundRect(xs[i] - width / 2, -8, width, 8, 3);
                p.Flat(hoofPath, far ? h.Shade : h.Light);
            }
        }
    }
}
