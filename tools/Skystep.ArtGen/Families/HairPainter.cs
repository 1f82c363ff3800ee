/*
 * Draws a character's hair as two layers for either view, with shapes built from the head's centre
 * line, HeadY and HeadR. Behind supplies what shows around the head, and Over supplies what lies
 * on it, branching to OverFront or OverBack. Most caps are made by intersecting the skull outline
 * with a region that ends at the hairline, so the hair follows the head's shape. The path helpers
 * return new paths that the caller must dispose.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;
using static Skystep.ArtGen.Families.ChibiPainter;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Hair styles, front and back: a layer behind the head and one over it. From behind, hair is
/// most of what the player sees of a head, so every style has its own outline there.
/// </summary>
public static class HairPainter
{
    public static void Behind(Painter p, CharacterLook c, bool front)
    {
        // Styles without a case here add nothing behind the head; their hair comes wholly from
        // Over.
        switch (c.Hair)
        {
            case Hair.Pigtails:
                foreach (int s in new[] { -1, 1 }) Bunch(p, c, s * (HeadR + 7), HeadY + 6);
                break;
            case Hair.Afro:
            {
                using var puff = Puff(HeadR + 5, 12);
                // In the front view the puff is darkened to 0.9, so it recedes behind the lighter
                // curls that OverFront adds.
                p.Shape(puff, c.HairTone.Darker(front ? 0.9f : 1f), 0.3f, false);
                break;
            }
            // Only the front view needs this sheet. From behind, OverBack joins the long hair to
            // the cap instead.
            case Hair.Long when front:
            {
                using var sheet = LongSheet(-8);
                p.Shape(sheet, c.HairTone.Darker(0.9f), 0.3f, false);
                break;
            }
        }
    }

    public static void Over(Painter p, CharacterLook c, bool front)
    {
        if (c.Hair == Hair.None) return;
        if (front) OverFront(p, c); else OverBack(p, c);
    }

    private static void OverFront(Painter p, CharacterLook c)
    {
        using var skull = Skull(c, 1.8f);
        switch (c.Hair)
        {
            case Hair.Afro:
            {
                var curls = new List<SKPath>();
                for (int i = 0; i <= 8; i++)
                {
                    // The angles run from 189 to 351 degrees in nine steps of 20.25 apart. With y
                    // growing downward, that half of the circle is the top of the head, so the
                    // face stays clear.
                    float a = MathF.PI * (1.05f + i * 0.9f / 8);
                    curls.Add(Shapes.Circle(MathF.Cos(a) * (HeadR - 1), HeadY - 4 + MathF.Sin(a) * (HeadR - 1), 10));
                }
                using var perm = Shapes.Union(curls.ToArray());
                p.Shape(perm, c.HairTone, 0.3f);
                return;
            }
            case Hair.FlatTop:
            {
                using var cut = Spiky(HeadY - 12, 7, 6);
                using var fringe = Shapes.Intersect(skull, cut);
                // Joining the spiky fringe to the block before painting gives them a single
                // outline. The return skips the ordinary cap and the hair clip.
                using var hair = Shapes.Union(fringe, FlatBlock());
                p.Shape(hair, c.HairTone, 0.3f, false);
                return;
            }
        }

        // The quiff goes first so that the cap, painted next, covers its base.
        if (c.Hair == Hair.Quiff) Quiff(p, c);
        using var fringeLine = Fringe(HeadY - 11);
        using var cap = Shapes.Intersect(skull, fringeLine);
        p.Shape(cap, c.HairTone, 0.3f);
        if (c.Hair == Hair.Long)
        {
            foreach (int s in new[] { -1, 1 })
            {
                // Multiplying each x by s mirrors the lock of hair. It is painted after the cap so
                // that it covers the cap's side edges, and it falls to HeadY + 44.
                using var curtain = Shapes.RoundedPolygon(6, new SKPoint(s * (HeadR - 6), HeadY - 22), new SKPoint(s * (HeadR + 4), HeadY - 4),
                    new SKPoint(s * (HeadR + 4), HeadY + 44), new SKPoint(s * (HeadR - 7), HeadY + 42), new SKPoint(s * (HeadR - 4), HeadY + 4));
                p.Shape(curtain, c.HairTone, 0.3f, false);
            }
        }
        // The clip is on the picture's left here and on its right in OverBack, which keeps it on
        // the same side of the character's head.
        if (c.Prop == Prop.HairClip) Clip(p, -HeadR + 8, HeadY - 18);
    }

    private static void OverBack(Painter p, CharacterLook c)
    {
        switch (c.Hair)
        {
            case Hair.Afro:
            {
                // This has the same size as the puff in Behind, but at full tone and over the
                // head, so the perm hides the back of the skull.
                using var puff = Puff(HeadR + 5, 12);
                p.Shape(puff, c.HairTone, 0.3f);
                return;
            }
            case Hair.FlatTop:
            {
                using var skullTop = Skull(c, 1.8f, -1.5f);
                // The band ends at HeadY + 8, cutting this haircut shorter at the nape than the
                // other styles, whose cap reaches HeadY + 17.
                using var band = Shapes.RoundRect(-60, HeadY - 60, 120, 60 + 8, 0);
                using var back = Shapes.Intersect(skullTop, band);
                using var hair = Shapes.Union(back, FlatBlock());
                p.Shape(hair, c.HairTone, 0.3f, false);
                return;
            }
            case Hair.Quiff:
                Quiff(p, c);
                break;
        }

        using var skull = Skull(c, 1.8f, -1.5f);
        using var above = Shapes.RoundRect(-60, HeadY - 60, 120, 60 + 17, 0);
        using var cap = Shapes.Intersect(skull, above);
        if (c.Hair == Hair.Long)
        {
            using var sheet = LongSheet(2);
            // Cap and sheet are merged first; painted apart, they would show an outline where they
            // meet.
            using var all = Shapes.Union(cap, sheet);
            p.Shape(all, c.HairTone, 0.3f);
            p.Line(-9, HeadY + 8, -13, -14, 1.8f, c.HairTone.Shade);
            p.Line(9, HeadY + 8, 12, -14, 1.8f, c.HairTone.Shade);
            p.Line(0, HeadY - 20, 0, -12, 1.8f, c.HairTone.Shade);
        }
        else
        {
            p.Shape(cap, c.HairTone, 0.3f);
            // Strand lines so the back of the head reads as hair, not a helmet.
            p.Line(-4, HeadY - 24, -8, HeadY + 8, 1.8f, c.HairTone.Shade);
            p.Line(8, HeadY - 20, 10, HeadY + 6, 1.8f, c.HairTone.Shade);
        }
        if (c.Hair == Hair.Braid) Braid(p, c);
        if (c.Prop == Prop.HairClip) Clip(p, HeadR - 10, HeadY - 14);
    }

    /// <summary>A plait down the back to the waist, each twist a little smaller, tied with a bow.</summary>
    private static void Braid(Painter p, CharacterLook c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Centres alternate between x -2.5 and 0.5 and step down by 9. Each twist is 13 tall,
            // so neighbours overlap by 4 and the later one lies on top. The half-width shrinks
            // from 8 to 5.
            using var twist = Shapes.Ellipse(-1 + (i % 2 == 0 ? -1.5f : 1.5f), HeadY + 14 + i * 9, 8 - i, 6.5f);
            p.Shape(twist, c.HairTone, 0.3f, false);
        }
        using var bow = Shapes.Union(Shapes.Ellipse(-6, HeadY + 50, 5, 3.5f), Shapes.Ellipse(4, HeadY + 50, 5, 3.5f));
        p.Flat(bow, Palette.Pink.Light);
    }

    /// <summary>A sheet of hair from the top of the head almost down to the heels, widening as it falls.</summary>
    private static SKPath LongSheet(float fromBelowCentre) => Shapes.RoundedPolygon(10,
        new SKPoint(-HeadR - 1, HeadY + fromBelowCentre), new SKPoint(HeadR + 1, HeadY + fromBelowCentre),
        new SKPoint(HeadR + 9, -12), new SKPoint(0, -8), new SKPoint(-HeadR - 9, -12));

    /// <summary>A ring of round curls around the head's centre, for the big perm.</summary>
    private static SKPath Puff(float radius, int curls)
    {
        var parts = new SKPath[curls + 1];
        // The first part is a full disc that fills the middle; the curls alone would leave a ring.
        // Twelve curls sit 30 degrees apart, on a circle squeezed slightly in height.
        parts[0] = Shapes.Circle(0, HeadY - 3, radius);
        for (int i = 0; i < curls; i++)
        {
            float a = MathF.PI * 2 * i / curls;
            parts[i + 1] = Shapes.Circle(MathF.Cos(a) * radius, HeadY - 3 + MathF.Sin(a) * radius * 0.92f, 10);
        }
        var puff = Shapes.Union(parts);
        // The parts are freed before the union is returned, which relies on Union giving back a
        // path of its own.
        foreach (var part in parts) part.Dispose();
        return puff;
    }

    /// <summary>The flat-topped block of a square haircut, wider than the crown of the head.</summary>
    private static SKPath FlatBlock() => Shapes.RoundRect(-HeadR + 2, HeadY - HeadR - 5, 2 * HeadR - 4, 16, 3);

    private static void Quiff(Painter p, CharacterLook c)
    {
        using var quiff = new SKPathBuilder();
        quiff.MoveTo(-22, HeadY - 18);
        // The curve swells to about HeadY - 50 near the centre and then sweeps to a raised tip on
        // the right. The second curve comes back underneath to leave a curl.
        quiff.CubicTo(-26, HeadY - 54, 14, HeadY - 60, 26, HeadY - 40);
        quiff.CubicTo(12, HeadY - 44, 0, HeadY - 36, 8, HeadY - 20);
        quiff.Close();
        p.Shape(quiff, c.HairTone, 0.3f);
    }

    private static void Bunch(Painter p, CharacterLook c, float x, float y)
    {
        // The sign of x tells which side the bunch is on: the lower lobe moves 4 outward and the
        // hair band 8 inward, toward the head. An x of 0 would lose both shifts.
        using var bunch = Shapes.Union(Shapes.Circle(x, y, 11), Shapes.Circle(x + Math.Sign(x) * 4, y + 10, 8));
        p.Shape(bunch, c.HairTone, 0.3f);
        using var band = Shapes.Circle(x - Math.Sign(x) * 8, y - 4, 4.5f);
        p.Flat(band, Palette.Pink.Light);
    }

    private static void Clip(Painter p, float x, float y)
    {
        using var flower = Shapes.Star(x, y, 8, 4.5f, 5);
        p.Shape(flower, Palette.Pink, 0.2f, false);
        using var dot = Shapes.Circle(x, y, 2.5f);
        p.Fill(dot, Palette.Yellow.Light);
    }

    /// <summary>Region above a scalloped fringe line.</summary>
    private static SKPath Fringe(float y)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-60, y - 80);
        b.LineTo(60, y - 80);
        b.LineTo(60, y + 14);
        // The sides hang to y + 14, so hair comes down at the temples while the scallops stay
        // higher across the forehead.
        b.LineTo(HeadR, y + 14);
        for (int i = 0; i < 4; i++)
        {
            // Four scallops, each half of HeadR wide, run from right to left and end at -HeadR.
            float x0 = HeadR - i * HeadR / 2, x1 = x0 - HeadR / 2;
            // The second scallop ends at the centre, where y - 4 lifts the line into a parting;
            // the other ends lie at y + 2.
            b.QuadTo((x0 + x1) / 2, y + (i % 2 == 0 ? -2 : 6), x1, y + (i == 1 ? -4 : 2));
        }
        b.LineTo(-60, y + 14);
        b.Close();
        // Detach hands the finished path to the caller, and the builder is then disposed.
        return b.Detach();
    }

    private static SKPath Spiky(float y, int spikes, float depth)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-60, y - 80);
        b.LineTo(60, y - 80);
        b.LineTo(60, y);
        // The teeth span 4 beyond HeadR on each side, so intersecting with the skull trims the
        // outermost ones.
        float w = 2 * (HeadR + 4) / spikes;
        for (int i = 0; i < spikes; i++)
        {
            float x = HeadR + 4 - i * w;
            // Full and 0.6 depth alternate, so a depth of 6 gives teeth of 6 and 3.6 and the
            // fringe looks less regular.
            b.LineTo(x - w / 2, y + depth * (i % 2 == 0 ? 1 : 0.6f));
            b.LineTo(x - w, y);
        }
        b.LineTo(-60, y);
        b.Close();
        return b.Detach();
    }
}
