/*
 * Immutable colour value, equal when all four channels are equal; nothing here clamps, so callers
 * keep channels in 0..1.
 */
namespace Skystep.Engine;

/// <summary>A colour with float channels in 0..1, alpha included.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Blends alpha like the other channels, without premultiplying: Clear to White at 0.5 gives
    /// 0.5 in all four. A t outside 0..1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    /// <summary>From 0..255 channels, as designers usually write them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
