/*
 * Registers one round and one rectangular button picture per colour in the catalog. Paint walks
 * Colours and hands the catalog a drawing callback for each: Round builds the round button here,
 * while Panels.Chunky draws the rectangular one.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>Chunky round and rectangular buttons in the interface colours (rectangles are nine-slice).</summary>
public static class ButtonArt
{
    /// <summary>
    /// The names become part of the picture names, as in button_round_green, so renaming one
    /// renames its two pictures.
    /// </summary>
    public static readonly (string Name, Tone Tone)[] Colours =
    [
        ("green", Palette.Green), ("orange", Palette.Orange), ("blue", Palette.Blue),
        ("red", Palette.Red), ("yellow", Palette.Yellow), ("purple", Palette.Purple),
    ];

    private const int RoundSize = 200, RoundHeight = 216, Lip = 14;
    private const int RectW = 420, RectH = 184;

    /// <summary>Nine-slice border of the rectangular buttons: left, bottom, right, top.</summary>
    public static readonly int[] RectBorder = [64, 76, 64, 56];

    public static void Paint(SpriteCatalog catalog)
    {
        foreach (var (name, tone) in Colours)
        {
            catalog.Ui("buttons", $"button_round_{name}", RoundSize, RoundHeight, 5f, p => Round(p, tone));
            // Only this shape passes a border: inside it, 292 by 52 pixels are left to stretch.
            catalog.Ui("buttons", $"button_rect_{name}", RectW, RectH, 5f, p => Panels.Chunky(p, new SKRect(18, 12, RectW - 18, RectH - 44), 44, tone, Lip + 2), RectBorder);
        }
    }

    private static void Round(Painter p, Tone tone)
    {
        var c = p.Canvas;
        // The face spans y 12 to 184, the lip reaches 198 and the shadow oval 208, leaving 8 of
        // the 216 rows for blur.
        const float cx = RoundSize / 2f, r = 86, cy = 12 + r;
        using (var shadow = new SKPaint { Color = Palette.Black.WithAlpha(64), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
        {
            c.DrawOval(new SKRect(cx - r + 4, cy - r + Lip + 8, cx + r + 4, cy + r + Lip + 10), shadow);
        }
        // Joining both circles gives face and lip a single outline; the face is then painted over
        // the upper one.
        using var lip = Shapes.Union(Shapes.Circle(cx, cy + Lip, r), Shapes.Circle(cx, cy, r));
        p.OutlineOf(lip);
        p.Fill(lip, tone.Shade);
        using var face = Shapes.Circle(cx, cy, r);
        using var grad = Painter.Vertical(cy - r, cy + r, Tone.Lighten(tone.Light, 0.18f), tone.Light);
        p.Fill(face, grad);
        using var gloss = Shapes.Ellipse(cx, cy - r * 0.5f, r * 0.66f, r * 0.34f);
        p.Fill(gloss, Palette.White.WithAlpha(70));
        p.Gloss(cx - r * 0.58f, cy - r * 0.4f, 8, 11, 210);
    }
}
