/*
 * Registers the window panels and the row plate in the sprite catalog, each with a size and a
 * paint callback. Paint walks a table of windows and hands each row to Window, which works from
 * back to front: decoration behind the board, the board, decoration on its face, the ribbon, and
 * last the small ornament from Corner. The value top, the board's upper edge, ties these steps
 * together, because ribbon and ornaments are placed relative to it. No state is kept between
 * pictures, so a row can be changed without touching the others.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Window panels: a rounded board with a title ribbon (the title is drawn by the game's font)
/// and a small decoration that tells the windows apart.
/// </summary>
public static class WindowArt
{
    /// <summary>
    /// Window draws Flames, Spotlight and the rays of Sunburst, while Corner draws the ornaments,
    /// including the stars of Sunburst. A value with no branch in either method leaves the panel
    /// plain, without an error, as None does.
    /// </summary>
    private enum Decor { None, Coins, Sunburst, SadCoin, Flames, Heart, Spotlight, Gears, Info, Pause, Flag }

    public static void Paint(SpriteCatalog catalog)
    {
        // W and H serve twice, as the size given to the catalog and as the basis for the layout in
        // Window, so a resized row moves its ornaments with its edges.
        var windows = new (string Name, int W, int H, Tone Rim, Tone Band, Decor Decor, bool HasBand)[]
        {
            ("window_confirm", 1000, 820, Palette.Sky, Palette.Orange, Decor.None, true),
            ("window_buy_item", 1000, 820, Palette.Green, Palette.Yellow, Decor.Coins, true),
            ("window_buy_done", 1000, 880, Palette.Gold, Palette.Red, Decor.Sunburst, true),
            ("window_no_coins", 1000, 820, Palette.Red, Palette.Purple, Decor.SadCoin, true),
            ("window_fever", 1000, 900, Palette.Orange, Palette.Red, Decor.Flames, true),
            ("window_loading", 720, 440, Palette.Sky, Palette.Orange, Decor.None, false),
            ("window_revive", 1040, 1320, Palette.Purple, Palette.Red, Decor.Heart, true),
            ("window_shop", 1120, 1560, Palette.Teal, Palette.Orange, Decor.Spotlight, true),
            ("window_settings", 960, 1000, Palette.Blue, Palette.Green, Decor.Gears, true),
            ("window_about", 960, 1100, Palette.Sky, Palette.Purple, Decor.Info, true),
            ("window_pause", 900, 900, Palette.Navy, Palette.Yellow, Decor.Pause, true),
            ("window_missions", 1000, 1180, Palette.Sky, Palette.Orange, Decor.Flag, true),
            ("window_build", 1000, 1060, Palette.Green, Palette.Yellow, Decor.Coins, true),
        };
        foreach (var w in windows)
            catalog.Ui("windows", w.Name, w.W, w.H, 6f, p => Window(p, w.W, w.H, w.Rim, w.Band, w.Decor, w.HasBand));
        // The plate's rounded ends lie inside the 52 pixel borders: the shine's left end, for
        // example, runs from x = 26 to 39. Stretching the middle therefore leaves the corners
        // undistorted.
        catalog.Ui("windows", "row_plate", 240, 120, 4f, RowPlate, [52, 52, 52, 52]);
    }

    /// <summary>A line's card on a page: a warm inset plate, darker along its lower edge, drawn nine-sliced to any width.</summary>
    private static void RowPlate(Painter p)
    {
        // The lip reaches down to y = 114 and the face only to 106, so 8 pixels of the darker
        // colour stay visible below. The lip has to be painted first.
        using var lip = Shapes.RoundRect(6, 10, 228, 104, 34);
        p.Fill(lip, new SKColor(0xFFE2CDA4));
        using var face = Shapes.RoundRect(6, 6, 228, 100, 34);
        p.Fill(face, new SKColor(0xFFF7EBD2));
        // Stroked after the fill, so the inner half of the line stays visible too: 1.5 pixels on
        // each side of the edge.
        p.OutlineOf(face, 1.5f, new SKColor(0xFFD9BE8E));
        using var shine = Shapes.RoundRect(26, 14, 188, 26, 13);
        p.Fill(shine, Palette.White.WithAlpha(90));
    }

    private static void Window(Painter p, int w, int h, Tone rim, Tone ribbon, Decor decor, bool hasRibbon)
    {
        // Flames push the board down to 190 to leave room above it; a ribbon needs 110, and a bare
        // panel such as window_loading starts at 30. Flames are tested first, so they win over the
        // ribbon.
        float top = decor == Decor.Flames ? 190 : hasRibbon ? 110 : 30;
        // Seven flames spread evenly from x = 110 to w - 110, which is 130 apart at a width of
        // 1000, with their last size argument alternating between 200 and 250. They come before
        // the board so that it covers whatever overlaps it.
        if (decor == Decor.Flames)
            for (int i = 0; i < 7; i++) EffectArt.Flame(p, 110 + i * (w - 220) / 6f, top + 50, 64, 200 + (i % 2) * 50);
        var board = new SKRect(40, top, w - 40, h - 40);
        Panels.Board(p, board, 64, rim, Palette.Cream);
        if (decor == Decor.Sunburst)
        {
            // The card is inset 26 pixels from the left, right and top of the board and 40 from
            // the bottom, and clips the rays off the rim. The radius h carries them past the
            // card's corners: in window_buy_done the farthest is about 766 pixels from the centre,
            // against a radius of 880.
            using var card = Shapes.RoundRect(board.Left + 26, board.Top + 26, board.Width - 52, board.Height - 66, 38);
            p.Within(card, () => Sunburst(p, w / 2f, top + 60, h));
        }
        if (decor == Decor.Spotlight)
        {
            // The glow goes down before the pedestal, which would otherwise be tinted by it.
            using var light = Shapes.Ellipse(w / 2f, h * 0.42f, w * 0.3f, h * 0.2f);
            p.Glow(light, Palette.Yellow.Light.WithAlpha(90), 40);
            using var pedestal = Shapes.Ellipse(w / 2f, h * 0.58f, 190, 40);
            p.Shape(pedestal, Palette.Teal, 0.3f, false);
        }
        // The width follows the panel up to 700: a 900 wide window gets 630, while the 1120 wide
        // shop is held at 700 instead of 784.
        if (hasRibbon) Panels.Ribbon(p, w / 2f, top + 4, Math.Min(w * 0.7f, 700), 120, ribbon);
        Corner(p, w, h, top, decor);
    }

    private static void Corner(Painter p, int w, int h, float top, Decor decor)
    {
        // Anchor near the upper right corner, shared by most ornaments. In a 1000 wide window with
        // a ribbon it is (890, 150).
        float x = w - 110, y = top + 40;
        switch (decor)
        {
            case Decor.Coins:
                EffectArt.Coin(p, 110, top + 40, 40);
                EffectArt.Coin(p, 160, top + 10, 28);
                EffectArt.Coin(p, x, y, 40);
                break;
            case Decor.Sunburst:
                // Two stars flank the ribbon, and a smaller one is centred 30 pixels above the
                // board's edge.
                foreach (var (sx, sy, r) in new[] { (90f, top + 30, 30f), (w - 90f, top + 30, 30f), (140f, top - 30, 18f) })
                {
                    using var star = Shapes.Star(sx, sy, r, r * 0.45f, 5);
                    p.Shape(star, Palette.Yellow, 0.2f, false);
                }
                break;
            case Decor.SadCoin:
            {
                EffectArt.Coin(p, x, y, 42);
                // Both strokes meet at (x + 4, y - 6), so they read as one bent crack; move that
                // point in both calls.
                p.Line(x - 10, y - 36, x + 4, y - 6, 5, Palette.Gold.Shade);
                p.Line(x + 4, y - 6, x - 6, y + 20, 5, Palette.Gold.Shade);
                break;
            }
            case Decor.Heart:
            {
                using var heart = Shapes.Heart(x, y, 48);
                p.Shape(heart, Palette.Red, 0.25f);
                break;
            }
            case Decor.Gears:
            {
                using var gear = Shapes.Star(x, y, 46, 34, 8);
                using var hole = Shapes.Circle(x, y, 14);
                // Cutting the hole out of the path, rather than painting a disc over it, lets the
                // panel show through and gives the hole an outline of its own.
                using var g = Shapes.Minus(gear, hole);
                p.Shape(g, Palette.Grey, 0.25f);
                break;
            }
            case Decor.Info:
            {
                using var bubble = Shapes.Circle(x, y, 42);
                p.Shape(bubble, Palette.Sky, 0.25f);
                using var dot = Shapes.Circle(x, y - 18, 7);
                using var stem = Shapes.RoundRect(x - 6, y - 4, 12, 30, 5);
                p.Fill(dot, Palette.White);
                p.Fill(stem, Palette.White);
                break;
            }
            case Decor.Flag:
            {
                // The 7 pixel ink line under the 4 pixel brown one leaves a 1.5 pixel outline on
                // each side of the pole.
                p.Line(x - 20, y + 44, x - 20, y - 44, 7, Palette.Ink);
                p.Line(x - 20, y + 44, x - 20, y - 44, 4, Palette.Brown.Light);
                using var pennant = Shapes.RoundedPolygon(4, new SKPoint(x - 18, y - 44), new SKPoint(x + 40, y - 26), new SKPoint(x - 18, y - 8));
                p.Shape(pennant, Palette.Red, 0.25f);
                using var star = Shapes.Star(x - 2, y - 26, 9, 4, 5);
                p.Fill(star, Palette.Yellow.Light);
                break;
            }
            case Decor.Pause:
            {
                // The second circle is shifted right and up, so what remains of the first is a
                // crescent open toward the upper right.
                using var moon = Shapes.Minus(Shapes.Circle(x, y, 42), Shapes.Circle(x + 20, y - 14, 36));
                p.Shape(moon, Palette.Yellow, 0.2f);
                break;
            }
        }
    }

    private static void Sunburst(Painter p, float cx, float cy, float r)
    {
        // Each of the 16 rays spans 11.25 degrees and is followed by a gap of the same width: ray
        // 1 runs from 22.5 to 33.75 degrees. The low alpha lets the board's colour through.
        for (int i = 0; i < 16; i++)
        {
            float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 16;
            using var ray = Shapes.Polygon(new SKPoint(cx, cy), new SKPoint(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r), new SKPoint(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r));
            p.Fill(ray, Palette.Yellow.Light.WithAlpha(70));
        }
    }
}
