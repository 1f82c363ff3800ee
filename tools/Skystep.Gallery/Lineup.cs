/*
 * Composes one tall PNG from image files in the assets folder: the sky first, then two captioned
 * blocks showing the same characters from two sides. Write fixes the vertical layout by hand, Rows
 * places one block's pictures in a centred grid, and Caption draws a heading. Save is also used by
 * MotionStrip to encode its own surface.
 */
using SkiaSharp;

namespace Skystep.Gallery;

/// <summary>
/// The store page's line-up: all 17 characters from the front (as the shop shows them) over the same 17 from
/// behind (as a run shows them), on the game's sky, drawn from the committed pictures.
/// </summary>
internal static class Lineup
{
    private const int Width = 1080, Height = 1920, PerRow = 6;

    public static void Write(string assets, IReadOnlyList<string> keys, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        using (var sky = SKImage.FromEncodedData(Path.Combine(assets, "sprites", "backgrounds", "background_original.png")))
        {
            canvas.DrawImage(sky, new SKRect(0, 0, Width, Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var typeface = SKTypeface.FromFile(Path.Combine(assets, "fonts", "skystep-bold.ttf"));
        Caption(canvas, typeface, "17 characters", 120);
        // Three rows of 230 end at 880, above the second caption, and the lower block's three rows
        // of 270 end at 1870 of 1920. More than 18 keys would need a fourth row, which this layout
        // has no room for.
        Rows(canvas, assets, keys, "char_front_", 0.5f, 190, 230);
        Caption(canvas, typeface, "and how a run sees them", 1010);
        Rows(canvas, assets, keys, "char_back_", 0.72f, 1060, 270);
        Save(surface, path);
    }

    private static void Rows(SKCanvas canvas, string assets, IReadOnlyList<string> keys, string prefix, float scale, float top, float rowHeight)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            int row = i / PerRow, column = i % PerRow;
            // The last row may be short: with 17 keys it holds 5, so its 180 px cells start at x
            // 90 and the row stays centred.
            var inRow = Math.Min(PerRow, keys.Count - row * PerRow);
            using var picture = SKImage.FromEncodedData(Path.Combine(assets, "sprites", "characters", prefix + keys[i] + ".png"));
            float w = picture.Width * scale, h = picture.Height * scale;
            var cell = Width / (float)PerRow;
            var x = (Width - inRow * cell) / 2f + column * cell + (cell - w) / 2f;
            // Pictures are aligned by their bottom edges, so characters of different heights stand
            // on the same line.
            var y = top + row * rowHeight + rowHeight - h;
            canvas.DrawImage(picture, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }

    private static void Caption(SKCanvas canvas, SKTypeface typeface, string text, float baseline)
    {
        using var font = new SKFont(typeface, 84);
        using var outline = new SKPaint { Color = new SKColor(0xFF2E2238), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The outline goes first: the fill then covers the inner half of the 12 px stroke and
        // leaves about 6 px around the letters.
        canvas.DrawText(text, Width / 2f, baseline, SKTextAlign.Center, font, outline);
        canvas.DrawText(text, Width / 2f, baseline, SKTextAlign.Center, font, fill);
    }

    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces an existing file, but the folder must already exist.
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
