/*
 * Registers the pictures for pick-ups, tap marks, dust and graves, each with its size, pivot and a
 * callback that draws it. Paint is the entry point; the drawing methods work in picture pixels
 * with y running downward, and world pictures place their pivot where the game will position them.
 * Coin, Dust and Grave each serve two pictures through their parameters, so a change to one of
 * them alters both. Later fills cover earlier ones, so glows and shades come before the light
 * parts.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Pick-ups and step effects: the coin on a tile, the flying coin and meat icons, the white and
/// fire tap marks, the step dust, the two tombstones (with the fall grave's ghost child) and the
/// grave dust.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Turns world units into picture pixels when a pivot is computed.
    /// </summary>
    private const int Ppu = SpriteCatalog.WorldPixelsPerUnit;

    /// <summary>Where the step dust and the stamina grave are cloned: 0.36 units above the tile's top-face centre.</summary>
    public const float DropAboveFace = 0.36f;

    public static void Paint(SpriteCatalog catalog)
    {
        // The coin sits at local (0, 0.3) of its tile, 0.04 below the face centre: pivot at its ground point.
        catalog.World("effects", "coin", 120, 150, new SKPoint(60, 128), 3f, p =>
        {
            // The shadow is centred on the pivot, while the coin's lower rim ends at y = 102, 26
            // pixels higher, so the coin seems to float.
            p.SoftShadow(60, 128, 30, 9, 0.25f);
            Coin(p, 60, 62, 40);
        });
        // Radius 44 in a 104-pixel square leaves 8 pixels on each side.
        catalog.Ui("effects", "coin_icon", 104, 104, 3.5f, p => Coin(p, 52, 52, 44));
        catalog.Ui("effects", "meat_icon", 120, 104, 3.5f, Meat);

        // Both tap marks use 78% of the tile's half sizes, so they stay inside its top face and
        // match each other.
        float hw = TileArt.HalfWidth * 0.78f, hh = TileArt.HalfHeight * 0.78f;
        // The extra 40 pixels leave about 20 on each side for the glow.
        int tw = (int)(hw * 2) + 40, th = (int)(hh * 2) + 40;
        catalog.World("effects", "tap_white", tw, th, new SKPoint(tw / 2f, th / 2f), 0, p => TapWhite(p, tw / 2f, th / 2f, hw, hh));
        // The 120 extra rows are all above the mark, for the flames. Centre and pivot move down by
        // the same 120, so the mark lands on the tile just as the white one does.
        catalog.World("effects", "tap_fire", tw, th + 120, new SKPoint(tw / 2f, th / 2f + 120), 0, p => TapFire(p, tw / 2f, th / 2f + 120, hw, hh));

        // The pivot is 0.36 units above the dust's ground point at y = 100, so dust cloned at that
        // height still lies on the tile face.
        catalog.World("effects", "step_dust", 200, 120, new SKPoint(100, 100 - DropAboveFace * Ppu), 3f, p => Dust(p, 100, 100, 1f, 3));
        catalog.World("effects", "grave_dust", 360, 200, new SKPoint(180, 110), 3f, p => Dust(p, 180, 150, 1.7f, 5));

        // Stamina grave: moved to 0.3 below the player's projected point, i.e. 0.36 above the face centre.
        catalog.World("effects", "grave_stamina", 180, 240, new SKPoint(90, 224 - DropAboveFace * Ppu), 3.5f, p => Grave(p, 90, 224, false));
        // Fall grave: rises to height 0.3, so its pivot is just above its base.
        catalog.World("effects", "grave_fall", 180, 240, new SKPoint(90, 216), 3.5f, p => Grave(p, 90, 224, true));
        // The hem is at y = 120, so the ghost hovers 10 pixels above its pivot.
        catalog.World("effects", "grave_ghost", 120, 140, new SKPoint(60, 130), 3f, Ghost);
    }

    /// <summary>
    /// Every measure is a fraction of r, so the tile coin (r = 40) and the icon (r = 44) keep the
    /// same proportions.
    /// </summary>
    public static void Coin(Painter p, float cx, float cy, float r)
    {
        using var rim = Shapes.Circle(cx, cy, r);
        p.Glow(rim, Palette.Yellow.Light.WithAlpha(90), r * 0.25f);
        p.Shape(rim, Palette.Gold, 0.2f, false);
        // Shifting the face up and left makes the rim thicker at the lower right: with r = 40 it
        // is 8 pixels wide at the left and 12.8 at the right.
        using var face = Shapes.Circle(cx - r * 0.06f, cy - r * 0.06f, r * 0.74f);
        p.Shape(face, Tone.Of(0xFFFFD95A, 0.8f), 0.25f);
        using var star = Shapes.Star(cx - r * 0.06f, cy - r * 0.06f, r * 0.42f, r * 0.19f, 5);
        p.Fill(star, Palette.Gold.Shade);
        // A light copy moved up and left leaves a sliver of the dark star showing, which reads as
        // relief.
        using var lit = Shapes.Moved(star, -r * 0.03f, -r * 0.04f);
        p.Fill(lit, Tone.Lighten(Palette.Gold.Light, 0.35f));
        p.Gloss(cx - r * 0.45f, cy - r * 0.42f, r * 0.12f, r * 0.16f);
    }

    private static void Meat(Painter p)
    {
        // The bone is painted first so the meat hides its near end; the union gives shaft and
        // knobs one outline.
        using var bone = Shapes.Union(Shapes.Capsule(70, 62, 98, 84, 12), Shapes.Circle(100, 80, 8), Shapes.Circle(94, 90, 8));
        p.Shape(bone, Tone.Of(0xFFFFF4DE), 0.3f, false);
        using var meat = Shapes.Union(Shapes.Ellipse(50, 46, 38, 32), Shapes.Circle(68, 64, 16));
        p.Shape(meat, Tone.Of(0xFFD9643C), 0.3f);
        using var fat = Shapes.Ellipse(40, 36, 14, 8);
        p.Fill(fat, Tone.Of(0xFFF7A17A).Light);
        p.Gloss(32, 30, 5, 4);
    }

    private static void TapWhite(Painter p, float cx, float cy, float hw, float hh)
    {
        using var glow = Shapes.Rhombus(cx, cy, hw, hh);
        p.Glow(glow, Palette.White.WithAlpha(150), 12);
        using var ring = Shapes.Rhombus(cx, cy, hw * 0.9f, hh * 0.9f);
        p.OutlineOf(ring, 7, Palette.White.WithAlpha(240));
        using var inner = Shapes.Rhombus(cx, cy, hw * 0.62f, hh * 0.62f);
        p.Fill(inner, Palette.White.WithAlpha(110));
    }

    /// <summary>
    /// Uses the same three rhombus sizes as TapWhite, then adds flames on top.
    /// </summary>
    private static void TapFire(Painter p, float cx, float cy, float hw, float hh)
    {
        using var glow = Shapes.Rhombus(cx, cy, hw, hh);
        p.Glow(glow, Palette.Orange.Light.WithAlpha(200), 14);
        using var ring = Shapes.Rhombus(cx, cy, hw * 0.9f, hh * 0.9f);
        p.OutlineOf(ring, 7, Palette.Yellow.Light);
        using var inner = Shapes.Rhombus(cx, cy, hw * 0.62f, hh * 0.62f);
        p.Fill(inner, Palette.Orange.Light.WithAlpha(150));
        // Flames licking up from the far edges, the mark rises as it burns out.
        var rng = new SeededRandom(31);
        for (int i = 0; i < 7; i++)
        {
            // f runs from 0 to 1 over the seven flames, spreading them from 0.7 hw left of the
            // centre to 0.7 hw right.
            float f = i / 6f, x = cx - hw * 0.7f + hw * 1.4f * f;
            // The middle flame stands at cy - 0.2 hh and the outer two at cy + 0.1 hh, which
            // follows the slope of the rhombus.
            float baseY = cy - hh * 0.2f + MathF.Abs(f - 0.5f) * hh * 0.6f;
            // The middle flame keeps its full 60 to 110 pixels; the outer two get 60% of that, 36
            // to 66.
            float height = rng.Range(60f, 110f) * (1 - MathF.Abs(f - 0.5f) * 0.8f);
            Flame(p, x, baseY, 18 + rng.Range(0f, 8f), height);
        }
    }

    /// <summary>
    /// The tip is at baseY - height, and the rounded foot dips slightly below baseY: about 5 pixels
    /// for halfW 20 and height 100. The two sides use different control points, so the flame leans
    /// a little.
    /// </summary>
    public static void Flame(Painter p, float x, float baseY, float halfW, float height)
    {
        using var outer = new SKPathBuilder();
        outer.MoveTo(x, baseY - height);
        outer.CubicTo(x + halfW * 0.4f, baseY - height * 0.6f, x + halfW * 1.2f, baseY - height * 0.35f, x + halfW, baseY - height * 0.1f);
        outer.CubicTo(x + halfW * 0.9f, baseY + halfW * 0.5f, x - halfW * 0.9f, baseY + halfW * 0.5f, x - halfW, baseY - height * 0.1f);
        outer.CubicTo(x - halfW * 1.1f, baseY - height * 0.4f, x - halfW * 0.2f, baseY - height * 0.5f, x, baseY - height);
        outer.Close();
        using var path = outer.Detach();
        p.Glow(path, Palette.Orange.Light.WithAlpha(130), halfW * 0.5f);
        p.Fill(path, Palette.Red.Light);
        // Scaling about (x, baseY) keeps the layers on one foot: for a height of 100 the inner
        // tips end 72 and 45 above baseY.
        using var mid = Shapes.Transformed(path, SKMatrix.CreateScale(0.7f, 0.72f, x, baseY));
        p.Fill(mid, Palette.Orange.Light);
        using var core = Shapes.Transformed(path, SKMatrix.CreateScale(0.42f, 0.45f, x, baseY));
        p.Fill(core, Palette.Yellow.Light);
    }

    private static void Dust(Painter p, float cx, float cy, float scale, int puffs)
    {
        // The seed depends on the puff count, so the step dust and the grave dust get different
        // jitter.
        var rng = new SeededRandom((ulong)(puffs * 13));
        var blobs = new List<SKPath>();
        for (int i = 0; i < puffs; i++)
        {
            // A single puff goes in the middle; without this case, 0 / 0 would give NaN
            // coordinates.
            float f = puffs == 1 ? 0.5f : i / (float)(puffs - 1);
            // The sine lifts the middle puffs into an arch: three puffs at scale 1 sit at cx - 60,
            // cx and cx + 60, with the middle one 18 pixels higher.
            float x = cx + (f - 0.5f) * 120 * scale, y = cy - 22 * scale - MathF.Sin(f * MathF.PI) * 18 * scale;
            blobs.Add(Shapes.Circle(x, y + rng.Range(-4f, 4f), rng.Range(20f, 28f) * scale));
        }
        // One merged shape gets one outline, with no lines where the puffs overlap.
        using var cloud = Shapes.Union(blobs.ToArray());
        p.Shape(cloud, Tone.Of(0xFFF5EDE0, 0.84f), 0.3f);
        // The circles in the list have no using of their own, so they are released here.
        foreach (var b in blobs) b.Dispose();
    }

    /// <summary>
    /// by is the ground line. The fall flag only turns the mound green and adds grass tufts; the
    /// stone is the same for both graves.
    /// </summary>
    private static void Grave(Painter p, float bx, float by, bool fall)
    {
        p.SoftShadow(bx + 6, by - 6, 70, 14);
        using var mound = Shapes.Ellipse(bx, by - 12, 66, 16);
        p.Shape(mound, fall ? Tone.Of(0xFF8FCB6A) : Tone.Of(0xFFA8774E), 0.3f, false);
        using var stone = new SKPathBuilder();
        stone.MoveTo(bx - 48, by - 16);
        stone.LineTo(bx - 48, by - 140);
        // The curve peaks at about by - 195.5, not at its control points' by - 214, so with by =
        // 224 some 28 pixels stay free above.
        stone.CubicTo(bx - 48, by - 214, bx + 48, by - 214, bx + 48, by - 140);
        stone.LineTo(bx + 48, by - 16);
        stone.Close();
        p.Shape(stone, Palette.Grey, 0.32f);
        // A cross carved in the stone; no lettering.
        using var cross = Shapes.Union(Shapes.RoundRect(bx - 7, by - 160, 14, 74, 4), Shapes.RoundRect(bx - 26, by - 138, 52, 14, 4));
        p.Fill(cross, Palette.Grey.Shade);
        // The lighter copy, moved 2 pixels up and left, leaves a dark edge at the lower right, so
        // the cross looks carved.
        using var crossLit = Shapes.Moved(cross, -2, -2);
        p.Fill(crossLit, Palette.DarkGrey.Light);
        using var crack = new SKPathBuilder();
        crack.MoveTo(bx + 30, by - 170);
        crack.LineTo(bx + 22, by - 150);
        crack.LineTo(bx + 32, by - 136);
        p.Line(crack, 3, Palette.DarkGrey.Shade);
        if (fall)
        {
            foreach (var x in new[] { -40f, 44f })
            {
                // Painted after the stone, so the grass stands in front of its base.
                using var tuft = Shapes.Union(Shapes.Ellipse(bx + x - 6, by - 20, 6, 12), Shapes.Ellipse(bx + x + 6, by - 22, 6, 14));
                p.Shape(tuft, Palette.Green, 0.3f, false);
            }
        }
    }

    /// <summary>
    /// The coordinates are fixed for the 120 by 140 picture, with the face mirrored about x = 60.
    /// </summary>
    private static void Ghost(Painter p)
    {
        using var body = new SKPathBuilder();
        body.MoveTo(20, 120);
        body.LineTo(20, 60);
        body.CubicTo(20, 8, 100, 8, 100, 60);
        body.LineTo(100, 120);
        // Draws the wavy hem from right to left, each arc 20 pixels wide, ending at x = 80, 60, 40
        // and 20. Control heights alternate between 104 and 108, so the notches are 8 and 6 pixels
        // deep. The last arc ends at the starting point.
        for (int i = 0; i < 4; i++) body.QuadTo(90 - i * 20, 104 + (i % 2) * 4, 80 - i * 20, 120);
        body.Close();
        using var path = body.Detach();
        p.Glow(path, Palette.Sky.Light.WithAlpha(110), 10);
        p.Shape(path, Tone.Of(0xFFF4F8FF, 0.86f), 0.3f);
        ChibiPainter.Eye(p, 46, 58, 6, 8);
        ChibiPainter.Eye(p, 74, 58, 6, 8);
        using var mouth = Shapes.Ellipse(60, 80, 6, 7);
        p.Fill(mouth, Palette.Ink);
        using var blushL = Shapes.Ellipse(36, 74, 7, 4);
        using var blushR = Shapes.Ellipse(84, 74, 7, 4);
        p.Fill(blushL, Palette.Blush.Light.WithAlpha(170));
        p.Fill(blushR, Palette.Blush.Light.WithAlpha(170));
    }
}
