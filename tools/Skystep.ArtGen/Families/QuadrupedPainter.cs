/*
 * Builds one side-view animal facing left from overlapping shapes, so the order of calls in Paint
 * decides what hides what. Heights are negative y values that start from the leg length, so
 * changing that one number lifts body, head, mane and tail together. Paint fixes the head circle
 * and passes its centre and radius to Ears, Muzzle and Horns, which place their points relative to
 * it, while Mane and Tail work out their own anchors from legLen. No state is kept between calls.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>Dogs, pigs, cows and horses: the shared barrel body and each species' muzzle, ears, horns, mane and tail.</summary>
public static class QuadrupedPainter
{
    /// <summary>Dogs, pigs, cows and horses: a barrel body on four stubby legs, a big head in front.</summary>
    public static AnimalPainter.Head Paint(Painter p, AnimalDesign d)
    {
        // The dog has no flag: it is the case where all three are false, with legs of 18 and feet
        // in the coat colour. Fallbacks differ between methods, so a new species would get dog
        // legs here but the horse's muzzle from Muzzle.
        bool horse = d.Species == Species.Horse, pig = d.Species == Species.Pig, cow = d.Species == Species.Cow;
        float legLen = horse ? 30 : cow ? 24 : 18;
        var hoof = horse || cow || pig ? Palette.DarkBrown : d.Coat;
        AnimalPainter.StubbyLegs(p, d.Coat, [-24f, -10f, 28f, 42f], legLen, 15, hoof);
        // Goes before the body because the tail roots start at x 52 to 58 while the body reaches x
        // 60, so the body covers the joint.
        Tail(p, d, legLen);
        // The centre is 26 above the leg length and the vertical radius is 32, so the belly dips 6
        // below that line. For a horse (30) the body spans y -88 to -24.
        using var body = Shapes.Ellipse(10, -legLen - 26, 50, 32);
        p.Shape(body, d.Coat, 0.3f);
        if (d.Extra == AnimalExtra.Spots) AnimalPainter.Spots(p, body, d.Accent.Light);
        if (d.Extra == AnimalExtra.Mud) AnimalPainter.Spots(p, body, Palette.Brown.Shade.WithAlpha(200));
        if (horse) Mane(p, d, legLen);

        // Both pairs put the front of the head at x -72 (-34 - 38 and -32 - 40), so muzzles
        // measured from hx - hr start at the same place for each species.
        float hx = horse ? -34 : -32, hy = -legLen - 58, hr = horse ? 38 : 40;
        // The head circle is painted next and covers the lower part of the ears.
        Ears(p, d, hx, hy, hr);
        using var head = Shapes.Circle(hx, hy, hr);
        p.Shape(head, d.Coat, 0.28f);
        if (d.Species == Species.Dog && d.Extra == AnimalExtra.Spots)
        {
            // The patch fits inside the head: its centre is about 21 from the head's centre and
            // its longest radius is 17, against a head radius of 40.
            using var patch = Shapes.Ellipse(hx + 16, hy - 14, 15, 17);
            p.Within(head, () => p.Fill(patch, d.Accent.Light));
        }
        Muzzle(p, d, hx, hy, hr);
        if (cow) Horns(p, d, hx, hy, hr);
        if (horse && d.Extra == AnimalExtra.FlameMane)
        {
            using var blaze = Shapes.Ellipse(hx - 6, hy - 24, 7, 12);
            p.Fill(blaze, Palette.Snow.Light);
        }
        // Hands back the head circle moved 6 right and 2 down, radius unchanged.
        return new AnimalPainter.Head(hx + 6, hy + 2, hr);
    }

    /// <summary>
    /// Each snout is anchored to the head's front edge, hx - hr, and sticks out past it: 12 for pig
    /// and dog, 14 for cow, 22 for horse. It has to run after the head is painted, or the head
    /// would cover the inner half.
    /// </summary>
    private static void Muzzle(Painter p, AnimalDesign d, float hx, float hy, float hr)
    {
        switch (d.Species)
        {
            case Species.Pig:
            {
                using var snout = Shapes.Ellipse(hx - hr + 2, hy + 10, 14, 18);
                p.Shape(snout, d.Accent, 0.3f, false);
                // The nostrils sit 6 above and 6 below the snout's centre at hy + 10.
                using var n1 = Shapes.Ellipse(hx - hr - 1, hy + 4, 3, 4.5f);
                using var n2 = Shapes.Ellipse(hx - hr - 1, hy + 16, 3, 4.5f);
                p.Fill(n1, Palette.Ink);
                p.Fill(n2, Palette.Ink);
                if (d.Extra == AnimalExtra.Tusks)
                {
                    using var tusk = Shapes.RoundedPolygon(3, new SKPoint(hx - hr + 14, hy + 26), new SKPoint(hx - hr + 2, hy + 8), new SKPoint(hx - hr + 22, hy + 22));
                    p.Shape(tusk, Palette.Snow, 0, false);
                }
                break;
            }
            case Species.Dog:
            {
                using var snout = Shapes.Ellipse(hx - hr + 6, hy + 12, 18, 14);
                p.Shape(snout, Palette.Snow.Darker(0.98f), 0.3f, false);
                using var nose = Shapes.Ellipse(hx - hr - 6, hy + 6, 9, 7);
                p.Shape(nose, Palette.Charcoal, 0.3f, false);
                p.Gloss(hx - hr - 8, hy + 4, 3, 2);
                using var tongue = Shapes.Ellipse(hx - hr + 8, hy + 27, 6, 8);
                p.Flat(tongue, Palette.Red.Light);
                break;
            }
            case Species.Cow:
            {
                using var snout = Shapes.Ellipse(hx - hr + 10, hy + 18, 24, 17);
                p.Shape(snout, d.Trim, 0.3f, false);
                using var n1 = Shapes.Ellipse(hx - hr, hy + 16, 3.5f, 5);
                p.Fill(n1, Palette.Ink);
                if (d.Extra == AnimalExtra.NoseRing)
                {
                    using var ring = new SKPathBuilder();
                    ring.AddCircle(hx - hr + 2, hy + 30, 8, SKPathDirection.Clockwise);
                    // The same circle is stroked twice: 6 wide in ink, then 3 wide in gold, which
                    // leaves a 1.5 ink border on both sides.
                    p.Line(ring, 6, Palette.Ink);
                    p.Line(ring, 3, Palette.Gold.Light);
                }
                break;
            }
            default:
            {
                // Horse: a long muzzle reaching forward.
                using var snout = Shapes.Ellipse(hx - hr + 2, hy + 16, 24, 19);
                p.Shape(snout, d.Coat.Darker(0.9f), 0.3f, false);
                using var n1 = Shapes.Ellipse(hx - hr - 8, hy + 12, 3.5f, 5);
                p.Fill(n1, Palette.Ink);
                break;
            }
        }
    }

    private static void Ears(Painter p, AnimalDesign d, float hx, float hy, float hr)
    {
        switch (d.Species)
        {
            case Species.Dog:
            {
                // Of the four corners only (40, -30) from the head's centre lies beyond the radius
                // of 40, so the flap shows behind the top of the head.
                using var ear = Shapes.RoundedPolygon(10, new SKPoint(hx + 8, hy - hr + 2), new SKPoint(hx + 40, hy - hr + 10), new SKPoint(hx + 36, hy + 14), new SKPoint(hx + 18, hy + 8));
                p.Shape(ear, d.Accent, 0.3f, false);
                break;
            }
            case Species.Pig:
            {
                using var ear = Shapes.RoundedPolygon(6, new SKPoint(hx - 2, hy - hr + 6), new SKPoint(hx + 10, hy - hr - 16), new SKPoint(hx + 26, hy - hr + 8));
                p.Shape(ear, d.Coat.Darker(0.92f), 0.3f, false);
                // Tusks also gives the pig a ridge of four bristles, separate from the tusk drawn
                // in Muzzle. Each step moves 12 right and 6 down, so the tips run from hx + 22 to
                // hx + 58, following the head's curve towards the back.
                if (d.Extra == AnimalExtra.Tusks)
                {
                    for (int i = 0; i < 4; i++)
                    {
                        using var bristle = Shapes.RoundedPolygon(3, new SKPoint(hx + 14 + i * 12, hy - hr + 4 + i * 6), new SKPoint(hx + 22 + i * 12, hy - hr - 14 + i * 6), new SKPoint(hx + 26 + i * 12, hy - hr + 8 + i * 6));
                        p.Shape(bristle, d.Accent, 0, false);
                    }
                }
                break;
            }
            default:
            {
                using var ear = Shapes.RoundedPolygon(6, new SKPoint(hx + 6, hy - hr + 8), new SKPoint(hx + 18, hy - hr - 18), new SKPoint(hx + 28, hy - hr + 10));
                p.Shape(ear, d.Coat.Darker(0.92f), 0.3f, false);
                break;
            }
        }
    }

    private static void Horns(Painter p, AnimalDesign d, float hx, float hy, float hr)
    {
        // Size stretches the tip and outer curve but not the two base points, so a larger horn
        // stays attached at the same spot. The tip rises 26 above the head at size 1 and 36.4 at
        // 1.4.
        float size = d.Extra == AnimalExtra.NoseRing ? 1.4f : 1f;
        using var horn = new SKPathBuilder();
        horn.MoveTo(hx - 10, hy - hr + 6);
        horn.QuadTo(hx - 20 * size, hy - hr - 14 * size, hx - 6 * size, hy - hr - 26 * size);
        horn.QuadTo(hx - 2, hy - hr - 8, hx + 4, hy - hr + 4);
        horn.Close();
        p.Shape(horn, Tone.Of(0xFFF4E4C4), 0.3f, false);
        // Snapshot copies the outline without emptying the builder; the copy becomes the second
        // horn, 26 to the right.
        using var horn2 = Shapes.Moved(horn.Snapshot(), 26, 2);
        p.Shape(horn2, Tone.Of(0xFFE4D0AA), 0.3f, false);
    }

    private static void Mane(Painter p, AnimalDesign d, float legLen)
    {
        var tone = d.Extra == AnimalExtra.FlameMane ? Palette.Orange : d.Accent;
        var pts = new List<SKPoint>();
        // Repeats the head-centre height from Paint; change both together or the mane drifts away
        // from the head.
        float baseY = -legLen - 58;
        // Each pass adds a valley and a peak, making five teeth that step 12 right and 10 down
        // along the neck. The two points after the loop close the shape underneath, so the order
        // of points matters.
        for (int i = 0; i < 5; i++)
        {
            float x = -30 + i * 12, y = baseY - 30 + i * 10;
            pts.Add(new SKPoint(x - 2, y + 10));
            pts.Add(new SKPoint(x + 10, y - (d.Extra == AnimalExtra.FlameMane ? 22 : 12)));
        }
        pts.Add(new SKPoint(36, baseY + 34));
        pts.Add(new SKPoint(-16, baseY + 22));
        using var mane = Shapes.RoundedPolygon(4, pts.ToArray());
        p.Shape(mane, tone, 0.3f, false);
        if (d.Extra == AnimalExtra.FlameMane)
        {
            // The copy is moved 4 right and 8 down, leaving orange visible along the upper left
            // edges. It overruns the mane on the other sides, hence the fill through Within.
            using var inner = Shapes.Moved(mane, 4, 8);
            p.Within(mane, () => p.Fill(inner, Palette.Yellow.Light));
        }
    }

    private static void Tail(Painter p, AnimalDesign d, float legLen)
    {
        float y = -legLen - 34;
        switch (d.Species)
        {
            case Species.Pig:
            {
                using var curl = new SKPathBuilder();
                curl.MoveTo(58, y);
                curl.CubicTo(76, y - 14, 70, y - 28, 62, y - 20);
                curl.CubicTo(56, y - 12, 70, y - 6, 76, y - 18);
                p.Line(curl, 8, Palette.Ink);
                p.Line(curl, 4, d.Coat.Light);
                break;
            }
            case Species.Horse:
            {
                // Must pick the same tone as Mane, or tail and mane stop matching.
                var tone = d.Extra == AnimalExtra.FlameMane ? Palette.Orange : d.Accent;
                using var tail = Shapes.RoundedPolygon(8, new SKPoint(52, y - 12), new SKPoint(80, y - 6), new SKPoint(86, y + 30), new SKPoint(70, y + 40), new SKPoint(58, y + 8));
                p.Shape(tail, tone, 0.3f, false);
                break;
            }
            default:
            {
                using var tail = Shapes.Capsule(56, y - 4, 72, y - 22, 11);
                p.Shape(tail, d.Species == Species.Cow ? d.Coat : d.Accent, 0.3f, false);
                break;
            }
        }
    }
}
