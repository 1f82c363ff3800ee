/*
 * Draws an animal from its design and reports where the face sprite belongs. AnimalArt first moves
 * the canvas origin to the feet and applies the design's scale, so coordinates here are unscaled,
 * with up as negative y and the animal looking towards negative x. Paint picks a method by
 * species, then FacePatch may lighten the head, and the returned Head becomes the face offset in
 * the manifest. Parts are painted back to front, so the order of calls within each method decides
 * what covers what.
 */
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
    /// <summary>
    /// The point where the face goes, in design units, and a head radius used to size the light
    /// patch. X and Y may differ from the drawn head's centre: the duck's circle is at (−18, −76)
    /// but its face at (−14, −80).
    /// </summary>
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
            _ => QuadrupedPainter.Paint(p, d),
        };
        // Comes after the body so that the patch lies on top of the finished head.
        FacePatch(p, d, head);
        return head;
    }

    /// <summary>Dark heads get a soft light patch where the face sprite goes, so its ink eyes stay readable.</summary>
    private static void FacePatch(Painter p, AnimalDesign d, Head head)
    {
        // Picks the tone that the species' method used for its head. A method that colours the
        // head from another field needs a matching case here, or the brightness test looks at the
        // wrong colour.
        var tone = d.Species == Species.Sheep ? d.Accent
            : d.Species == Species.Goose && d.Accent == Palette.Charcoal ? Palette.Charcoal
            : d.Extra == AnimalExtra.MallardHead ? d.Trim
            : d.Coat;
        var c = tone.Light;
        // Weighted brightness from 0 to 255; the weights add up to 1. A grey of 120 returns
        // without a patch, a grey of 90 gets one.
        if (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue > 110) return;
        using var patch = Shapes.Ellipse(head.X, head.Y + 2, head.R * 0.78f, head.R * 0.6f);
        using var paint = new SKPaint { Color = Tone.Lighten(c, 0.62f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        p.Canvas.DrawPath(patch, paint);
    }

    private static Head Chick(Painter p, AnimalDesign d)
    {
        // Legs are painted first so the body hides their upper ends.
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
        // The same strokes are drawn twice, wide in ink and then narrow in the coat colour, which
        // leaves an ink edge of 1.75 on each side.
        p.Line(tuft, 7, Palette.Ink);
        p.Line(tuft, 3.5f, d.Coat.Light);
        Beak(p, d.Accent, -40, -46, 12);
        // The shell goes over the body and ends at y = −6, so the feet still show beneath it.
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
        // The mallard look keeps its body in Coat and takes only the head from Trim; FacePatch
        // makes the same choice.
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

    /// <summary>
    /// A Charcoal accent is a switch as well as a colour: it darkens neck, head and legs, adds a
    /// light cheek and greys the beak. Any other accent simply colours the beak and knob, and the
    /// neck takes the coat.
    /// </summary>
    private static Head Goose(Painter p, AnimalDesign d)
    {
        BirdLegs(p, d, 0, 18, 20);
        using var body = Shapes.Union(Shapes.Ellipse(16, -40, 48, 32), Shapes.Polygon(new SKPoint(48, -56), new SKPoint(72, -70), new SKPoint(58, -34)));
        p.Shape(body, d.Coat, 0.3f);
        using var wing = Shapes.Ellipse(26, -42, 28, 15);
        p.Shape(wing, d.Coat.Darker(0.88f), 0.4f, false);
        var neckTone = d.Accent == Palette.Charcoal ? Palette.Charcoal : d.Coat;
        // The neck lies between body and head in painting order, so the head covers its upper end.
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
        // With a charcoal head, the beak uses DarkGrey because charcoal would give it the head's
        // own tone.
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
        // The ear at +10 is the far one: it is painted first and darker, so the near ear at −6
        // overlaps it. The head comes later and covers both bases.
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
        // A Pink trim means a snow-coloured muzzle; any other trim is used as it is.
        p.Flat(muzzle, d.Trim == Palette.Pink ? Palette.Snow.Light : d.Trim.Light, false);
        using var nose = Shapes.Heart(-54, -68, 5);
        p.Flat(nose, Palette.Pink.Shade, false);
        return new Head(-12, -78, 38);
    }

    private static Head Sheep(Painter p, AnimalDesign d)
    {
        StubbyLegs(p, d.Accent, [-22f, -8f, 28f, 42f], 14, 22);
        var puffs = new (float X, float Y, float R)[] { (-20, -48, 24), (0, -64, 26), (26, -64, 26), (46, -48, 24), (36, -28, 22), (6, -26, 24), (-16, -32, 22) };
        // The puffs are merged into one path, so the outline runs around the whole fleece and not
        // around each circle. All are shifted 8 to the right, away from the head.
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

    /// <summary>
    /// Places three spots by fractions of the body's bounding box, so they follow its size. With a
    /// box of 100 × 60, the first is centred 30 across and 18 down, with radii 16 and 11.52.
    /// </summary>
    internal static void Spots(Painter p, SKPath body, SKColor color)
    {
        var b = body.Bounds;
        // A round body does not fill its bounding box, so spots are drawn within the body path to
        // keep them off the background.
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
        // The tip lies 1.3 sizes left of x and the base 0.3 right of it, tucked over the head. The
        // chick's beak, at x = −40 and size 12, points to −55.6.
        using var beak = Shapes.RoundedPolygon(3, new SKPoint(x + size * 0.3f, y - size * 0.6f), new SKPoint(x - size * 1.3f, y), new SKPoint(x + size * 0.3f, y + size * 0.6f));
        p.Shape(beak, tone, 0.3f, false);
    }

    private static void BirdLegs(Painter p, AnimalDesign d, float x1, float x2, float length)
    {
        var leg = d.Species == Species.Goose && d.Accent == Palette.Charcoal ? Palette.DarkGrey : Palette.Orange;
        foreach (float x in new[] { x1, x2 })
        {
            // Legs start 8 above their given length so that the body overlaps the joint, and stop
            // at −4, where the foot covers the end.
            p.Line(x, -length - 8, x, -4, 9, Palette.Ink);
            p.Line(x, -length - 8, x, -4, 4.5f, leg.Light);
            using var foot = Shapes.RoundedPolygon(3, new SKPoint(x - 12, 0), new SKPoint(x + 1, -8), new SKPoint(x + 6, 0));
            p.Shape(foot, leg, 0, false);
        }
    }

    internal static void StubbyLegs(Painter p, Tone coat, float[] xs, float length, float width, Tone? hoof = null)
    {
        for (int i = 0; i < xs.Length; i++)
        {
            // Only a set of four has far legs, at indices 1 and 3, so callers must list positions
            // as near, far, near, far. A pair is painted in the plain coat.
            bool far = xs.Length == 4 && (i == 1 || i == 3);
            var tone = far ? coat.Darker(0.86f) : coat;
            // The extra 14 at the top disappears behind the body, which must therefore be painted
            // after the legs; the lower edge stays at y = 0.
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
