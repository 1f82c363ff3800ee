/*
 * Paints the legs, torso, arms and cape of a character from its look, with y running downward, so
 * heights above the feet are negative. ChibiPainter.Paint calls Legs, Body, Arms and Over in that
 * order, and later shapes cover earlier ones, so the order decides what shows. The front flag
 * picks the view, and the cape changes its place in that order with it. No state is kept between
 * calls.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>Legs, body and arms for each body shape, in design units with the feet at the origin.</summary>
public static class BodyPainter
{
    /// <summary>
    /// Takes no front flag: the legs are the same in both views, mirrored through s = -1 and s = 1.
    /// </summary>
    public static void Legs(Painter p, CharacterLook c)
    {
        var shoeTone = c.Key == "rabbit" ? Palette.Pink : Palette.DarkBrown.Darker(0.8f);
        foreach (int s in new[] { -1, 1 })
        {
            // A robe reaches the ground: only the shoes peek out.
            if (c.Body != BodyShape.Robe)
            {
                // The leg tops (-15 for Box, -17 otherwise) lie above the torso's lower edge (-12
                // for Box, -13 to -9 for the others), so Body, painted next, covers the join.
                using var leg = c.Body == BodyShape.Box ? Shapes.RoundRect(s * 8 - 4, -15, 8, 12, 3) : Shapes.RoundRect(s * 7.5f - 5, -17, 10, 14, 4);
                p.Shape(leg, c.Legs.Darker(0.9f), 0.4f, false);
            }
            // The shoe spans y from -8.3 to 1.3 and so covers the leg's lower end at -3.
            using var shoe = Shapes.Ellipse(s * 8.5f, -3.5f, 8, 4.8f);
            p.Shape(shoe, c.Body == BodyShape.Box ? c.Trim : shoeTone, 0.3f, false);
        }
    }

    public static void Body(Painter p, CharacterLook c, bool front)
    {
        // From the front the cape must come before the torso, which then hides its middle; from
        // behind, Over paints it instead.
        if (c.Body == BodyShape.Cape && front) Cape(p, c, front);
        using var body = Outline(c.Body);
        p.Shape(body, c.Outfit, 0.3f);
        switch (c.Body)
        {
            case BodyShape.Dress:
            {
                using var frill = Shapes.Capsule(-21, -10.5f, 21, -10.5f, 4);
                p.Flat(frill, c.Trim.Light, false);
                break;
            }
            case BodyShape.Robe:
            {
                using var sash = Shapes.Capsule(-16, -26, 16, -26, 5);
                p.Flat(sash, c.Trim.Light);
                break;
            }
            case BodyShape.Box:
                if (front) ChestLight(p, c);
                break;
        }
        // The collar shows only from the front, and Box has its chest light there instead.
        if (!front || c.Body == BodyShape.Box) return;
        // Collar: a small V of the trim colour under the chin.
        using var collar = Shapes.Polygon(new SKPoint(-8, -37), new SKPoint(8, -37), new SKPoint(0, -29));
        p.Flat(collar, c.Trim.Light);
    }

    /// <summary>What covers the arms from behind: a cape falls over them.</summary>
    public static void Over(Painter p, CharacterLook c, bool front)
    {
        // Must run after Arms to cover them. The opposite test in Body means each view paints the
        // cape once.
        if (c.Body == BodyShape.Cape && !front) Cape(p, c, front);
    }

    public static void Arms(Painter p, CharacterLook c, bool front)
    {
        // Half the shoulder width, which also places hanging hands 8 units further out: x = ±20
        // for Slim, ±24 for Belly and Box, ±22.5 for the rest.
        float shoulder = c.Body switch { BodyShape.Slim => 12, BodyShape.Belly or BodyShape.Box => 16, _ => 14.5f };
        foreach (int s in new[] { -1, 1 })
        {
            // Reaching arms point at the viewer from the front and stick out sideways from behind.
            (float hx, float hy) = !c.ReachingArms ? (s * (shoulder + 8), -17f) : front ? (s * 16f, -30f) : (s * 29f, -36f);
            using var arm = Shapes.Capsule(s * shoulder, -33, hx, hy, 9);
            p.Shape(arm, c.Outfit.Darker(0.95f), 0.35f, false);
            using var hand = c.Body == BodyShape.Box ? Shapes.Circle(hx + s * 0.5f, hy + 1, 5.8f) : Shapes.Circle(hx + s * 0.5f, hy + 1, 5.2f);
            p.Shape(hand, c.Body == BodyShape.Box ? c.Trim : c.Skin, 0.3f, false);
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. Tunic and Cape share the last case, and the
    /// Robe's hem at -4 is low enough to stand in for the legs that Legs leaves out.
    /// </summary>
    private static SKPath Outline(BodyShape shape) => shape switch
    {
        BodyShape.Belly => Shapes.RoundedPolygon(9, new SKPoint(-15, -38), new SKPoint(15, -38), new SKPoint(23, -25), new SKPoint(19, -11), new SKPoint(-19, -11), new SKPoint(-23, -25)),
        BodyShape.Slim => Shapes.RoundedPolygon(5, new SKPoint(-12, -37), new SKPoint(12, -37), new SKPoint(14, -13), new SKPoint(-14, -13)),
        BodyShape.Dress => Shapes.RoundedPolygon(6, new SKPoint(-14, -37), new SKPoint(14, -37), new SKPoint(24, -9), new SKPoint(-24, -9)),
        BodyShape.Robe => Shapes.RoundedPolygon(6, new SKPoint(-15, -38), new SKPoint(15, -38), new SKPoint(19, -4), new SKPoint(-19, -4)),
        BodyShape.Box => Shapes.RoundRect(-18, -40, 36, 28, 7),
        _ => Shapes.RoundedPolygon(6, new SKPoint(-15, -37), new SKPoint(15, -37), new SKPoint(18.5f, -13), new SKPoint(-18.5f, -13)),
    };

    /// <summary>A royal cape with an ermine collar: behind the body from the front, over it from behind.</summary>
    private static void Cape(Painter p, CharacterLook c, bool front)
    {
        using var cape = Shapes.RoundedPolygon(6, new SKPoint(-16, -40), new SKPoint(16, -40), new SKPoint(37, -3), new SKPoint(0, 1), new SKPoint(-37, -3));
        p.Shape(cape, Palette.Red, 0.3f, !front);
        // From the front the torso covers the middle of the cape, so folds, collar and spots are
        // painted only from behind.
        if (front) return;
        p.Line(-10, -30, -16, -8, 1.8f, Palette.Red.Shade);
        p.Line(10, -30, 16, -8, 1.8f, Palette.Red.Shade);
        using var collar = Shapes.Capsule(-16, -38, 16, -38, 9);
        p.Shape(collar, c.Trim, 0.3f, false);
        foreach (float x in new[] { -10f, 0f, 10f })
        {
            using var spot = Shapes.Ellipse(x, -38, 1.4f, 2.2f);
            p.Fill(spot, Palette.Ink);
        }
    }

    private static void ChestLight(Painter p, CharacterLook c)
    {
        using var plate = Shapes.RoundRect(-10, -35, 20, 14, 4);
        p.Flat(plate, c.Trim.Light);
        using var heart = Shapes.Heart(0, -28, 4.5f);
        // The glow goes down first, so the solid heart keeps a crisp edge on top of it.
        p.Glow(heart, new SKColor(0xA0FF6A6A), 2.5f);
        p.Fill(heart, Palette.Red.Light);
    }
}
