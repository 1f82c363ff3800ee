using SkiaSharp;

namespace Skystep.ArtGen.Toolkit;

/// <summary>
/// The house style in one place: outlined two-tone shapes lit from the upper left, soft
/// highlights, soft shadow ellipses and glow. Every family paints through this class.
/// </summary>
public sealed class Painter
{
    public Painter(SKCanvas canvas, float outline)
    {
        Canvas = canvas;
        Outline = outline;
    }

    public SKCanvas Canvas { get; }

    /// <summary>Outline width in pixels, about 2 % of the picture's subject height.</summary>
    public float Outline { get; set; }

    /// <summary>
    /// Outline (outside the shape), lit fill, a shaded crescent on the lower right and an
    /// optional soft highlight on the upper left.
    /// </summary>
    public void Shape(SKPath path, Tone tone, float shadeDepth = 0.22f, bool highlight = true)
    {
        OutlineOf(path);
        Fill(path, tone.Light);
        Shade(path, tone.Shade, shadeDepth);
        if (highlight) Highlight(path);
    }

    public void Shape(SKPathBuilder path, Tone tone, float shadeDepth = 0.22f, bool highlight = true)
    {
        using var snapshot = path.Snapshot();
        Shape(snapshot, tone, shadeDepth, highlight);
    }

    public void Flat(SKPathBuilder path, SKColor color, bool outline = true)
    {
        using var snapshot = path.Snapshot();
        Flat(snapshot, color, outline);
    }

    public void Fill(SKPathBuilder path, SKColor color)
    {
        using var snapshot = path.Snapshot();
        Fill(snapshot, color);
    }

    public void Fill(SKPathBuilder path, SKShader shader)
    {
        using var snapshot = path.Snapshot();
        Fill(snapshot, shader);
    }

    public void OutlineOf(SKPathBuilder path, float? width = null, SKColor? color = null)
    {
        using var snapshot = path.Snapshot();
        OutlineOf(snapshot, width, color);
    }

    public void Line(SKPathBuilder centreLine, float width, SKColor? color = null)
    {
        using var snapshot = centreLine.Snapshot();
        Line(snapshot, width, color);
    }

    /// <summary>Outline and single-colour fill, for small details.</summary>
    public void Flat(SKPath path, SKColor color, bool outline = true)
    {
        if (outline) OutlineOf(path);
        Fill(path, color);
    }

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void OutlineOf(SKPath path, float? width = null, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            Color = color ?? Palette.Ink, IsAntialias = true, Style = SKPaintStyle.Stroke,
            StrokeWidth = (width ?? Outline) * 2, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Shaded crescent: the part of the shape not covered by itself moved toward the light.</summary>
    public void Shade(SKPath path, SKColor shade, float depth = 0.22f)
    {
        if (depth <= 0) return;
        var b = path.Bounds;
        float d = Math.Max(b.Width, b.Height) * depth * 0.5f;
        using var lit = Shapes.Moved(path, -d, -d * 1.1f);
        using var crescent = Shapes.Minus(path, lit);
        Fill(crescent, shade);
    }

    /// <summary>Soft white glow in the upper-left part of the shape, clipped to it.</summary>
    public void Highlight(SKPath path, float strength = 0.55f)
    {
        var b = path.Bounds;
        float cx = b.Left + b.Width * 0.34f, cy = b.Top + b.Height * 0.3f;
        float rx = b.Width * 0.22f, ry = b.Height * 0.16f;
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        using var paint = new SKPaint
        {
            Color = Palette.White.WithAlpha((byte)(255 * strength)), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1.5f, Math.Min(rx, ry) * 0.45f)),
        };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
        Canvas.Restore();
    }

    /// <summary>A small hard sparkle (gloss dot) for eyes, coins and buttons.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, byte alpha = 235)
    {
        using var paint = new SKPaint { Color = Palette.White.WithAlpha(alpha), IsAntialias = true };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>Soft shadow ellipse at about 25 % opacity.</summary>
    public void SoftShadow(float cx, float cy, float rx, float ry, float opacity = 0.25f)
    {
        using var paint = new SKPaint
        {
            Color = Palette.Black.WithAlpha((byte)(255 * opacity)), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, ry * 0.35f)),
        };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>Blurred coloured glow behind a shape (fire, magic, coins).</summary>
    public void Glow(SKPath path, SKColor color, float sigma)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>An inked line with round caps, for mouths, brows, cracks and seams.</summary>
    public void Line(SKPath centreLine, float width, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            Color = color ?? Palette.Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        Canvas.DrawPath(centreLine, paint);
    }

    public void Line(float x1, float y1, float x2, float y2, float width, SKColor? color = null)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x1, y1);
        p.LineTo(x2, y2);
        Line(p, width, color);
    }

    /// <summary>Paints inside a clip; used for patterns (spots, stripes) that must not spill.</summary>
    public void Within(SKPath clip, Action inside)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, antialias: true);
        inside();
        Canvas.Restore();
    }

    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float r, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, SKShaderTileMode.Clamp);
}
