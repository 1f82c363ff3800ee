/*
 * Draws a character's facial features in coordinates centred on x 0, with heights measured from
 * HeadY. Paint picks the variant from the look: a boxy head gets only the screen, while other
 * heads get cheeks, one kind of eyes and then a mouth. Mask and Squint stand in for the plain
 * eyes, and Mouth makes its own choice from the same flags. Later strokes cover earlier ones, so
 * the order of calls matters.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;
using static Skystep.ArtGen.Families.ChibiPainter;

namespace Skystep.ArtGen.Families;

/// <summary>The front view's face: eyes, cheeks and mouth, or the mask, moustache or screen that replaces them.</summary>
public static class FacePainter
{
    public static void Paint(Painter p, CharacterLook c)
    {
        // Returning here means a boxy head ignores the mask, moustache, stitches and fangs flags.
        if (c.HeadShape == HeadShape.Boxy)
        {
            Screen(p);
            return;
        }
        foreach (int s in new[] { -1, 1 })
        {
            using var cheek = Shapes.Ellipse(s * 17, HeadY + 10, 5.5f, 3.2f);
            p.Fill(cheek, Palette.Blush.Light.WithAlpha(160));
        }

        // A mask wins over a moustache for the eyes, but Mouth still draws the moustache, so a
        // look with both shows both.
        if (c.Mask) Mask(p);
        else if (c.Moustache) Squint(p, c);
        else
        {
            foreach (int s in new[] { -1, 1 })
            {
                // Stitches enlarge only the eye on the picture's right, to 5.75 by 7.5 against 4.6
                // by 6, for a mismatched stare.
                float size = c.Stitches && s > 0 ? 1.25f : 1f;
                Eye(p, s * 10, HeadY - 3, 4.6f * size, 6 * size);
            }
        }

        Mouth(p, c);
        if (c.Stitches)
        {
            p.Line(-20, HeadY - 16, -8, HeadY - 20, 1.8f);
            // Three short ticks start at x -18, -13.5 and -9, each a little higher than the last,
            // to follow the rising scar they cross.
            for (int i = 0; i < 3; i++) p.Line(-18 + i * 4.5f, HeadY - 20 + i * -0.8f, -17 + i * 4.5f, HeadY - 15 + i * -0.8f, 1.6f);
        }
    }

    /// <summary>The helper robot's face is a dark screen with two glowing eyes and a pixel smile.</summary>
    private static void Screen(Painter p)
    {
        using var screen = Shapes.RoundRect(-22, HeadY - 17, 44, 30, 9);
        p.Flat(screen, Tone.Of(0xFF24364A).Light);
        foreach (int s in new[] { -1, 1 })
        {
            using var glow = Shapes.Ellipse(s * 10, HeadY - 4, 6.5f, 7.5f);
            // The translucent halo goes down before the solid eye, which then covers its middle
            // and leaves a rim of light.
            p.Glow(glow, new SKColor(0x9060F0FF), 3);
            using var eye = Shapes.Ellipse(s * 10, HeadY - 4, 4.4f, 5.6f);
            p.Fill(eye, new SKColor(0xFF7FF4FF));
            p.Gloss(s * 10 - 1.4f, HeadY - 6.5f, 1.6f, 1.4f);
        }
        using var smile = new SKPathBuilder();
        smile.MoveTo(-5, HeadY + 5);
        smile.QuadTo(0, HeadY + 9, 5, HeadY + 5);
        p.Line(smile, 2, new SKColor(0xFF7FF4FF));
        p.Gloss(-15, HeadY - 13, 5, 2, 110);
        foreach (int s in new[] { -1, 1 })
        {
            // At x 26 with a radius of 4, the cheeks start where the screen ends at 22, so they
            // land on the casing.
            using var cheek = Shapes.Ellipse(s * 26, HeadY + 12, 4, 2.4f);
            p.Fill(cheek, Palette.Blush.Light.WithAlpha(150));
        }
    }

    private static void Mask(Painter p)
    {
        using var mask = Shapes.RoundedPolygon(4, new SKPoint(-27, HeadY - 10), new SKPoint(27, HeadY - 10), new SKPoint(25, HeadY + 3), new SKPoint(0, HeadY + 1), new SKPoint(-25, HeadY + 3));
        p.Shape(mask, Palette.Charcoal, 0.2f, false);
        foreach (int s in new[] { -1, 1 })
        {
            using var hole = Shapes.Ellipse(s * 10, HeadY - 4, 6, 5);
            // The white opening must precede the smaller eye, or it would cover it. Its lower edge
            // stays just inside the mask's.
            p.Fill(hole, Palette.White);
            Eye(p, s * 10, HeadY - 4, 3, 3.6f);
        }
    }

    /// <summary>Smiling closed eyes under bushy brows, for the moustached uncle.</summary>
    private static void Squint(Painter p, CharacterLook c)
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

    private static void Mouth(Painter p, CharacterLook c)
    {
        // The moustache is tested first, then stitches, and either one returns early. Fangs
        // therefore appear only with the plain smile.
        float y = HeadY + 11;
        if (c.Moustache)
        {
            // The two ellipses overlap between x -2 and 2, so the union gives one outline with no
            // line down the middle.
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
                // At x 3.6 the smile curve is at about y - 0.1, so the fang's base at y + 0.4
                // hangs from the smile line.
                using var fang = Shapes.Polygon(new SKPoint(s * 3.6f - 1.6f, y + 0.4f), new SKPoint(s * 3.6f + 1.6f, y + 0.4f), new SKPoint(s * 3.6f, y + 4.6f));
                p.Flat(fang, Palette.White, false);
            }
        }
    }
}
