/*
 * Draws raised-looking interface pieces by stacking layers from back to front on the Painter's
 * canvas: blurred shadow, outline, dark base, lit gradient, then highlights or an inner card. Each
 * later layer covers part of the one before, so the order of the calls is what makes the edges and
 * lips visible. The methods keep no state between calls and take their geometry from Shapes and
 * their colour steps from Tone. Shadows and lips reach outside or eat into the given rectangle, so
 * callers must allow for that space.
 */
using SkiaSharp;

namespace Skystep.ArtGen.Toolkit;

/// <summary>Rounded interface panels and chunky buttons: a darker bottom edge and a soft drop shadow.</summary>
public static class Panels
{
    /// <summary>Chunky slab: drop shadow, dark lip below, lit face with a glossy top band.</summary>
    public static void Chunky(Painter p, SKRect face, float radius, Tone tone, float lip)
    {
        var c = p.Canvas;
        using (var shadowPaint = new SKPaint
        {
            Color = Palette.Black.WithAlpha(64), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, lip * 0.8f),
        })
        {
            // The offset has to exceed the lip, or the slab would hide the shadow. With lip 10 the
            // slab ends 10 px below the face and the shadow 16 px below it, before blurring.
            c.DrawRoundRect(new SKRect(face.Left + lip * 0.3f, face.Top + lip * 1.4f, face.Right + lip * 0.3f, face.Bottom + lip * 1.6f), radius, radius, shadowPaint);
        }

        // The body is taller than the face by the lip, and the face is painted over it later, so
        // just the bottom strip keeps the shade colour. The slab therefore extends below the
        // rectangle passed in.
        using var body = Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height + lip, radius);
        p.OutlineOf(body);
        p.Fill(body, tone.Shade);
        using var top = Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height, radius);
        using var grad = Painter.Vertical(face.Top, face.Bottom, Tone.Lighten(tone.Light, 0.12f), tone.Light);
        p.Fill(top, grad);
        // Glossy band along the top: the light comes from above.
        float inset = Math.Max(lip * 0.6f, radius * 0.35f);
        var band = new SKRect(face.Left + inset, face.Top + lip * 0.45f, face.Right - inset, face.Top + face.Height * 0.42f);
        // The corner radius is capped at half the band's height so the corners fit. A face 100
        // high with lip 10 gives a band 37.5 high, so radius 40 yields 18.75 rather than 28.
        using var gloss = Shapes.RoundRect(band.Left, band.Top, band.Width, band.Height, Math.Min(radius * 0.7f, band.Height / 2));
        p.Fill(gloss, Palette.White.WithAlpha(70));
        p.Gloss(face.Left + inset * 0.9f, face.Top + face.Height * 0.28f, lip * 0.55f, lip * 0.55f, 200);
    }

    /// <summary>Window board: outlined rounded panel with a rim, an inner card and a soft drop shadow.</summary>
    public static void Board(Painter p, SKRect r, float radius, Tone rim, SKColor inner)
    {
        var c = p.Canvas;
        using (var shadowPaint = new SKPaint
        {
            Color = Palette.Black.WithAlpha(70), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14),
        })
        {
            c.DrawRoundRect(new SKRect(r.Left + 6, r.Top + 18, r.Right + 6, r.Bottom + 22), radius, radius, shadowPaint);
        }
        using var outer = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, radius);
        p.OutlineOf(outer);
        p.Fill(outer, rim.Shade);
        // Stopping 16 px short leaves a strip of the shade colour as the board's lower edge;
        // unlike Chunky's lip, it lies inside the given rectangle.
        using var rimTop = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height - 16, radius);
        using var rimGrad = Painter.Vertical(r.Top, r.Bottom, Tone.Lighten(rim.Light, 0.15f), rim.Light);
        p.Fill(rimTop, rimGrad);
        float m = 26;
        // The extra 14 px keeps the card clear of the dark edge: it ends 40 px above the board's
        // bottom, leaving 24 px of lit rim. These margins are fixed, so the board must be wider
        // than 52 px, higher than 66 px and have a radius above 15.6.
        using var card = Shapes.RoundRect(r.Left + m, r.Top + m, r.Width - 2 * m, r.Height - 2 * m - 14, radius - m * 0.6f);
        using var cardGrad = Painter.Vertical(r.Top, r.Bottom, inner, Tone.Darken(inner, 0.94f));
        p.OutlineOf(card, p.Outline * 0.6f, Tone.Darken(rim.Shade, 0.8f));
        p.Fill(card, cardGrad);
    }

    /// <summary>Title ribbon across the top of a window, with folded tails.</summary>
    public static void Ribbon(Painter p, float cx, float cy, float width, float height, Tone tone)
    {
        float tail = height * 0.9f, half = width / 2;
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying by side mirrors one set of offsets. For width 400 and height 100 the
            // right tail runs from 168.5 to 258.5 from the centre, so it starts under the band,
            // which is painted afterwards.
            float x0 = cx + side * (half - tail * 0.35f);
            float x1 = cx + side * (half + tail * 0.65f);
            using var tailPath = Shapes.Polygon(
                new SKPoint(x0, cy - height * 0.2f), new SKPoint(x1, cy - height * 0.2f),
                new SKPoint(x1 - side * tail * 0.35f, cy + height * 0.4f),
                new SKPoint(x1, cy + height * 0.95f), new SKPoint(x0, cy + height * 0.95f));
            p.Shape(tailPath, tone.Darker(0.82f), 0, false);
        }
        using var band = new SKPathBuilder();
        band.MoveTo(cx - half, cy - height / 2);
        // A quadratic curve passes halfway between its ends' level and its control point. At
        // height 100 the middle of the top edge is 61 above cy and that of the bottom edge 39
        // below, so the band bows upwards yet stays 100 thick.
        band.QuadTo(cx, cy - height * 0.72f, cx + half, cy - height / 2);
        band.LineTo(cx + half, cy + height / 2);
        band.QuadTo(cx, cy + height * 0.28f, cx - half, cy + height / 2);
        band.Close();
        p.OutlineOf(band);
        using var grad = Painter.Vertical(cy - height / 2, cy + height / 2, Tone.Lighten(tone.Light, 0.15f), tone.Light, tone.Shade);
        p.Fill(band, grad);
        using var shine = new SKPathBuilder();
        shine.MoveTo(cx - half + 24, cy - height * 0.3f);
        shine.QuadTo(cx, cy - height * 0.5f, cx + half - 24, cy - height * 0.3f);
        p.Line(shine, height * 0.09f, Palette.White.WithAlpha(110));
    }
}
