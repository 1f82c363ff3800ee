/*
 * Paints the two title logos from font outlines. Paint loads both typefaces and registers one
 * sprite for each, and Lettering does the drawing for both with different spacing and weight. It
 * turns each character into a path, tilts and lifts it, merges the paths, thickens the result and
 * then paints it in layers from the shadow up to the highlights.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// The title lettering painted as art: "SKYSTEP" and the Chinese title 天梯跳跳. Letter shapes come
/// from openly licensed Debian fonts (Comfortaa, LXGW WenKai), fattened, outlined and shaded.
/// </summary>
public static class LogoArt
{
    public const string LatinFont = "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf";
    public const string ChineseFont = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf";

    public static void Paint(SpriteCatalog catalog)
    {
        // The callbacks below capture these typefaces, which are disposed when Paint returns, so
        // the callbacks have to run before then.
        using var latin = Load(LatinFont, "fonts-comfortaa");
        using var chinese = Load(ChineseFont, "fonts-lxgw-wenkai");
        catalog.Ui("logo", "logo", 1040, 380, 7f, p => Lettering(p, latin, "SKYSTEP", 1040, 380, 196, 0.9f, 0.09f, true));
        catalog.Ui("logo", "cn_logo", 1000, 380, 7f, p => Lettering(p, chinese, "天梯跳跳", 1000, 380, 200, 1.04f, 0.035f, false));
    }

    /// <summary>
    /// FromFile returns null when it cannot open the font; the exception then names the package to
    /// install.
    /// </summary>
    private static SKTypeface Load(string path, string package) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Logo font missing: apt-get install {package}", path);

    private static void Lettering(Painter p, SKTypeface face, string text, int w, int h, float size, float spacing, float fatten, bool embolden)
    {
        using var font = new SKFont(face, size) { Embolden = embolden };
        var glyphs = new List<SKPath>();
        // Each char is measured alone, so a character outside the basic plane would be split in
        // two. The factor scales the advance: 0.9 tightens the Latin title and 1.04 opens the
        // Chinese one.
        var advances = text.Select(ch => font.MeasureText(ch.ToString()) * spacing).ToArray();
        float total = advances.Sum();
        float x = (w - total) / 2;
        float baseline = h * 0.66f;
        // Lifts for the first four letters are 0, -20, -4 and -24; negative is up, so the title
        // climbs while it bounces.
        for (int i = 0; i < text.Length; i++)
        {
            // Letters bounce along the title like a hop up the steps.
            float lift = (i % 2 == 0 ? 0 : -18) - i * 2;
            float tilt = i % 2 == 0 ? -4 : 4;
            using var glyph = font.GetTextPath(text[i].ToString(), new SKPoint(x, baseline + lift));
            var b = glyph.Bounds;
            glyphs.Add(Shapes.Transformed(glyph, SKMatrix.CreateRotationDegrees(tilt, b.MidX, b.MidY)));
            x += advances[i];
        }

        using var letters = Shapes.Union(glyphs.ToArray());
        // For the Latin title the stroke is 196 * 0.09, about 17.6, so each edge grows by roughly
        // 8.8.
        using var fat = Shapes.Union(letters, Shapes.Stroke(letters, size * fatten));
        var c = p.Canvas;
        using (var shadow = new SKPaint { Color = Palette.Black.WithAlpha(70), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) })
        {
            using var moved = Shapes.Moved(fat, 6, 18);
            c.DrawPath(moved, shadow);
        }
        // A white sticker rim inside a dark outline, a deep lip under the letters, then the lit face.
        using var lip = Shapes.Moved(fat, 0, 12);
        // Each pass is narrower than the last, leaving dark, white and dark rings. Lip and face
        // are stroked together in every pass so their rims merge into one.
        p.OutlineOf(lip, p.Outline * 2.6f);
        p.OutlineOf(fat, p.Outline * 2.6f);
        p.OutlineOf(lip, p.Outline * 1.6f, Palette.White);
        p.OutlineOf(fat, p.Outline * 1.6f, Palette.White);
        p.OutlineOf(lip, p.Outline * 0.7f);
        p.OutlineOf(fat, p.Outline * 0.7f);
        p.Fill(lip, new SKColor(0xFFD9661E));
        var bounds = fat.Bounds;
        using var grad = Painter.Vertical(bounds.Top, bounds.Bottom, new SKColor(0xFFFFF27A), new SKColor(0xFFFFC53A), new SKColor(0xFFFF9A2E));
        p.Fill(fat, grad);
        // Shine: the upper part of each letter is lifted by a soft band.
        using var band = Shapes.RoundRect(bounds.Left - 20, bounds.Top - 20, bounds.Width + 40, bounds.Height * 0.42f + 20, 0);
        using var upper = Shapes.Intersect(fat, band);
        p.Fill(upper, Palette.White.WithAlpha(60));
        using var inner = Shapes.Moved(fat, 0, 7);
        // Subtracting a copy moved down by 7 leaves a thin sliver along the upward-facing edges.
        using var topBand = Shapes.Minus(fat, inner);
        p.Fill(topBand, Palette.White.WithAlpha(200));
        foreach (var g in glyphs) g.Dispose();
        using var sparkle = Shapes.Star(bounds.Right - 10, bounds.Top + 10, 30, 9, 4, 0);
        p.Fill(sparkle, Palette.White);
    }
}
