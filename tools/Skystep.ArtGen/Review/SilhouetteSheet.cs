/*
 * Checks that the characters can be told apart from behind, and draws a sheet showing the result.
 * Write turns each back picture into a mask of covered pixels, compares every pair, and paints
 * each silhouette with the name of its nearest neighbour. The page is saved before the closest
 * pair is tested against MinDifference, so it is there to look at even when the test throws.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Families;

namespace Skystep.ArtGen.Review;

/// <summary>
/// The back views as flat ink shapes at run size, each with its nearest look-alike. Two
/// silhouettes are compared by the share of their combined area that only one of them covers;
/// all back pictures share a size and a feet point, so they are compared as painted.
/// </summary>
public static class SilhouetteSheet
{
    /// <summary>Below this share of differing area two characters would read as one from behind.</summary>
    public const double MinDifference = 0.15;

    private const int Column = 150, NameH = 46;

    public static void Write(string path, SpriteCatalog catalog, IReadOnlyList<CharacterPlacement> characters, SKTypeface face)
    {
        // Masks follow the order of characters, so one index serves masks, nearest and characters
        // alike.
        var masks = characters.Select(ch => Mask(catalog[ch.Back])).ToList();
        var nearest = new (int Index, double Difference)[characters.Count];
        for (int i = 0; i < masks.Count; i++)
        {
            // Placeholder until a first comparison replaces it. At least two characters are
            // needed, because with only one the index stays -1 and cannot be used to look up a
            // name. On a tie the earlier character is kept.
            nearest[i] = (-1, double.MaxValue);
            for (int j = 0; j < masks.Count; j++)
            {
                if (i == j) continue;
                double d = Difference(masks[i], masks[j]);
                if (d < nearest[i].Difference) nearest[i] = (j, d);
            }
        }

        var first = catalog[characters[0].Back];
        // The cell height comes from the first back picture and is used for the whole row, which
        // relies on the pictures sharing one size.
        int cellH = (int)(first.Height * CharacterSheet.RunScale) + 10;
        using var surface = SKSurface.Create(new SKImageInfo(characters.Count * Column, cellH + NameH, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        using var font = new SKFont(face, 14);
        using var small = new SKFont(face, 11);
        using var ink = new SKPaint { Color = new SKColor(0xFF2E2238), IsAntialias = true };
        using var grey = new SKPaint { Color = new SKColor(0xFF6A6F80), IsAntialias = true };
        // SrcIn keeps the picture's alpha and replaces its colours with ink, turning the sprite
        // into a flat silhouette with soft edges.
        using var shadow = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0xFF2E2238), SKBlendMode.SrcIn) };
        for (int i = 0; i < characters.Count; i++)
        {
            var s = catalog[characters[i].Back];
            float dw = s.Width * CharacterSheet.RunScale, dh = s.Height * CharacterSheet.RunScale;
            float x = i * Column + (Column - dw) / 2;
            c.DrawImage(s.Image, new SKRect(x, 4, x + dw, 4 + dh), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), shadow);
            c.DrawText(characters[i].Name, i * Column + Column / 2f, cellH + 16, SKTextAlign.Center, font, ink);
            var (j, d) = nearest[i];
            c.DrawText($"nearest {characters[j].Name} {d:P0}", i * Column + Column / 2f, cellH + 34, SKTextAlign.Center, small, grey);
        }
        PngFile.Save(surface, path);

        // Nearness need not be mutual, but the smallest difference belongs to both members of its
        // pair; MinBy returns the first of them.
        var closest = nearest.Select((n, i) => (i, n.Index, n.Difference)).MinBy(t => t.Difference);
        Console.WriteLine($"Closest silhouettes at run size: {characters[closest.i].Name} and {characters[closest.Index].Name}, {closest.Difference:P1} apart");
        // A difference of exactly 0.15 passes; only a smaller one stops the run.
        if (closest.Difference < MinDifference)
            throw new InvalidOperationException($"{characters[closest.i].Name} and {characters[closest.Index].Name} look alike from behind at run size ({closest.Difference:P1} of their outline differs; at least {MinDifference:P0} is needed).");
    }

    /// <summary>The picture's covered pixels at run size.</summary>
    private static bool[] Mask(SpriteRecord s)
    {
        // Scaled down before comparing, so details too fine to be seen during a run do not count
        // as a difference.
        int w = (int)(s.Width * CharacterSheet.RunScale), h = (int)(s.Height * CharacterSheet.RunScale);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(s.Image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        // Stored row by row. A pixel counts as covered from alpha 128 up, so faint antialiased
        // edges are left out.
        var mask = new bool[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            mask[y * w + x] = bitmap.GetPixel(x, y).Alpha > 127;
        return mask;
    }

    /// <summary>
    /// Both masks must have the same length, as one index walks them together. If a covers 100
    /// pixels and b covers 90 of those plus 20 others, either is 120 and one is 30, giving 0.25.
    /// Two empty masks give 0, meaning identical.
    /// </summary>
    private static double Difference(bool[] a, bool[] b)
    {
        int either = 0, one = 0;
        for (int k = 0; k < a.Length; k++)
        {
            if (a[k] || b[k]) either++;
            if (a[k] != b[k]) one++;
        }
        return either == 0 ? 0 : (double)one / either;
    }
}
