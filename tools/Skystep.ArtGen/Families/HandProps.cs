using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>Signature props: held items, outfit marks and things worn on the back, for both views.</summary>
public static class HandProps
{
    // Hands sit at (±22.5, −16); the right hand in the front view is on the picture's right.
    private const float HandX = 23, HandY = -16;

    public static void BehindFront(Painter p, CharacterLook c)
    {
        if (c.Prop == Prop.Wings) Wings(p, c, 1f);
        if (c.Prop == Prop.LootSack) Sack(p, -20, -40, 0.8f);
    }

    public static void BehindBack(Painter p, CharacterLook c)
    {
        if (c.Prop == Prop.Scarf) ScarfTail(p, -1);
    }

    public static void OnBodyFront(Painter p, CharacterLook c)
    {
        switch (c.Prop)
        {
            case Prop.Overalls:
            {
                using var bib = Shapes.RoundRect(-10, -33, 20, 14, 3);
                p.Shape(bib, Palette.Blue, 0.3f, false);
                p.Line(-9, -33, -14, -37, 3.2f, Palette.Blue.Shade);
                p.Line(9, -33, 14, -37, 3.2f, Palette.Blue.Shade);
                using var pocket = Shapes.RoundRect(-4.5f, -29, 9, 6, 2);
                p.Flat(pocket, Palette.Blue.Shade, false);
                break;
            }
            case Prop.Backpack:
                p.Line(-11, -36, -9, -16, 3, c.Trim.Shade);
                p.Line(11, -36, 9, -16, 3, c.Trim.Shade);
                break;
            case Prop.Scarf:
            {
                using var scarf = Shapes.Capsule(-15, -36, 15, -36, 8);
                p.Shape(scarf, Palette.Red, 0.3f, false);
                ScarfTail(p, 1);
                break;
            }
            case Prop.Anchor:
            {
                using var collar = Shapes.Polygon(new SKPoint(-15, -37), new SKPoint(15, -37), new SKPoint(0, -25));
                p.Flat(collar, Palette.Blue.Light);
                using var knot = Shapes.Polygon(new SKPoint(-4, -27), new SKPoint(4, -27), new SKPoint(0, -20));
                p.Flat(knot, Palette.Red.Light);
                Anchor(p, 0, -17, 0.55f);
                break;
            }
            case Prop.BowTie:
            {
                using var shirt = Shapes.Polygon(new SKPoint(-6, -37), new SKPoint(6, -37), new SKPoint(0, -16));
                p.Flat(shirt, Palette.Snow.Light);
                using var tie = Shapes.Union(Shapes.Polygon(new SKPoint(0, -33), new SKPoint(-8, -37), new SKPoint(-8, -29)), Shapes.Polygon(new SKPoint(0, -33), new SKPoint(8, -37), new SKPoint(8, -29)));
                p.Shape(tie, Palette.Red, 0.2f, false);
                break;
            }
            case Prop.Bandage:
                p.Line(-14, -30, 10, -22, 4.5f, Palette.Snow.Shade);
                break;
            case Prop.Fan:
            {
                // Flower print on the auntie's blouse.
                foreach (var (x, y) in new[] { (-8f, -28f), (6f, -20f), (9f, -32f) })
                {
                    using var f = Shapes.Star(x, y, 4, 2, 5);
                    p.Fill(f, c.Trim.Light);
                }
                break;
            }
        }
    }

    public static void OnBodyBack(Painter p, CharacterLook c)
    {
        switch (c.Prop)
        {
            case Prop.Backpack:
            {
                using var pack = Shapes.RoundRect(-13, -38, 26, 26, 6);
                p.Shape(pack, c.Trim, 0.3f);
                using var flap = Shapes.RoundRect(-13, -38, 26, 10, 5);
                p.Shape(flap, c.Trim.Darker(0.85f), 0.3f, false);
                break;
            }
            case Prop.Wings:
                Wings(p, c, 1.2f);
                break;
            case Prop.LootSack:
                // Slung over the shoulder, so it shows beside the body from behind.
                Sack(p, 24, -34, 0.9f);
                break;
            case Prop.Scarf:
            {
                using var scarf = Shapes.Capsule(-15, -36, 15, -36, 8);
                p.Shape(scarf, Palette.Red, 0.3f, false);
                break;
            }
            case Prop.Anchor:
            {
                using var collar = Shapes.RoundRect(-15, -38, 30, 14, 3);
                p.Shape(collar, Palette.Blue, 0.3f, false);
                p.Line(-12, -27, 12, -27, 1.8f, Palette.Snow.Light);
                break;
            }
            case Prop.Overalls:
                p.Line(-9, -37, -6, -20, 3.2f, Palette.Blue.Shade);
                p.Line(9, -37, 6, -20, 3.2f, Palette.Blue.Shade);
                break;
        }
    }

    public static void InHand(Painter p, CharacterLook c, bool front)
    {
        // From behind, the prop is in the hand on the picture's left (the character's right).
        float x = front ? HandX : -HandX, y = HandY;
        switch (c.Prop)
        {
            case Prop.Spoon:
            {
                p.Line(x, y + 4, x + 4, y - 26, 6.5f, Palette.Ink);
                p.Line(x, y + 4, x + 4, y - 26, 3.5f, Palette.Brown.Light);
                using var bowl = Shapes.Ellipse(x + 4.5f, y - 30, 6, 8);
                p.Shape(bowl, Palette.Brown, 0.3f, false);
                break;
            }
            case Prop.Sceptre:
            {
                p.Line(x, y + 10, x + 2, y - 30, 6.5f, Palette.Ink);
                p.Line(x, y + 10, x + 2, y - 30, 3.5f, Palette.Gold.Light);
                using var orb = Shapes.Star(x + 2, y - 34, 9, 4.5f, 5);
                p.Shape(orb, Palette.Gold, 0.3f, false);
                using var gem = Shapes.Circle(x + 2, y - 34, 3);
                p.Fill(gem, Palette.Red.Light);
                break;
            }
            case Prop.Flower:
            {
                p.Line(x, y, x + 2, y - 18, 3, Palette.Green.Shade);
                using var bloom = Shapes.Star(x + 2, y - 22, 8, 5, 6);
                p.Shape(bloom, Palette.Yellow, 0.2f, false);
                using var heart = Shapes.Circle(x + 2, y - 22, 3);
                p.Fill(heart, Palette.Orange.Light);
                break;
            }
            case Prop.Cactus:
            {
                using var pot = Shapes.RoundedPolygon(2, new SKPoint(x - 7, y - 4), new SKPoint(x + 7, y - 4), new SKPoint(x + 5, y + 6), new SKPoint(x - 5, y + 6));
                p.Shape(pot, Palette.Orange, 0.3f, false);
                using var cactus = Shapes.Union(Shapes.RoundRect(x - 4, y - 22, 8, 19, 4), Shapes.RoundRect(x + 3, y - 16, 7, 5, 2.5f), Shapes.RoundRect(x + 6, y - 21, 4.5f, 9, 2.2f));
                p.Shape(cactus, Palette.Green, 0.3f, false);
                break;
            }
            case Prop.Carrot:
            {
                using var carrot = Shapes.RoundedPolygon(2, new SKPoint(x - 5, y - 12), new SKPoint(x + 5, y - 12), new SKPoint(x + 1, y + 12));
                p.Shape(carrot, Palette.Orange, 0.3f, false);
                using var leaves = Shapes.Union(Shapes.Ellipse(x - 3, y - 17, 3, 6), Shapes.Ellipse(x + 3, y - 17, 3, 6));
                p.Flat(leaves, Palette.Green.Light);
                break;
            }
            case Prop.Fan:
            {
                using var fan = new SKPathBuilder();
                fan.MoveTo(x, y);
                fan.ArcTo(new SKRect(x - 22, y - 22, x + 22, y + 22), -150, 120, false);
                fan.Close();
                p.Shape(fan, Palette.Red, 0.2f, false);
                for (int i = 0; i < 5; i++)
                {
                    float a = (-150 + i * 30) * MathF.PI / 180;
                    p.Line(x, y, x + MathF.Cos(a) * 20, y + MathF.Sin(a) * 20, 1.4f, Palette.Gold.Light);
                }
                break;
            }
            case Prop.Leaf:
            {
                float lx = front ? x + 1 : x - 8;
                p.Line(x, y, lx, y - 26, 3, Palette.Green.Shade);
                using var leaf = Shapes.Ellipse(lx, y - 34, 13, 8);
                p.Shape(leaf, Palette.Lime, 0.3f, false);
                p.Line(lx - 11, y - 34, lx + 11, y - 34, 1.4f, Palette.Green.Shade);
                break;
            }
            case Prop.Bandage:
                if (!front) p.Line(-24, -20, -20, -26, 4, Palette.Snow.Shade);
                break;
        }
    }

    private static void Wings(Painter p, CharacterLook c, float scale)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var wing = Shapes.RoundedPolygon(3, new SKPoint(s * 6, -36), new SKPoint(s * 44 * scale, -52), new SKPoint(s * 40 * scale, -34),
                new SKPoint(s * 34 * scale, -38), new SKPoint(s * 30 * scale, -22), new SKPoint(s * 22 * scale, -28), new SKPoint(s * 12, -18));
            p.Shape(wing, c.Trim, 0.25f, false);
        }
    }

    private static void Sack(Painter p, float x, float y, float scale)
    {
        using var sack = Shapes.Union(Shapes.Circle(x, y + 10 * scale, 15 * scale), Shapes.Polygon(new SKPoint(x - 5 * scale, y - 6 * scale), new SKPoint(x + 5 * scale, y - 6 * scale), new SKPoint(x + 9 * scale, y + 2 * scale), new SKPoint(x - 9 * scale, y + 2 * scale)));
        p.Shape(sack, Tone.Of(0xFFD8C08A), 0.3f);
        using var coin = Shapes.Circle(x + 2 * scale, y + 12 * scale, 5.5f * scale);
        p.Shape(coin, Palette.Gold, 0.3f, false);
        p.Line(x - 6 * scale, y - 1 * scale, x + 6 * scale, y - 1 * scale, 2.5f, Palette.Brown.Shade);
    }

    private static void ScarfTail(Painter p, int side)
    {
        using var tail = Shapes.RoundedPolygon(3, new SKPoint(side * 8, -36), new SKPoint(side * 30, -30), new SKPoint(side * 34, -22), new SKPoint(side * 24, -24), new SKPoint(side * 10, -30));
        p.Shape(tail, Palette.Red, 0.3f, false);
    }

    private static void Anchor(Painter p, float x, float y, float s)
    {
        using var a = new SKPathBuilder();
        a.MoveTo(x, y - 10 * s);
        a.LineTo(x, y + 8 * s);
        a.MoveTo(x - 8 * s, y + 2 * s);
        a.QuadTo(x, y + 12 * s, x + 8 * s, y + 2 * s);
        a.MoveTo(x - 5 * s, y - 5 * s);
        a.LineTo(x + 5 * s, y - 5 * s);
        p.Line(a, 2.2f, Palette.Navy.Light);
    }
}
