using SkiaSharp;
using Skystep.ArtGen.Families;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.AppIcon;

/// <summary>
/// The game's mark for desktops and file managers: three grass steps climbing a sky-blue tile toward a gold star.
/// It is painted afresh at every size rather than scaled down, so the outlines stay at least a pixel wide and the
/// smallest sizes drop the details that would only blur (the strata and the sparkle).
/// </summary>
public static class AppIconArt
{
    /// <summary>The design's own square: every coordinate below is on a 512-unit canvas.</summary>
    private const float Design = 512f;

    private static readonly SKColor SkyTop = new(0xFF3E9CE6);
    private static readonly SKColor SkyBottom = new(0xFFBFE9FF);

    /// <summary>One PNG of the mark, <paramref name="size"/> pixels square.</summary>
    public static byte[] Png(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        float scale = size / Design;
        canvas.Scale(scale);
        // An outline never thinner than one pixel, whatever the size; about 2 % of the mark at the large sizes.
        var painter = new Painter(canvas, Math.Max(7f, 0.75f / scale));
        Paint(painter, detailed: size >= 48);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Paint(Painter p, bool detailed)
    {
        using var tile = Shapes.RoundRect(20, 20, Design - 40, Design - 40, 104);
        using var sky = Painter.Vertical(20, Design - 20, SkyTop, Tone.Mix(SkyTop, SkyBottom, 0.55f), SkyBottom);
        p.OutlineOf(tile);
        p.Fill(tile, sky);
        p.Within(tile, () =>
        {
            if (detailed)
            {
                // A far hill and a cloud keep the sky from reading as a flat button.
                using var hill = Shapes.Ellipse(140, 520, 260, 120);
                p.Fill(hill, new SKColor(0xFF98CFB8));
                using var cloud = Shapes.Union(Shapes.Circle(112, 150, 34), Shapes.Circle(150, 136, 44), Shapes.Circle(190, 154, 30));
                p.Fill(cloud, Palette.White.WithAlpha(215));
            }

            // Back to front: the highest step is the farthest away.
            Step(p, 352, 216, detailed);
            Step(p, 256, 300, detailed);
            Step(p, 160, 384, detailed);
        });

        Star(p, 360, 104, detailed);
    }

    /// <summary>One iso block: the lit grass top, the middle-tone left side, the darkest right side.</summary>
    private static void Step(Painter p, float cx, float cy, bool detailed)
    {
        const float hw = 92, hh = 54, depth = 64;
        var theme = Theme.Green;
        SKPoint top = new(cx, cy - hh), right = new(cx + hw, cy), bottom = new(cx, cy + hh), left = new(cx - hw, cy);
        using var face = Shapes.Polygon(top, right, bottom, left);
        using var leftSide = Shapes.Polygon(left, bottom, new SKPoint(bottom.X, bottom.Y + depth), new SKPoint(left.X, left.Y + depth * 0.7f));
        using var rightSide = Shapes.Polygon(bottom, right, new SKPoint(right.X, right.Y + depth * 0.7f), new SKPoint(bottom.X, bottom.Y + depth));
        using var block = Shapes.Union(face, leftSide, rightSide);
        p.OutlineOf(block);
        p.Fill(leftSide, theme.LeftSide);
        p.Fill(rightSide, theme.RightSide);
        if (detailed)
        {
            p.Line(left.X + 14, left.Y + depth * 0.42f, bottom.X - 10, bottom.Y + depth * 0.5f, 5, theme.Strata);
            p.Line(bottom.X + 10, bottom.Y + depth * 0.5f, right.X - 14, right.Y + depth * 0.42f, 5, theme.Strata);
        }

        using var grass = SKShader.CreateLinearGradient(new SKPoint(cx - hw * 0.5f, top.Y), new SKPoint(cx + hw * 0.5f, bottom.Y),
            [Tone.Lighten(theme.Top.Light, 0.2f), theme.Top.Light, theme.Top.Shade], SKShaderTileMode.Clamp);
        p.Fill(face, grass);
        p.OutlineOf(face, p.Outline * 0.45f, Tone.Darken(theme.Top.Shade, 0.6f));
    }

    private static void Star(Painter p, float cx, float cy, bool detailed)
    {
        using var star = Shapes.Star(cx, cy, 70, 32, 5);
        p.Shape(star, Palette.Gold, highlight: detailed);
        if (detailed)
        {
            p.Gloss(cx - 18, cy - 20, 9, 6);
        }
    }
}
