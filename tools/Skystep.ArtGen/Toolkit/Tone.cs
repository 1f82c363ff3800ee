using SkiaSharp;

namespace Skystep.ArtGen.Toolkit;

/// <summary>A lit colour and its shaded twin: every painted shape is two-tone.</summary>
public readonly record struct Tone(SKColor Light, SKColor Shade)
{
    /// <summary>Derives the shade by darkening and slightly cooling the lit colour.</summary>
    public static Tone Of(SKColor light, float shade = 0.78f) => new(light, Darken(light, shade));

    public static Tone Of(uint argb, float shade = 0.78f) => Of(new SKColor(argb), shade);

    public Tone Darker(float f) => new(Darken(Light, f), Darken(Shade, f));

    public static SKColor Darken(SKColor c, float f)
    {
        // Pull shadows a touch towards violet so they stay lively instead of muddy.
        float r = c.Red * f, g = c.Green * f * 0.98f, b = Math.Min(255f, c.Blue * f * 1.04f + 4f);
        return new SKColor(Clamp(r), Clamp(g), Clamp(b), c.Alpha);
    }

    public static SKColor Lighten(SKColor c, float f) =>
        new(Clamp(c.Red + (255 - c.Red) * f), Clamp(c.Green + (255 - c.Green) * f), Clamp(c.Blue + (255 - c.Blue) * f), c.Alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new(Clamp(a.Red + (b.Red - a.Red) * t), Clamp(a.Green + (b.Green - a.Green) * t),
            Clamp(a.Blue + (b.Blue - a.Blue) * t), Clamp(a.Alpha + (b.Alpha - a.Alpha) * t));

    private static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
