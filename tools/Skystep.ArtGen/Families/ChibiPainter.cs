using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Paints a chibi character in design units (feet at the origin, head about half the height),
/// from the front for the shop or from behind for play. The head group (head, face, hair,
/// headwear) is stretched to the character's head shape; body, headwear and props come from
/// their own painters so each character's outline shows in both views.
/// </summary>
public static class ChibiPainter
{
    public const float HeadY = -60, HeadR = 30;

    public static void Paint(Painter p, CharacterLook c, bool front)
    {
        // Things that hang behind the character.
        if (front) HandProps.BehindFront(p, c); else HandProps.BehindBack(p, c);
        InHeadGroup(p, c, () => HairPainter.Behind(p, c, front));
        BodyPainter.Legs(p, c);
        BodyPainter.Body(p, c, front);
        BodyPainter.Arms(p, c, front);
        BodyPainter.Over(p, c, front);
        if (front) HandProps.OnBodyFront(p, c); else HandProps.OnBodyBack(p, c);
        InHeadGroup(p, c, () =>
        {
            Head(p, c, front);
            if (front) FacePainter.Paint(p, c);
            HairPainter.Over(p, c, front);
            HeadwearPainter.Paint(p, c, front);
        });
        if (!front) HandProps.OnBackOverHead(p, c);
        HandProps.InHand(p, c, front);
    }

    /// <summary>How much the head group is stretched across and up for each head shape.</summary>
    public static (float X, float Y) Stretch(HeadShape shape) => shape switch
    {
        HeadShape.Wide => (1.16f, 0.94f),
        HeadShape.Tall => (0.9f, 1.1f),
        _ => (1f, 1f),
    };

    /// <summary>The outline of the head, grown by <paramref name="grow"/> design units (hair and hoods sit on it).</summary>
    public static SKPath Skull(CharacterLook c, float grow = 0, float dx = 0) => c.HeadShape == HeadShape.Boxy
        ? Shapes.RoundRect(dx - HeadR - 3 - grow, HeadY - HeadR + 3 - grow, 2 * (HeadR + 3 + grow), 2 * (HeadR - 3 + grow), 12 + grow)
        : Shapes.Circle(dx, HeadY, HeadR + grow);

    private static void InHeadGroup(Painter p, CharacterLook c, Action paint)
    {
        var (sx, sy) = Stretch(c.HeadShape);
        float outline = p.Outline;
        p.Canvas.Save();
        // Stretch about the chin, so the neck stays on the body.
        float chin = HeadY + HeadR;
        p.Canvas.Translate(0, chin);
        p.Canvas.Scale(sx, sy);
        p.Canvas.Translate(0, -chin);
        p.Outline = outline / MathF.Sqrt(sx * sy);
        paint();
        p.Outline = outline;
        p.Canvas.Restore();
    }

    private static void Head(Painter p, CharacterLook c, bool front)
    {
        float tilt = front ? 0 : -1.5f;
        if (c.HeadShape == HeadShape.Boxy)
        {
            // Bolts for ears, then the box head itself.
            foreach (int s in new[] { -1, 1 })
            {
                using var bolt = Shapes.RoundRect(s * (HeadR + 4) - 5, HeadY - 7, 10, 14, 3);
                p.Shape(bolt, c.Trim, 0.3f, false);
            }
            using var box = Skull(c, 0, tilt);
            p.Shape(box, c.Skin, 0.2f);
            if (!front) PanelSeams(p, c, tilt);
            return;
        }
        foreach (int s in new[] { -1, 1 })
        {
            if (c.Headwear is Headwear.BatEars or Headwear.BunnyEars or Headwear.Sprout or Headwear.AviatorCap or Headwear.Headwrap) break;
            if (c.Hair is Hair.Afro or Hair.Long) break;
            using var ear = Shapes.Circle(tilt + s * (HeadR - 1), HeadY + 3, 6);
            p.Shape(ear, c.Skin, 0.3f, false);
        }
        using var head = Skull(c, 0, tilt);
        p.Shape(head, c.Skin, 0.2f);
    }

    /// <summary>The robot's back plate: a hatch with four rivets, so its back does not read as a blank box.</summary>
    private static void PanelSeams(Painter p, CharacterLook c, float dx)
    {
        using var hatch = Shapes.RoundRect(dx - 16, HeadY - 14, 32, 24, 5);
        p.OutlineOf(hatch, 1.2f, c.Trim.Shade);
        foreach (var (x, y) in new[] { (-12f, -10f), (12f, -10f), (-12f, 6f), (12f, 6f) })
        {
            using var rivet = Shapes.Circle(dx + x, HeadY + y, 1.8f);
            p.Fill(rivet, c.Trim.Shade);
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
