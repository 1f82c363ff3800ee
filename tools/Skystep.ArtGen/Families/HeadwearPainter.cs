/*
 * Paints whatever a character wears on its head, placed around the head circle that HeadY and
 * HeadR from ChibiPainter describe. Paint chooses one branch from c.Headwear and passes the three
 * costume values on to Hood; a value without a branch draws nothing. The horizontal centre of the
 * head is x = 0 and y grows downwards, so subtracting from y moves a shape up. Within a branch the
 * order of calls is the stacking order: later shapes cover earlier ones. The front flag selects
 * the view, adding, dropping or moving details for the back.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;
using static Skystep.ArtGen.Families.ChibiPainter;

namespace Skystep.ArtGen.Families;

/// <summary>Hats, hoods, crowns and ears: the part of a character that reads first at 60 px.</summary>
public static class HeadwearPainter
{
    public static void Paint(Painter p, CharacterLook c, bool front)
    {
        // The highest point of the bare head circle; top - 10 lies above the head and top + 10 on
        // it.
        float top = HeadY - HeadR;
        switch (c.Headwear)
        {
            case Headwear.Antenna:
            {
                // The helper robot's antenna, bent a little, with a glowing bulb.
                float baseY = top + 3;
                // The same line is drawn twice, 6 wide in ink and then 3 wide in grey, which
                // leaves an ink edge of 1.5 on each side.
                p.Line(0, baseY, 4, baseY - 22, 6, Palette.Ink);
                p.Line(0, baseY, 4, baseY - 22, 3, Palette.Grey.Light);
                using var bulb = Shapes.Circle(4, baseY - 27, 7);
                // The glow must come before the bulb, or it would haze over the bulb's own
                // shading.
                p.Glow(bulb, c.HairTone.Light.WithAlpha(120), 4);
                p.Shape(bulb, c.HairTone, 0.3f);
                // Painted last because it covers the foot of the stem, which starts at baseY; the
                // socket spans baseY - 4 to baseY + 2.
                using var socket = Shapes.RoundRect(-7, baseY - 4, 14, 6, 3);
                p.Shape(socket, c.Trim, 0.3f, false);
                break;
            }
            case Headwear.ChefHat:
            {
                // Merging the circles and the block into one path gives a single silhouette, with
                // no edges where they overlap.
                using var puff = Shapes.Union(Shapes.Circle(-13, top - 10, 13), Shapes.Circle(13, top - 10, 13), Shapes.Circle(0, top - 18, 15), Shapes.RoundRect(-20, top - 10, 40, 16, 4));
                p.Shape(puff, Palette.Snow, 0.25f);
                using var band = Shapes.RoundRect(-22, top + 1, 44, 10, 4);
                p.Shape(band, Palette.Snow.Darker(0.95f), 0.4f, false);
                break;
            }
            case Headwear.Helmet:
            {
                // The rectangle works as a cutter: it spans HeadY - 50 to HeadY - 8, so only the
                // part of the circle above HeadY - 8 remains. Its upper edge clears the dome,
                // whose top is HeadY - HeadR - 6, only while HeadR is at most 44; a larger head
                // would get a flat-topped helmet. The cap and wrap branches below cut their domes
                // in the same way at other heights.
                using var dome = Shapes.Intersect(Shapes.Circle(0, HeadY - 2, HeadR + 4), Shapes.RoundRect(-50, HeadY - 50, 100, 42, 0));
                p.Shape(dome, c.Outfit, 0.3f);
                using var rim = Shapes.RoundRect(-HeadR - 6, HeadY - 12, HeadR * 2 + 12, 8, 4);
                p.Shape(rim, c.Trim, 0.4f, false);
                using var star = Shapes.Star(front ? 0 : -1, HeadY - 22, 6, 2.8f, 5);
                if (front) p.Flat(star, Palette.Yellow.Light, false);
                break;
            }
            case Headwear.FlatCap:
            {
                using var cap = Shapes.Intersect(Shapes.Ellipse(0, HeadY - 8, HeadR + 3, HeadR - 2), Shapes.RoundRect(-50, HeadY - 50, 100, 40, 0));
                p.Shape(cap, c.Outfit.Darker(0.85f), 0.3f);
                if (front)
                {
                    using var brim = Shapes.Ellipse(0, HeadY - 12, HeadR - 2, 5);
                    p.Shape(brim, c.Outfit.Darker(0.75f), 0.3f, false);
                }
                break;
            }
            case Headwear.Crown:
            {
                // The outline runs from the lower left over three peaks to the lower right and
                // closes along the bottom. The middle peak is highest, at top - 17 against top -
                // 12 for its neighbours.
                using var crown = Shapes.RoundedPolygon(2, new SKPoint(-17, top + 8), new SKPoint(-19, top - 12), new SKPoint(-9, top - 3),
                    new SKPoint(0, top - 17), new SKPoint(9, top - 3), new SKPoint(19, top - 12), new SKPoint(17, top + 8));
                p.Shape(crown, Palette.Gold, 0.3f);
                foreach (var (x, tone) in new[] { (-9f, Palette.Red), (0f, Palette.Blue), (9f, Palette.Green) })
                {
                    using var gem = Shapes.Circle(x, top + 2, 2.8f);
                    p.Flat(gem, tone.Light, false);
                }
                break;
            }
            case Headwear.AviatorCap:
            {
                // Each ear flap is 12 wide and ends flush with the dome's radius: the right one
                // runs from HeadR - 9.5 to HeadR + 2.5. The flaps start at HeadY - 6, 2 above the
                // dome's cut at HeadY - 4, so the union joins them without a gap.
                using var cap = Shapes.Union(Shapes.Intersect(Shapes.Circle(0, HeadY, HeadR + 2.5f), Shapes.RoundRect(-50, HeadY - 50, 100, 46, 0)),
                    Shapes.RoundRect(-HeadR - 2.5f, HeadY - 6, 12, 24, 5), Shapes.RoundRect(HeadR - 9.5f, HeadY - 6, 12, 24, 5));
                p.Shape(cap, Palette.Brown, 0.3f);
                // Goggles pushed up on the forehead.
                foreach (int s in new[] { -1, 1 })
                {
                    using var lens = Shapes.Circle(s * 9, HeadY - 20, 7);
                    p.Shape(lens, Palette.Sky, 0.3f, false);
                    // The offset of -2 is not multiplied by s, so both lenses are lit from the
                    // same side, at x = -11 and x = 7.
                    p.Gloss(s * 9 - 2, HeadY - 22, 2, 1.6f);
                }
                break;
            }
            case Headwear.SailorCap:
            {
                using var cap = Shapes.Ellipse(0, top + 2, 24, 9);
                p.Shape(cap, Palette.Snow, 0.3f);
                using var band = Shapes.RoundRect(-19, top + 3, 38, 7, 3);
                p.Shape(band, Palette.Blue, 0.3f, false);
                break;
            }
            case Headwear.Bow:
            {
                // The bow is worn on one side of the head, so it changes sign when the character
                // is seen from behind.
                float x = front ? 14 : -14;
                // Both loops meet in the point (x, top + 6), which the knot then covers.
                using var bow = Shapes.Union(
                    Shapes.RoundedPolygon(4, new SKPoint(x, top + 6), new SKPoint(x - 15, top - 4), new SKPoint(x - 13, top + 14)),
                    Shapes.RoundedPolygon(4, new SKPoint(x, top + 6), new SKPoint(x + 15, top - 4), new SKPoint(x + 13, top + 14)));
                p.Shape(bow, Palette.Red, 0.3f, false);
                using var knot = Shapes.Circle(x, top + 6, 4);
                p.Flat(knot, Palette.Red.Shade);
                break;
            }
            case Headwear.Headwrap:
            {
                using var wrap = Shapes.Union(Shapes.Intersect(Shapes.Circle(0, HeadY, HeadR + 3), Shapes.RoundRect(-50, HeadY - 50, 100, 44, 0)),
                    Shapes.Circle(0, top - 8, 16));
                p.Shape(wrap, c.Outfit.Darker(0.95f), 0.3f);
                p.Line(-24, HeadY - 14, 20, top - 2, 2.2f, c.Outfit.Shade);
                p.Line(-18, HeadY - 6, 26, HeadY - 20, 2.2f, c.Outfit.Shade);
                if (front)
                {
                    using var gem = Shapes.Circle(0, HeadY - 16, 4);
                    p.Flat(gem, Palette.Teal.Light);
                }
                else
                {
                    // The loose end of the cloth hangs down the neck, so it belongs to the back
                    // view alone, where the gem is hidden.
                    using var tail = Shapes.RoundedPolygon(4, new SKPoint(-6, HeadY - 4), new SKPoint(6, HeadY - 4), new SKPoint(10, HeadY + 30), new SKPoint(-2, HeadY + 28));
                    p.Shape(tail, c.Outfit.Darker(0.9f), 0.3f, false);
                }
                break;
            }
            case Headwear.Beret:
            {
                using var beret = Shapes.Ellipse(4, top + 4, 26, 10);
                p.Shape(beret, Palette.Charcoal, 0.3f);
                // The stalk starts at top - 5, just inside the beret's upper edge at top - 6, so
                // it looks attached.
                using var stalk = Shapes.Capsule(4, top - 5, 6, top - 9, 4);
                p.Flat(stalk, Palette.Charcoal.Light);
                break;
            }
            case Headwear.BatEars:
            case Headwear.BunnyEars:
            case Headwear.Sprout:
                Hood(p, c, front);
                break;
        }
    }

    /// <summary>A costume hood over the whole head, with the costume's ears or sprout on top.</summary>
    private static void Hood(Painter p, CharacterLook c, bool front)
    {
        float top = HeadY - HeadR;
        // The bunny hood is white whatever the outfit; the other two take the outfit's colour.
        var hoodTone = c.Headwear == Headwear.BunnyEars ? Palette.Snow : c.Outfit;
        // Ears and sprout are painted before the hood, so that the hood covers their lower ends.
        // The bat ears, for example, reach down to top + 14, while the hood already begins at top
        // - 3.
        switch (c.Headwear)
        {
            case Headwear.BatEars:
                foreach (int s in new[] { -1, 1 })
                {
                    using var ear = Shapes.RoundedPolygon(3, new SKPoint(s * 8, top + 6), new SKPoint(s * 26, top - 18), new SKPoint(s * 26, top + 14));
                    p.Shape(ear, hoodTone, 0.3f, false);
                }
                break;
            case Headwear.BunnyEars:
                foreach (int s in new[] { -1, 1 })
                {
                    // Subtracting half the width centres each ear on s * 11, so the pair spans -17
                    // to -5 and 5 to 17.
                    using var ear = Shapes.RoundRect(s * 11 - 6, top - 34, 12, 42, 6);
                    p.Shape(ear, hoodTone, 0.3f, false);
                    if (front)
                    {
                        using var inner = Shapes.RoundRect(s * 11 - 3, top - 29, 6, 30, 3);
                        p.Fill(inner, Palette.Pink.Light);
                    }
                }
                break;
            // Reached only for the sprout, since Paint calls Hood for just three values.
            default:
            {
                using var stem = Shapes.Capsule(0, top + 2, 0, top - 12, 4);
                p.Flat(stem, Palette.Green.Shade);
                foreach (int s in new[] { -1, 1 })
                {
                    // The leaf is tilted around the origin first and moved into place second; the
                    // other order would swing it away from the stem. Multiplying by s mirrors the
                    // pair so that both outer tips point up.
                    using var leaf = Shapes.Transformed(Shapes.Ellipse(0, 0, 12, 6), SKMatrix.CreateRotationDegrees(s * -28).PostConcat(SKMatrix.CreateTranslation(s * 11, top - 15)));
                    p.Shape(leaf, Palette.Lime, 0.3f, false);
                }
                break;
            }
        }
        using var skull = Shapes.Circle(0, HeadY, HeadR + 3);
        if (front)
        {
            // The face opening is an off-centre oval, which leaves the hood 15 thick at the
            // forehead, 8 at the sides and 5 under the chin. It is cut out rather than painted, so
            // whatever is already on the canvas shows through.
            using var opening = Shapes.Ellipse(0, HeadY + 5, HeadR - 5, HeadR - 7);
            using var hood = Shapes.Minus(skull, opening);
            p.Shape(hood, hoodTone, 0.25f);
        }
        else
        {
            p.Shape(skull, hoodTone, 0.25f);
        }
    }
}
