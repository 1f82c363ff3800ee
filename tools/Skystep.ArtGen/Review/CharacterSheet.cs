using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Families;

namespace Skystep.ArtGen.Review;

/// <summary>
/// All 17 characters side by side: front and back large, then front and back at the size a run
/// shows them in a 540 × 960 window, on a sand tile colour so the outlines are judged in place.
/// </summary>
public static class CharacterSheet
{
    /// <summary>World pixels per unit in a 540 × 960 window: the game camera shows 10 units top to bottom.</summary>
    public const float RunPixelsPerUnit = 960f / 10f;

    public const float RunScale = RunPixelsPerUnit / SpriteCatalog.WorldPixelsPerUnit;

    private const int Column = 150, LabelW = 150, NameH = 34;
    private static readonly (string Label, bool Front, float Scale, int Height)[] Rows =
    [
        ("front", true, 0.5f, 196),
        ("back", false, 0.68f, 182),
        ("front, run size", true, RunScale * CharacterArt.BackScale / CharacterArt.FrontScale, 120),
        ("back, run size", false, RunScale, 136),
    ];

    public static void Write(string path, SpriteCatalog catalog, IReadOnlyList<CharacterPlacement> characters, SKTypeface face)
    {
        int w = LabelW + characters.Count * Column, h = NameH + Rows.Sum(r => r.Height) + 10;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xFFF3E2B8));
        using var font = new SKFont(face, 15);
        using var ink = new SKPaint { Color = new SKColor(0xFF2E2238), IsAntialias = true };
        using var band = new SKPaint { Color = new SKColor(0x18000000) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        for (int i = 0; i < characters.Count; i++)
            c.DrawText(characters[i].Name, LabelW + i * Column + Column / 2f, 24, SKTextAlign.Center, font, ink);
        float top = NameH;
        for (int r = 0; r < Rows.Length; r++)
        {
            var row = Rows[r];
            if (r % 2 == 1) c.DrawRect(new SKRect(0, top, w, top + row.Height), band);
            c.DrawText(row.Label, 12, top + row.Height / 2f, SKTextAlign.Left, font, ink);
            for (int i = 0; i < characters.Count; i++)
            {
                var s = catalog[row.Front ? characters[i].Front : characters[i].Back];
                float dw = s.Width * row.Scale, dh = s.Height * row.Scale;
                float x = LabelW + i * Column + (Column - dw) / 2, y = top + row.Height - dh - 4;
                c.DrawImage(s.Image, new SKRect(x, y, x + dw, y + dh), sampling);
            }
            top += row.Height;
        }
        PngFile.Save(surface, path);
    }
}
