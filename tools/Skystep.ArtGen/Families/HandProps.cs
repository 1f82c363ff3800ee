/*
 * Draws the parts of a character's look that hang on, over or behind the body, split by view and
 * by depth. The public methods are separate layers, so a caller has to run each at the right point
 * between body and head. One prop may span several layers: the bedroll has a roll behind the body,
 * straps in front and a whole pack from the back. Each switch ignores props that have nothing in
 * that layer. Coordinates are centred on x 0, with height growing more negative upward from the
 * feet.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Signature props: held items, outfit marks and things worn on the back, for both views. Each
/// prop breaks the body's outline somewhere of its own, so the characters differ from behind.
/// </summary>
public static class HandProps
{
    // Hands sit at (±22.5, −16); the right hand in the front view is on the picture's right.
    private const float HandX = 23, HandY = -16;

    public static void BehindFront(Painter p, CharacterLook c)
    {
        // These are things worn on the back, seen from the front. They are drawn smaller than in
        // the back view, where they are nearer the viewer: the key is scaled 0.9 here and 1.3
        // there.
        switch (c.Prop)
        {
            case Prop.Wings: Wings(p, c, 1f); break;
            case Prop.LootSack: Sack(p, -22, -46, 0.95f); break;
            case Prop.WindUpKey: Key(p, 0, -27, 0.9f); break;
            case Prop.Bedroll: Bedroll(p, -44); break;
        }
    }

    public static void BehindBack(Painter p, CharacterLook c)
    {
        // The tail goes to the picture's left here and to its right in the front view, so it stays
        // on the same side of the character.
        if (c.Prop == Prop.Scarf) ScarfTail(p, -1, true);
    }

    public static void OnBodyFront(Painter p, CharacterLook c)
    {
        // The bow tie is a flag of its own and not a prop, so it can go with any of them. It is
        // drawn first, and prop details land on top.
        if (c.BowTie) BowTie(p);
        switch (c.Prop)
        {
            case Prop.Bedroll:
                // Only the pack's shoulder straps are visible on the chest. The roll itself comes
                // from BehindFront.
                p.Line(-11, -36, -9, -16, 3, c.Trim.Shade);
                p.Line(11, -36, 9, -16, 3, c.Trim.Shade);
                break;
            case Prop.Scarf:
            {
                using var scarf = Shapes.Capsule(-15, -36, 15, -36, 8);
                p.Shape(scarf, Palette.Red, 0.3f, false);
                ScarfTail(p, 1, false);
                break;
            }
            case Prop.LifeRing:
            {
                using var collar = Shapes.Polygon(new SKPoint(-12, -37), new SKPoint(12, -37), new SKPoint(0, -25));
                p.Flat(collar, Palette.Blue.Light);
                // The knot starts at -27, above the collar's tip at -25, so the two overlap and no
                // gap shows.
                using var knot = Shapes.Polygon(new SKPoint(-4, -27), new SKPoint(4, -27), new SKPoint(0, -20));
                p.Flat(knot, Palette.Red.Light);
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
            case Prop.Wings:
                // The back view widens the wings by 1.2, taking the furthest tip from 44 to 52.8.
                Wings(p, c, 1.2f);
                break;
            case Prop.Scarf:
            {
                // This capsule matches the one in OnBodyFront, so the scarf wraps the neck at the
                // same height in both views.
                using var scarf = Shapes.Capsule(-15, -36, 15, -36, 8);
                p.Shape(scarf, Palette.Red, 0.3f, false);
                break;
            }
            case Prop.LifeRing:
            {
                using var collar = Shapes.RoundRect(-13, -38, 26, 14, 3);
                p.Shape(collar, Palette.Blue, 0.3f, false);
                // The pale stripe runs 3 above the collar's lower edge at -24.
                p.Line(-10, -27, 10, -27, 1.8f, Palette.Snow.Light);
                break;
            }
        }
    }

    /// <summary>What is carried on the back stands out toward the viewer, over the nape of the neck.</summary>
    public static void OnBackOverHead(Painter p, CharacterLook c)
    {
        switch (c.Prop)
        {
            case Prop.Bedroll:
            {
                using var pack = Shapes.RoundRect(-15, -36, 30, 25, 6);
                p.Shape(pack, c.Trim, 0.3f);
                using var flap = Shapes.RoundRect(-15, -30, 30, 9, 4);
                p.Shape(flap, c.Trim.Darker(0.85f), 0.3f, false);
                // The roll goes last because it lies across the top of the pack: centred on -36
                // and 13 thick, it covers the pack's upper edge.
                Bedroll(p, -36);
                break;
            }
            case Prop.LootSack:
                // Slung over the shoulder, so it towers beside the head from behind.
                Sack(p, 26, -52, 1.35f);
                break;
            case Prop.WindUpKey:
                Key(p, 0, -24, 1.3f);
                break;
        }
    }

    public static void InHand(Painter p, CharacterLook c, bool front)
    {
        // From behind, the prop is in the hand on the picture's left (the character's right).
        float x = front ? HandX : -HandX, y = HandY;
        // Offsets multiplied by side point away from the body in both views. Plain offsets, such
        // as the spoon's lean of 4, go to the picture's right whichever hand is used.
        float side = front ? 1 : -1;
        switch (c.Prop)
        {
            case Prop.Spoon:
            {
                // The same line is drawn twice, wide in ink and then narrow in colour. Widths of
                // 6.5 and 3.5 leave a 1.5 outline on each edge; the sceptre, cane and parasol stem
                // use the same method.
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
            case Prop.Cane:
            {
                // A walking stick to the ground with its crook curling outward above the hand.
                using var cane = new SKPathBuilder();
                // The foot is at -1, just above the ground, and not relative to y, so changing the
                // hand height alters the cane's length instead of lifting it.
                cane.MoveTo(x + side * 3, -1);
                cane.LineTo(x + side * 1, y - 24);
                cane.QuadTo(x + side * 1, y - 38, x + side * 12, y - 38);
                cane.QuadTo(x + side * 22, y - 38, x + side * 21, y - 27);
                p.Line(cane, 7, Palette.Ink);
                p.Line(cane, 4, Palette.DarkBrown.Light);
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
            case Prop.LifeRing:
                LifeRing(p, x + side * 6, y + 2);
                break;
            case Prop.Briefcase:
            {
                using var handle = Shapes.RoundRect(x - 5, y - 1, 10, 7, 3);
                // The handle is only outlined and comes before the bag, which then covers its
                // lower 3 units and makes it look attached.
                p.OutlineOf(handle, 1.6f);
                using var bag = Shapes.RoundRect(x - 11, y + 3, 22, 15, 3);
                p.Shape(bag, Palette.Brown, 0.3f);
                p.Line(x - 11, y + 8, x + 11, y + 8, 1.4f, Palette.Brown.Shade);
                using var latch = Shapes.RoundRect(x - 2.5f, y + 6, 5, 4, 1);
                p.Flat(latch, Palette.Gold.Light, false);
                break;
            }
            case Prop.Cactus:
            {
                using var pot = Shapes.RoundedPolygon(2, new SKPoint(x - 7, y - 4), new SKPoint(x + 7, y - 4), new SKPoint(x + 5, y + 6), new SKPoint(x - 5, y + 6));
                p.Shape(pot, Palette.Orange, 0.3f, false);
                // Trunk, two short connectors and two upright arms merge into one outline. The
                // arms differ in height, and the trunk ends 1 below the pot's rim so that it looks
                // planted.
                using var cactus = Shapes.Union(Shapes.RoundRect(x - 4, y - 24, 8, 21, 4), Shapes.RoundRect(x + 3, y - 16, 7, 5, 2.5f), Shapes.RoundRect(x + 6, y - 23, 4.5f, 11, 2.2f),
                    Shapes.RoundRect(x - 10, y - 13, 7, 5, 2.5f), Shapes.RoundRect(x - 10, y - 19, 4.5f, 9, 2.2f));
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
                // The fan's pivot is 14 above the hand, which matches the 14-long handle that Fan
                // draws down from it.
                Fan(p, x, y - 14, 26);
                break;
            case Prop.LeafParasol:
                LeafParasol(p, x, y, front);
                break;
            case Prop.Bandage:
                // Only the back view wraps the arm, using fixed points around the hand at x -23.
                // If HandX changes, these must be moved by hand.
                if (!front) p.Line(-24, -20, -20, -26, 4, Palette.Snow.Shade);
                break;
        }
    }

    private static void BowTie(Painter p)
    {
        using var shirt = Shapes.Polygon(new SKPoint(-6, -37), new SKPoint(6, -37), new SKPoint(0, -16));
        p.Flat(shirt, Palette.Snow.Light);
        // Both triangles meet at (0, -33), and the union turns them into a single bow.
        using var tie = Shapes.Union(Shapes.Polygon(new SKPoint(0, -33), new SKPoint(-8, -37), new SKPoint(-8, -29)), Shapes.Polygon(new SKPoint(0, -33), new SKPoint(8, -37), new SKPoint(8, -29)));
        p.Shape(tie, Palette.Red, 0.2f, false);
    }

    private static void Wings(Painter p, CharacterLook c, float scale)
    {
        foreach (int s in new[] { -1, 1 })
        {
            // Only the outer points are scaled, and only sideways. The roots at 6 and 12 stay
            // fixed to the back, so a larger scale gives a wider wing of the same height.
            using var wing = Shapes.RoundedPolygon(3, new SKPoint(s * 6, -36), new SKPoint(s * 44 * scale, -52), new SKPoint(s * 40 * scale, -34),
                new SKPoint(s * 34 * scale, -38), new SKPoint(s * 30 * scale, -22), new SKPoint(s * 22 * scale, -28), new SKPoint(s * 12, -18));
            p.Shape(wing, c.Trim, 0.25f, false);
        }
    }

    private static void Sack(Painter p, float x, float y, float scale)
    {
        // The point (x, y) is near the tied neck, not the middle of the bag, whose centre lies 10
        // * scale lower. At scale 1.35 and y -52, the neck reaches about -60.
        using var sack = Shapes.Union(Shapes.Circle(x, y + 10 * scale, 15 * scale), Shapes.Polygon(new SKPoint(x - 5 * scale, y - 6 * scale), new SKPoint(x + 5 * scale, y - 6 * scale), new SKPoint(x + 9 * scale, y + 2 * scale), new SKPoint(x - 9 * scale, y + 2 * scale)));
        p.Shape(sack, Tone.Of(0xFFD8C08A), 0.3f);
        using var coin = Shapes.Circle(x + 2 * scale, y + 12 * scale, 5.5f * scale);
        p.Shape(coin, Palette.Gold, 0.3f, false);
        p.Line(x - 6 * scale, y - 1 * scale, x + 6 * scale, y - 1 * scale, 2.5f, Palette.Brown.Shade);
    }

    /// <summary>The helper's brass wind-up key: a stem out of its back and two round wings.</summary>
    private static void Key(Painter p, float x, float y, float scale)
    {
        using var stem = Shapes.RoundRect(x - 3 * scale, y - 4 * scale, 6 * scale, 8 * scale, 2);
        p.Shape(stem, Palette.Gold, 0.3f, false);
        // The ellipses end 3 * scale short of the centre, so the middle circle of radius 5 is what
        // joins them into one piece.
        using var wings = Shapes.Union(Shapes.Ellipse(x - 15 * scale, y, 12 * scale, 9 * scale), Shapes.Ellipse(x + 15 * scale, y, 12 * scale, 9 * scale),
            Shapes.Circle(x, y, 5 * scale));
        using var holes = Shapes.Union(Shapes.Ellipse(x - 16 * scale, y, 5 * scale, 3.5f * scale), Shapes.Ellipse(x + 16 * scale, y, 5 * scale, 3.5f * scale));
        // The holes are cut out of the shape instead of painted on, so whatever was drawn beneath
        // shows through them.
        using var key = Shapes.Minus(wings, holes);
        p.Shape(key, Palette.Gold, 0.3f);
    }

    /// <summary>A rolled blanket strapped across the top of the soldier's pack, wider than the shoulders.</summary>
    private static void Bedroll(Painter p, float y)
    {
        using var roll = Shapes.Capsule(-31, y, 31, y, 13);
        p.Shape(roll, Tone.Of(0xFFB89A66), 0.3f);
        // The straps run 6.5 above and below the centre, which is the roll's full thickness of 13.
        foreach (int s in new[] { -1, 1 }) p.Line(s * 16, y - 6.5f, s * 16, y + 6.5f, 2.6f, Palette.DarkBrown.Light);
    }

    private static void ScarfTail(Painter p, int side, bool streaming)
    {
        if (!streaming)
        {
            // Multiplying each x by side mirrors the tail, so one set of points serves both
            // directions. The same holds for the streamer below.
            using var tail = Shapes.RoundedPolygon(3, new SKPoint(side * 8, -36), new SKPoint(side * 30, -30), new SKPoint(side * 34, -22), new SKPoint(side * 24, -24), new SKPoint(side * 10, -30));
            p.Shape(tail, Palette.Red, 0.3f, false);
            return;
        }
        // Streaming in the wind of the climb: a long wavy tail out to one side.
        using var streamer = new SKPathBuilder();
        streamer.MoveTo(side * 6, -40);
        // The upper and lower edges bend in step, keeping the streamer about 10 to 12 thick from
        // the neck to its far end at 56.
        streamer.CubicTo(side * 24, -52, side * 36, -32, side * 56, -46);
        streamer.LineTo(side * 54, -34);
        streamer.CubicTo(side * 36, -22, side * 24, -38, side * 8, -30);
        streamer.Close();
        p.Shape(streamer, Palette.Red, 0.3f, false);
        p.Line(side * 50, -44, side * 49, -36, 1.6f, Palette.Yellow.Light);
    }

    private static void LifeRing(Painter p, float x, float y)
    {
        using var outer = Shapes.Circle(x, y, 13);
        using var inner = Shapes.Circle(x, y, 6);
        using var ring = Shapes.Minus(outer, inner);
        p.Shape(ring, Palette.Snow, 0.25f);
        // The bands start at the ring's centre and run to 16, past its radius of 13. Clipping to
        // the ring removes the excess in the hole and outside.
        p.Within(ring, () =>
        {
            foreach (float a in new[] { 45f, 135f, 225f, 315f })
            {
                float r = a * MathF.PI / 180;
                using var band = Shapes.Capsule(x, y, x + MathF.Cos(r) * 16, y + MathF.Sin(r) * 16, 8);
                p.Fill(band, Palette.Red.Light);
            }
        });
        // The bands have been painted over parts of the ring's edge, so the outline is drawn again
        // on top.
        p.OutlineOf(ring, 1.2f);
    }

    private static void Fan(Painter p, float x, float y, float r)
    {
        using var fan = new SKPathBuilder();
        fan.MoveTo(x, y);
        // The arc sweeps from -160 to -20 degrees, centred on straight up. Passing false joins the
        // pivot to the arc's start with a line, and Close supplies the other straight side.
        fan.ArcTo(new SKRect(x - r, y - r, x + r, y + r), -160, 140, false);
        fan.Close();
        p.Shape(fan, Palette.Red, 0.2f, false);
        for (int i = 0; i < 6; i++)
        {
            // Six ribs 28 degrees apart cover exactly 140 degrees, so the first and last lie on
            // the fan's straight edges. A change to the sweep needs a matching step.
            float a = (-160 + i * 28) * MathF.PI / 180;
            p.Line(x, y, x + MathF.Cos(a) * (r - 2), y + MathF.Sin(a) * (r - 2), 1.4f, Palette.Gold.Light);
        }
        p.Line(x, y, x, y + 14, 3, Palette.DarkBrown.Light);
    }

    /// <summary>A big leaf held over the head like a parasol, on a long bent stem.</summary>
    private static void LeafParasol(Painter p, float x, float y, bool front)
    {
        // The leaf is held 10 higher in the back view. Its centre is only 0.35 of the hand's
        // distance from the middle, about 8 for a hand at 23, which brings it over the head.
        float top = front ? -104 : -114, lx = x * 0.35f;
        using var stem = new SKPathBuilder();
        stem.MoveTo(x, y);
        stem.QuadTo(x + Math.Sign(x) * 4, (y + top) / 2, lx, top + 4);
        p.Line(stem, 6, Palette.Ink);
        p.Line(stem, 3, Palette.Green.Shade);
        // The ellipse is built at the origin, tilted 8 degrees and only then moved. Moving it
        // first would swing it around the origin and away from the stem.
        using var leaf = Shapes.Transformed(Shapes.Ellipse(0, 0, 33, 11), SKMatrix.CreateRotationDegrees(Math.Sign(x) * 8).PostConcat(SKMatrix.CreateTranslation(lx, top)));
        p.Shape(leaf, Palette.Lime, 0.3f);
        // A rise of 4 over 28 is about 8 degrees, so the vein follows the leaf's tilt. Change both
        // together.
        p.Line(lx - 28, top + Math.Sign(x) * -4, lx + 28, top + Math.Sign(x) * 4, 1.6f, Palette.Green.Shade);
    }
}
