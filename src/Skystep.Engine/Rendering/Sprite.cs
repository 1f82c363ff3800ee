using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A picture: its texture file, its size in pixels, its pivot (normalised, origin at the lower-left corner),
/// its pixels per world unit, and an optional nine-slice border in pixels (left, bottom, right, top).
/// Sizes are known without loading the texture, so headless runs measure exactly as the window does.
/// </summary>
public sealed record Sprite(
    string Name,
    string TexturePath,
    int Width,
    int Height,
    Vector2 Pivot,
    float PixelsPerUnit,
    Vector4 Border = default)
{
    /// <summary>Size in world units (or interface units for interface pictures, whose pixels per unit is 1).</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The picture's rectangle relative to its pivot, in units: lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect => (-Pivot * Size, Size);

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}
