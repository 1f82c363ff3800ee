/*
 * Paints one sky picture per theme and hands its name to the theme lists. Paint registers a
 * callback that draws through the catalog, and PaintSky lays the layers from back to front:
 * gradient, glow, stars for one theme, wisps, then hills. Stars, wisps and hills draw from one
 * shared random generator, so their order decides the layout as well as the overlap.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Full-screen sky behind the world (the interface's background image, 1242 × 2280): a vertical
/// gradient, a soft sun glow, wisps and three bands of distant hills, lighter as they recede.
/// </summary>
public static class BackgroundArt
{
    /// <summary>
    /// Glow centre, star and wisp ranges and hill heights are fixed pixel numbers, so a change of
    /// size does not move them along.
    /// </summary>
    public const int Width = 1242;
    public const int Height = 2280;

    public static void Paint(SpriteCatalog catalog, ThemeLists themes) =>
        themes.Add(theme =>
        {
            string name = $"background_{theme.Name}";
            catalog.Ui("backgrounds", name, Width, Height, 0, p => PaintSky(p, theme));
            return name;
        });

    private static void PaintSky(Painter p, Theme t)
    {
        var c = p.Canvas;
        // Needs three sky colours; the middle one falls at 0.55 × 2280 = 1254.
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [t.Sky[0], t.Sky[1], t.Sky[2]], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRect(0, 0, Width, Height, sky);
        }

        using (var glow = new SKPaint { Shader = Painter.Radial(300, 1500, 900, t.SunGlow.WithAlpha(170), t.SunGlow.WithAlpha(0)) })
        {
            c.DrawRect(0, 0, Width, Height, glow);
        }

        // The seed is fixed, so themes without stars share the same wisps and hill shapes. Stars
        // take 280 draws first, which gives Purple a different layout.
        var rng = new SeededRandom(4242);
        if (t == Theme.Purple) Stars(p, rng);
        Wisps(p, t, rng);
        // Farthest band first: each later one sits 180 px lower and covers the foot of the one
        // before.
        Hills(p, t.Hills[0], 1650, 150, 3, rng);
        Hills(p, t.Hills[1], 1830, 130, 4, rng);
        Hills(p, t.Hills[2], 2010, 110, 5, rng);
    }

    private static void Stars(Painter p, SeededRandom rng)
    {
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(0f, Width), y = rng.Range(0f, 1100f);
            float r = rng.Range(1.5f, 4.5f);
            // Stars fade downwards: a drawn 200 at y = 700 becomes 100. As y stays below 1100, the
            // factor never drops under about 0.21.
            byte a = (byte)(rng.Range(90f, 230f) * (1f - y / 1400f));
            if (r > 3.8f)
            {
                using var star = Shapes.Star(x, y, r * 2.4f, r * 0.7f, 4, 0);
                p.Fill(star, Palette.White.WithAlpha(a));
            }
            else
            {
                p.Gloss(x, y, r, r, a);
            }
        }
    }

    private static void Wisps(Painter p, Theme t, SeededRandom rng)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Range(-100f, Width), y = rng.Range(250f, 1500f);
            float w = rng.Range(260f, 480f);
            using var paint = new SKPaint
            {
                Color = Palette.White.WithAlpha(t == Theme.Purple ? (byte)40 : (byte)80), IsAntialias = true,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18),
            };
            p.Canvas.DrawRoundRect(new SKRect(x, y, x + w, y + 34), 17, 17, paint);
        }
    }

    /// <summary>One band of rolling hills with a lit rim, its base running off the bottom of the picture.</summary>
    private static void Hills(Painter p, SKColor color, float baseY, float amplitude, int humps, SeededRandom rng)
    {
        using var b = new SKPathBuilder();
        // The shape runs 20 px past the sides and bottom, so no edge shows in the picture.
        b.MoveTo(-20, Height + 20);
        float seg = (Width + 40f) / humps;
        float x = -20, y = baseY + rng.Range(-amplitude * 0.3f, amplitude * 0.3f);
        b.LineTo(x, y);
        for (int i = 0; i < humps; i++)
        {
            float nx = x + seg, ny = baseY + rng.Range(-amplitude * 0.3f, amplitude * 0.3f);
            float peak = baseY - amplitude * rng.Range(0.6f, 1.1f);
            // Both control points lie at the peak height, so the crest gets only three quarters of
            // the way there: from ends at 1650 and a peak of 1500 it reaches 1537.5.
            b.CubicTo(x + seg * 0.25f, peak, x + seg * 0.75f, peak, nx, ny);
            x = nx;
            y = ny;
        }
        b.LineTo(Width + 20, Height + 20);
        b.Close();
        using var hills = b.Detach();
        using var grad = Painter.Vertical(baseY - amplitude, Height, Tone.Lighten(color, 0.1f), Tone.Darken(color, 0.92f));
        p.Fill(hills, grad);
        using var rim = Shapes.Moved(hills, 0, 10);
        // Subtracting a copy moved 10 px down leaves just a strip along the upper edge, which
        // becomes the lit rim.
        using var lit = Shapes.Minus(hills, rim);
        p.Fill(lit, Tone.Lighten(color, 0.35f).WithAlpha(200));
    }
}
