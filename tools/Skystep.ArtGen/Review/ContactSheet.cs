/*
 * Lays the sprites out in list order on a grid of fixed cells and saves the page as a PNG. Write
 * sizes the page from the sprite count, then for each sprite draws the checkerboard, the scaled
 * picture, its pivot cross and two lines of text, in that order so that the later marks stay on
 * top.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;

namespace Skystep.ArtGen.Review;

/// <summary>A review page showing every picture on a checkerboard cell with its name under it.</summary>
public static class ContactSheet
{
    private const int Cell = 200;
    private const int Label = 34;
    private const int Columns = 12;

    public static void Write(string path, IReadOnlyList<SpriteRecord> sprites, SKTypeface face)
    {
        // Rounds up so that a partly filled last row gets its space: 13 sprites give (13 + 11) /
        // 12 = 2 rows.
        int rows = (sprites.Count + Columns - 1) / Columns;
        int w = Columns * Cell, h = rows * (Cell + Label) + 20;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xFF3B4256));
        using var font = new SKFont(face, 13);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            // Integer division picks the row: sprite 13 lands in column 1, row 1, at x = 200, y =
            // 244.
            float x = i % Columns * Cell, y = i / Columns * (Cell + Label) + 10;
            Checker(c, new SKRect(x + 6, y + 6, x + Cell - 6, y + Cell - 6));
            // Fits the picture into 184 pixels without distorting it. Enlargement stops at 2, so a
            // 50 x 50 sprite is shown at 100 x 100 rather than filling the cell.
            float scale = Math.Min((Cell - 16f) / s.Width, (Cell - 16f) / s.Height);
            scale = Math.Min(scale, 2f);
            float dw = s.Width * scale, dh = s.Height * scale;
            var dest = new SKRect(x + (Cell - dw) / 2, y + (Cell - dh) / 2, x + (Cell + dw) / 2, y + (Cell + dh) / 2);
            c.DrawImage(s.Image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Pivot mark, so odd pivots stand out in review.
            float px = dest.Left + s.PivotX * dw, py = dest.Bottom - s.PivotY * dh;
            // PivotY counts upward from the bottom edge, hence the subtraction from dest.Bottom: 0
            // marks the bottom and 1 the top.
            using var pivot = new SKPaint { Color = new SKColor(0xFFFF2D6F), IsAntialias = true, StrokeWidth = 2, Style = SKPaintStyle.Stroke };
            c.DrawLine(px - 5, py, px + 5, py, pivot);
            c.DrawLine(px, py - 5, px, py + 5, pivot);
            c.DrawText(Fit(s.Name, font, Cell - 8), x + Cell / 2f, y + Cell + 12, SKTextAlign.Center, font, text);
            using var small = new SKFont(face, 11);
            using var grey = new SKPaint { Color = new SKColor(0xFFB8C0D8), IsAntialias = true };
            c.DrawText($"{s.Width}x{s.Height}", x + Cell / 2f, y + Cell + 26, SKTextAlign.Center, small, grey);
        }
        PngFile.Save(surface, path);
    }

    private static string Fit(string s, SKFont font, float width)
    {
        // Drops characters from the end until the name and its ellipsis fit, but keeps at least
        // four, so in a very narrow space the result can still be wider than asked.
        if (font.MeasureText(s) <= width) return s;
        while (s.Length > 4 && font.MeasureText(s + "…") > width) s = s[..^1];
        return s + "…";
    }

    private static void Checker(SKCanvas c, SKRect r)
    {
        using var a = new SKPaint { Color = new SKColor(0xFFD9DDE6) };
        using var b = new SKPaint { Color = new SKColor(0xFFC4C9D4) };
        c.DrawRect(r, a);
        const int step = 12;
        // Odd rows start one step further right, which makes the pattern alternate. The Min calls
        // trim the last squares, since the 188 pixel cell is not a multiple of 12.
        for (float y = r.Top; y < r.Bottom; y += step)
        for (float x = r.Left + ((int)((y - r.Top) / step) % 2) * step; x < r.Right; x += step * 2)
            c.DrawRect(new SKRect(x, y, Math.Min(x + step, r.Right), Math.Min(y + step, r.Bottom)), b);
    }
}
