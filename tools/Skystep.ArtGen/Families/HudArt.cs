/*
 * Registers the "hud" sprites with the catalogue, giving each a name, a canvas size and a callback
 * that paints it; pieces meant to stretch also pass four nine-slice borders. The callbacks draw in
 * literal coordinates that fit the size given in Paint, so size, coordinates and borders have to
 * change together. Outlines mostly go down before the fill, which then covers whatever part of the
 * stroke falls inside the shape.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// In-run and home interface pieces: the stamina bar (background and fill, nine-slice), the coin
/// panel, the score plate, the new-best laurels and badge, the black layer and a white pixel.
/// </summary>
public static class HudArt
{
    public static void Paint(SpriteCatalog catalog)
    {
        // The background is flashed red by tinting, so it stays light; the fill is tinted towards red when low.
        catalog.Ui("hud", "stamina_bar_bg", 720, 96, 5f, BarBackground, [48, 48, 48, 48]);
        // A border of 28 takes in the 2 of empty margin and the end radius of 26, so stretching
        // affects only the straight middle.
        catalog.Ui("hud", "stamina_bar_fill", 680, 56, 0, BarFill, [28, 28, 28, 28]);
        // The first border, 96, reaches the right edge of the coin slot (62 + 34), and the third,
        // 56, holds the right round end (360 - 304). Both keep their shape when the panel widens.
        catalog.Ui("hud", "coin_panel", 360, 120, 5f, CoinPanel, [96, 50, 56, 50]);
        // The 120 at each side contains the star, which reaches x = 74, and the inner plate's
        // corner, which ends at x = 102.
        catalog.Ui("hud", "score_plate", 600, 220, 5f, ScorePlate, [120, 90, 120, 90]);
        catalog.Ui("hud", "best_laurel_left", 170, 220, 4f, p => Laurel(p, 1));
        catalog.Ui("hud", "best_laurel_right", 170, 220, 4f, p => Laurel(p, -1));
        catalog.Ui("hud", "badge_new", 200, 200, 4.5f, NewBadge);
        catalog.Ui("hud", "black_layer", 4, 4, 0, p => p.Canvas.Clear(SKColors.Black));
        catalog.Ui("hud", "white_pixel", 1, 1, 0, p => p.Canvas.Clear(SKColors.White));
    }

    private static void BarBackground(Painter p)
    {
        using var outer = Shapes.RoundRect(10, 10, 700, 72, 36);
        p.OutlineOf(outer);
        p.Fill(outer, Palette.Cream);
        // The trough is 676 by 52 with radius 26, the same as the bar in BarFill, so the two match
        // at equal scale.
        using var trough = Shapes.RoundRect(22, 20, 676, 52, 26);
        using var grad = Painter.Vertical(20, 72, new SKColor(0xFFC9CCE0), new SKColor(0xFFE8EAF4));
        p.Fill(trough, grad);
        // This outline follows the fill, so its full width stays visible as a rim.
        p.OutlineOf(trough, 2, new SKColor(0xFF9EA3C0));
    }

    private static void BarFill(Painter p)
    {
        using var bar = Shapes.RoundRect(2, 2, 676, 52, 26);
        using var grad = Painter.Vertical(2, 54, new SKColor(0xFFFFE15A), new SKColor(0xFFFFB52E), new SKColor(0xFFF08A1C));
        p.Fill(bar, grad);
        using var shine = Shapes.RoundRect(20, 9, 640, 12, 6);
        p.Fill(shine, Palette.White.WithAlpha(150));
    }

    private static void CoinPanel(Painter p)
    {
        using var pill = Shapes.RoundRect(10, 14, 340, 92, 46);
        p.OutlineOf(pill);
        p.Fill(pill, Palette.Navy.Light.WithAlpha(230));
        using var inner = Shapes.RoundRect(20, 22, 320, 76, 38);
        p.Fill(inner, Palette.Navy.Shade.WithAlpha(220));
        using var slot = Shapes.Circle(62, 60, 34);
        p.Fill(slot, Palette.Navy.Darker(0.75f).Light);
        p.Gloss(100, 34, 80, 5, 60);
    }

    private static void ScorePlate(Painter p)
    {
        using var plate = Shapes.RoundedPolygon(40, new SKPoint(40, 30), new SKPoint(560, 30), new SKPoint(580, 110), new SKPoint(560, 190), new SKPoint(40, 190), new SKPoint(20, 110));
        p.Shape(plate, Tone.Of(0xFF4A5A9E), 0.15f, false);
        using var inner = Shapes.RoundRect(52, 46, 496, 128, 50);
        using var grad = Painter.Vertical(46, 174, new SKColor(0xFF5C6FC0), new SKColor(0xFF3E4C8A));
        p.Fill(inner, grad);
        p.Gloss(300, 64, 200, 8, 60);
        foreach (float x in new[] { 40f, 560f })
        {
            using var star = Shapes.Star(x, 110, 34, 15, 5);
            p.Shape(star, Palette.Yellow, 0.2f, false);
        }
    }

    /// <summary>A golden laurel branch bowing outwards, so the pair frames the score like brackets.</summary>
    private static void Laurel(Painter p, int side)
    {
        // Everything is offset from x = 85, the middle of the 170 wide canvas, and side flips the
        // offsets. For side 1 the branch runs from (105, 206) to (63, 16); for side -1 from (65,
        // 206) to (107, 16).
        float bx = 85 + side * 20, by = 206, tx = 85 - side * 22, ty = 16;
        using var stem = new SKPathBuilder();
        stem.MoveTo(bx, by);
        stem.CubicTo(bx - side * 70, by - 60, tx - side * 50, ty + 70, tx, ty);
        // Detach hands over the finished path, which is then stroked twice and measured; the
        // builder is not used again.
        using var stemPath = stem.Detach();
        p.Line(stemPath, 12, Palette.Ink);
        p.Line(stemPath, 6, Palette.Gold.Shade);
        using var measure = new SKPathMeasure(stemPath);
        for (int i = 1; i <= 6; i++)
        {
            // Places the leaf pairs evenly but clear of both ends: the first sits at 0.8 / 6.2,
            // about 13% of the length, and the sixth at 5.8 / 6.2, about 94%.
            measure.GetPositionAndTangent(measure.Length * (i - 0.2f) / 6.2f, out var pos, out var tan);
            float angle = MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI;
            float size = 1 - i * 0.05f;
            foreach (int leafSide in new[] { -1, 1 })
            {
                // The steps apply in order: push the leaf out along its own axis so its inner end
                // lies near the origin, turn it 42 degrees off the stem's direction, then carry it
                // to the stem. Its size shrinks from 0.95 at the base to 0.7 at the tip.
                var m = SKMatrix.CreateTranslation(15 * size, 0).PostConcat(SKMatrix.CreateRotationDegrees(angle + leafSide * 42)).PostConcat(SKMatrix.CreateTranslation(pos.X, pos.Y));
                using var leaf = Shapes.Transformed(Shapes.Ellipse(0, 0, 17 * size, 8 * size), m);
                p.Shape(leaf, Palette.Gold, 0.3f, false);
            }
        }
        using var berry = Shapes.Circle(tx, ty + 2, 8);
        p.Shape(berry, Palette.Gold, 0.3f, false);
    }

    private static void NewBadge(Painter p)
    {
        // A rosette: ribbon tails, a scalloped red seal and a lighter centre for the "NEW" caption.
        foreach (int s in new[] { -1, 1 })
        {
            // Tails come first so the seal hides their upper ends.
            using var tail = Shapes.Polygon(new SKPoint(100 + s * 14, 120), new SKPoint(100 + s * 50, 188), new SKPoint(100 + s * 34, 182), new SKPoint(100 + s * 26, 196), new SKPoint(100 + s * 2, 128));
            p.Shape(tail, Palette.Blue, 0.25f, false);
        }
        using var burst = Shapes.Star(100, 92, 84, 68, 16);
        p.Shape(burst, Palette.Red, 0.2f, false);
        using var centre = Shapes.Circle(100, 92, 58);
        // The gradient runs from 34 to 150, exactly the top and bottom of the centre disc (92 ±
        // 58).
        using var grad = Painter.Vertical(34, 150, Tone.Lighten(Palette.Red.Light, 0.25f), Palette.Red.Light);
        p.OutlineOf(centre, 2.5f, Palette.Red.Shade);
        p.Fill(centre, grad);
        using var ring = Shapes.Circle(100, 92, 50);
        p.OutlineOf(ring, 2, Palette.White.WithAlpha(170));
        p.Gloss(72, 62, 12, 7, 170);
    }
}
