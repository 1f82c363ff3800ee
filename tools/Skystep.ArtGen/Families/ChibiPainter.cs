using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Paints a chibi character in design units (feet at the origin, head about half the height),
/// from the front for the shop or from behind for play. Headwear and props come from their
/// own painters so each character's signature shows in both views.
/// </summary>
public static class ChibiPainter
{
    public const float HeadY = -60, HeadR = 30;

    public static void Paint(Painter p, CharacterLook c, bool front)
    {
        // Things that hang behind the character.
        if (front) HandProps.BehindFront(p, c); else HandProps.BehindBack(p, c);
        HairPainter.Behind(p, c, front);
        Legs(p, c);
        Body(p, c, front);
        Arms(p, c, front);
        if (front) HandProps.OnBodyFront(p, c); else HandProps.OnBodyBack(p, c);
        Head(p, c, front);
        if (front) Face(p, c);
        HairPainter.Over(p, c, front);
        HeadwearPainter.Paint(p, c, front);
        HandProps.InHand(p, c, front);
    }

    private static void Legs(Painter p, CharacterLook c)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var leg = Shapes.RoundRect(s * 7.5f - 5, -17, 10, 14, 4);
            p.Shape(leg, c.Legs.Darker(0.9f), 0.4f, false);
            using var shoe = Shapes.Ellipse(s * 8.5f, -3.5f, 8, 4.8f);
            p.Shape(shoe, c.Key == "rabbit" ? Palette.Pink : Palette.DarkBrown.Darker(0.8f), 0.3f, false);
        }
    }

    private static void Body(Painter p, CharacterLook c, bool front)
    {
        float hem = c.Dress ? 24 : 18.5f, bottom = c.Dress ? -9 : -13;
        using var body = Shapes.RoundedPolygon(6, new SKPoint(-15, -37), new SKPoint(15, -37), new SKPoint(hem, bottom), new SKPoint(-hem, bottom));
        p.Shape(body, c.Outfit, 0.3f);
        if (c.Dress)
        {
            using var frill = Shapes.Capsule(-hem + 3, bottom - 1.5f, hem - 3, bottom - 1.5f, 4);
            p.Flat(frill, c.Trim.Light, false);
        }
        if (!front) return;
        // Collar: a small V of the trim colour under the chin.
        using var collar = Shapes.Polygon(new SKPoint(-8, -37), new SKPoint(8, -37), new SKPoint(0, -29));
        p.Flat(collar, c.Trim.Light);
    }

    private static void Arms(Painter p, CharacterLook c, bool front)
    {
        bool zombie = c.Key == "zombie";
        foreach (int s in new[] { -1, 1 })
        {
            float hx = s * (zombie && front ? 16 : 22.5f), hy = zombie && front ? -30 : -17;
            using var arm = Shapes.Capsule(s * 14.5f, -33, hx, hy, 9);
            p.Shape(arm, c.Outfit.Darker(0.95f), 0.35f, false);
            using var hand = Shapes.Circle(hx + s * 0.5f, hy + 1, 5.2f);
            p.Shape(hand, c.Skin, 0.3f, false);
        }
    }

    private static void Head(Painter p, CharacterLook c, bool front)
    {
        float tilt = front ? 0 : -1.5f;
        foreach (int s in new[] { -1, 1 })
        {
            if (c.Headwear is Headwear.BatEars or Headwear.BunnyEars or Headwear.Sprout or Headwear.AviatorCap or Headwear.Headwrap) break;
            using var ear = Shapes.Circle(tilt + s * (HeadR - 1), HeadY + 3, 6);
            p.Shape(ear, c.Skin, 0.3f, false);
        }
        using var head = Shapes.Circle(tilt, HeadY, HeadR);
        p.Shape(head, c.Skin, 0.2f);
    }

    private static void Face(Painter p, CharacterLook c)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var cheek = Shapes.Ellipse(s * 17, HeadY + 10, 5.5f, 3.2f);
            p.Fill(cheek, Palette.Blush.Light.WithAlpha(160));
        }

        if (c.Headwear == Headwear.Goggle)
        {
            // One big eye behind the goggle lens; the lens itself is headwear.
            using var white = Shapes.Circle(0, HeadY - 4, 10);
            p.Flat(white, Palette.White, false);
            Eye(p, 0, HeadY - 3, 5, 6);
        }
        else if (c.Mask)
        {
            using var mask = Shapes.RoundedPolygon(4, new SKPoint(-27, HeadY - 10), new SKPoint(27, HeadY - 10), new SKPoint(25, HeadY + 3), new SKPoint(0, HeadY + 1), new SKPoint(-25, HeadY + 3));
            p.Shape(mask, Palette.Charcoal, 0.2f, false);
            foreach (int s in new[] { -1, 1 })
            {
                using var hole = Shapes.Ellipse(s * 10, HeadY - 4, 6, 5);
                p.Fill(hole, Palette.White);
                Eye(p, s * 10, HeadY - 4, 3, 3.6f);
            }
        }
        else if (c.Prop == Prop.Moustache)
        {
            foreach (int s in new[] { -1, 1 })
            {
                using var arc = new SKPathBuilder();
                arc.MoveTo(s * 10 - 5, HeadY - 2);
                arc.QuadTo(s * 10, HeadY - 7, s * 10 + 5, HeadY - 2);
                p.Line(arc, 2.4f);
                p.Line(s * 14, HeadY - 12, s * 6, HeadY - 11, 2.6f, c.HairTone.Shade);
            }
        }
        else
        {
            foreach (int s in new[] { -1, 1 })
            {
                float size = c.Stitches && s > 0 ? 1.25f : 1f;
                Eye(p, s * 10, HeadY - 3, 4.6f * size, 6 * size);
            }
        }

        Mouth(p, c);
        if (c.Stitches)
        {
            p.Line(-20, HeadY - 16, -8, HeadY - 20, 1.8f);
            for (int i = 0; i < 3; i++) p.Line(-18 + i * 4.5f, HeadY - 20 + i * -0.8f, -17 + i * 4.5f, HeadY - 15 + i * -0.8f, 1.6f);
        }
    }

    private static void Mouth(Painter p, CharacterLook c)
    {
        float y = HeadY + 11;
        if (c.Prop == Prop.Moustache)
        {
            using var stache = Shapes.Union(Shapes.Ellipse(-6, y - 2, 8, 4.5f), Shapes.Ellipse(6, y - 2, 8, 4.5f));
            p.Shape(stache, c.HairTone, 0.3f, false);
            return;
        }
        if (c.Stitches)
        {
            p.Line(-6, y, 6, y + 1, 2.2f);
            p.Line(-2, y - 2, -2, y + 2, 1.4f);
            p.Line(2.5f, y - 1.6f, 2.5f, y + 2.4f, 1.4f);
            return;
        }
        using var smile = new SKPathBuilder();
        smile.MoveTo(-4.5f, y - 1);
        smile.QuadTo(0, y + 4, 4.5f, y - 1);
        p.Line(smile, 2.2f);
        if (c.Fangs)
        {
            foreach (int s in new[] { -1, 1 })
            {
                using var fang = Shapes.Polygon(new SKPoint(s * 3.6f - 1.6f, y + 0.4f), new SKPoint(s * 3.6f + 1.6f, y + 0.4f), new SKPoint(s * 3.6f, y + 4.6f));
                p.Flat(fang, Palette.White, false);
            }
        }
    }

    public static void Eye(Painter p, float x, float y, float rx, float ry)
    {
        using var eye = Shapes.Ellipse(x, y, rx, ry);
        p.Fill(eye, Palette.Ink);
        p.Gloss(x - rx * 0.28f, y - ry * 0.32f, rx * 0.42f, ry * 0.32f);
        p.Gloss(x + rx * 0.3f, y + ry * 0.38f, rx * 0.18f, ry * 0.14f, 180);
    }
}
