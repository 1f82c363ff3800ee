/*
 * Holds the fixed colours shared by the painting code, written as alpha, red, green, blue. Plain
 * SKColor entries are single colours, while a Tone carries the Light and Shade that Painter.Shape
 * uses for the fill and the crescent. Changing an entry recolours whatever is painted with it.
 */
using SkiaSharp;

namespace Skystep.ArtGen.Toolkit;

/// <summary>The one cheerful palette every family draws from.</summary>
public static class Palette
{
    /// <summary>
    /// Painter falls back to this colour for outlines and lines when the caller passes none.
    /// </summary>
    public static readonly SKColor Ink = new(0xFF2E2238);
    public static readonly SKColor White = new(0xFFFFFFFF);
    public static readonly SKColor Cream = new(0xFFFFF6E4);
    public static readonly SKColor Black = new(0xFF000000);

    public static readonly Tone Skin = Tone.Of(0xFFFFD9B8);
    public static readonly Tone SkinTan = Tone.Of(0xFFE8B48A);
    public static readonly Tone Blush = Tone.Of(0xFFFF9E9E);

    public static readonly Tone Red = Tone.Of(0xFFF0524F);
    public static readonly Tone Orange = Tone.Of(0xFFFF9A3C);
    public static readonly Tone Yellow = Tone.Of(0xFFFFD23F);
    /// <summary>
    /// Gold and Snow pass their own second argument to Tone.Of, while the other tones rely on its
    /// default.
    /// </summary>
    public static readonly Tone Gold = Tone.Of(0xFFFFC23A, 0.72f);
    public static readonly Tone Lime = Tone.Of(0xFFA5DC4E);
    public static readonly Tone Green = Tone.Of(0xFF5CC25A);
    public static readonly Tone Teal = Tone.Of(0xFF3CC8B4);
    public static readonly Tone Sky = Tone.Of(0xFF5EC4F2);
    public static readonly Tone Blue = Tone.Of(0xFF3F86E8);
    public static readonly Tone Navy = Tone.Of(0xFF34407A);
    public static readonly Tone Purple = Tone.Of(0xFF9A66E0);
    public static readonly Tone Pink = Tone.Of(0xFFFF8FC0);
    public static readonly Tone Brown = Tone.Of(0xFFA86E44);
    public static readonly Tone DarkBrown = Tone.Of(0xFF6E4630);
    public static readonly Tone Grey = Tone.Of(0xFFB7BCC8);
    public static readonly Tone DarkGrey = Tone.Of(0xFF5D6172);
    public static readonly Tone Snow = Tone.Of(0xFFFDFDFD, 0.86f);
    public static readonly Tone Charcoal = Tone.Of(0xFF3A3946);
}
