using SkiaSharp;
using Skystep.ArtGen.Toolkit;
using static Skystep.ArtGen.Families.ChibiPainter;

namespace Skystep.ArtGen.Families;

/// <summary>Hair styles, front and back: a layer behind the head and one over it.</summary>
public static class HairPainter
{
    public static void Behind(Painter p, CharacterLook c, bool front)
    {
        if (!front) return;
        switch (c.Hair)
        {
            case Hair.Long:
            {
                using var sheet = Shapes.RoundRect(-HeadR - 4, HeadY - 8, HeadR * 2 + 8, 50, 14);
                p.Shape(sheet, c.HairTone.Darker(0.9f), 0.3f, false);
                break;
            }
            case Hair.Ponytail:
                Ponytail(p, c, HeadR - 2, HeadY - 14, 1);
                break;
        }
    }

    public static void Over(Painter p, CharacterLook c, bool front)
    {
        if (c.Hair == Hair.None) return;
        if (c.Hair == Hair.Tuft)
        {
            Tuft(p, c);
            return;
        }
        if (front) OverFront(p, c); else OverBack(p, c);
    }

    private static void OverFront(Painter p, CharacterLook c)
    {
        using var skull = Shapes.Circle(0, HeadY, HeadR + 1.8f);
        switch (c.Hair)
        {
            case Hair.Curly:
            {
                var curls = new List<SKPath>();
                for (int i = 0; i <= 8; i++)
                {
                    float a = MathF.PI * (1.05f + i * 0.9f / 8);
                    curls.Add(Shapes.Circle(MathF.Cos(a) * (HeadR - 1), HeadY + MathF.Sin(a) * (HeadR - 1), 9));
                }
                using var perm = Shapes.Union(curls.ToArray());
                p.Shape(perm, c.HairTone, 0.3f);
                return;
            }
            case Hair.Messy:
            {
                using var cut = Spiky(HeadY - 12, 7, 8);
                using var hair = Shapes.Intersect(skull, cut);
                p.Shape(hair, c.HairTone, 0.3f);
                return;
            }
        }

        using var fringeLine = Fringe(HeadY - 11);
        using var cap = Shapes.Intersect(skull, fringeLine);
        p.Shape(cap, c.HairTone, 0.3f);
        if (c.Hair == Hair.Long)
        {
            foreach (int s in new[] { -1, 1 })
            {
                using var curtain = Shapes.RoundedPolygon(6, new SKPoint(s * (HeadR - 6), HeadY - 22), new SKPoint(s * (HeadR + 4), HeadY - 4),
                    new SKPoint(s * (HeadR + 2), HeadY + 38), new SKPoint(s * (HeadR - 8), HeadY + 36), new SKPoint(s * (HeadR - 4), HeadY + 4));
                p.Shape(curtain, c.HairTone, 0.3f, false);
            }
        }
        if (c.Hair == Hair.Quiff)
        {
            using var quiff = new SKPathBuilder();
            quiff.MoveTo(-20, HeadY - 20);
            quiff.CubicTo(-22, HeadY - 44, 6, HeadY - 48, 18, HeadY - 36);
            quiff.CubicTo(8, HeadY - 38, -4, HeadY - 32, 4, HeadY - 22);
            quiff.Close();
            p.Shape(quiff, c.HairTone, 0.3f);
        }
        if (c.Prop == Prop.HairClip)
        {
            using var flower = Shapes.Star(-HeadR + 8, HeadY - 18, 8, 4.5f, 5);
            p.Shape(flower, Palette.Pink, 0.2f, false);
            using var dot = Shapes.Circle(-HeadR + 8, HeadY - 18, 2.5f);
            p.Fill(dot, Palette.Yellow.Light);
        }
    }

    private static void OverBack(Painter p, CharacterLook c)
    {
        using var skull = Shapes.Circle(-1.5f, HeadY, HeadR + 1.8f);
        using var above = Shapes.RoundRect(-60, HeadY - 60, 120, 60 + 17, 0);
        using var hair = Shapes.Intersect(skull, above);
        if (c.Hair == Hair.Curly)
        {
            var curls = new List<SKPath> { new(hair) };
            for (int i = 0; i < 10; i++)
            {
                float a = MathF.PI * (0.92f + i * 1.16f / 9);
                curls.Add(Shapes.Circle(MathF.Cos(a) * (HeadR - 2), HeadY + MathF.Sin(a) * (HeadR - 2), 9));
            }
            using var perm = Shapes.Union(curls.ToArray());
            p.Shape(perm, c.HairTone, 0.3f);
            return;
        }
        p.Shape(hair, c.HairTone, 0.3f);
        // Strand lines so the back of the head reads as hair, not a helmet.
        p.Line(-4, HeadY - 24, -8, HeadY + 8, 1.8f, c.HairTone.Shade);
        p.Line(8, HeadY - 20, 10, HeadY + 6, 1.8f, c.HairTone.Shade);
        if (c.Hair == Hair.Long)
        {
            using var sheet = Shapes.RoundedPolygon(10, new SKPoint(-HeadR, HeadY + 2), new SKPoint(HeadR - 3, HeadY + 2),
                new SKPoint(HeadR + 1, HeadY + 40), new SKPoint(0, HeadY + 44), new SKPoint(-HeadR - 4, HeadY + 40));
            p.Shape(sheet, c.HairTone, 0.3f);
            p.Line(-8, HeadY + 8, -10, HeadY + 36, 1.8f, c.HairTone.Shade);
            p.Line(9, HeadY + 8, 10, HeadY + 36, 1.8f, c.HairTone.Shade);
        }
        if (c.Hair == Hair.Ponytail) Ponytail(p, c, 0, HeadY + 6, 0);
        if (c.Prop == Prop.HairClip)
        {
            using var flower = Shapes.Star(HeadR - 10, HeadY - 14, 8, 4.5f, 5);
            p.Shape(flower, Palette.Pink, 0.2f, false);
        }
    }

    private static void Ponytail(Painter p, CharacterLook c, float x, float y, int side)
    {
        using var tail = new SKPathBuilder();
        tail.MoveTo(x - 6, y);
        tail.CubicTo(x + side * 22 - 6, y + 4, x + side * 18 - 8, y + 30, x + side * 10, y + 36);
        tail.CubicTo(x + side * 24 + 8, y + 26, x + side * 22 + 8, y, x + 6, y - 4);
        tail.Close();
        p.Shape(tail, c.HairTone, 0.3f, false);
        using var band = Shapes.Circle(x, y, 4.5f);
        p.Flat(band, Palette.Pink.Light);
    }

    private static void Tuft(Painter p, CharacterLook c)
    {
        using var strands = new SKPathBuilder();
        for (int i = -1; i <= 1; i++)
        {
            strands.MoveTo(i * 5, HeadY - HeadR + 1);
            strands.QuadTo(i * 9, HeadY - HeadR - 8, i * 12, HeadY - HeadR - 11);
        }
        p.Line(strands, 2.4f, c.HairTone.Light);
    }

    /// <summary>Region above a scalloped fringe line.</summary>
    private static SKPath Fringe(float y)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-60, y - 80);
        b.LineTo(60, y - 80);
        b.LineTo(60, y + 14);
        b.LineTo(HeadR, y + 14);
        for (int i = 0; i < 4; i++)
        {
            float x0 = HeadR - i * HeadR / 2, x1 = x0 - HeadR / 2;
            b.QuadTo((x0 + x1) / 2, y + (i % 2 == 0 ? -2 : 6), x1, y + (i == 1 ? -4 : 2));
        }
        b.LineTo(-60, y + 14);
        b.Close();
        return b.Detach();
    }

    private static SKPath Spiky(float y, int spikes, float depth)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-60, y - 80);
        b.LineTo(60, y - 80);
        b.LineTo(60, y);
        float w = 2 * (HeadR + 4) / spikes;
        for (int i = 0; i < spikes; i++)
        {
            float x = HeadR + 4 - i * w;
            b.LineTo(x - w / 2, y + depth * (i % 2 == 0 ? 1 : 0.6f));
            b.LineTo(x - w, y);
        }
        b.LineTo(-60, y);
        b.Close();
        return b.Detach();
    }
}
