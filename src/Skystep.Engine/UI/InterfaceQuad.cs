using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A rectangle of the interface as it lands in the world: its four corners, counter-clockwise from the lower-left
/// one of the unrotated rectangle. Axis-aligned unless something up the chain is rotated (a shaking window).
/// </summary>
public readonly record struct InterfaceQuad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public Vector2 Min => Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft));

    public Vector2 Max => Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft));

    public bool IsAxisAligned => BottomLeft.Y == BottomRight.Y && BottomLeft.X == TopLeft.X;

    /// <summary>The world corners of a local rectangle given by its lower-left corner and size.</summary>
    public static InterfaceQuad FromLocal(Transform transform, Vector2 min, Vector2 size)
    {
        var matrix = transform.LocalToWorld2D();
        var max = min + size;
        return new InterfaceQuad(
            Vector2.Transform(min, matrix),
            Vector2.Transform(new Vector2(max.X, min.Y), matrix),
            Vector2.Transform(max, matrix),
            Vector2.Transform(new Vector2(min.X, max.Y), matrix));
    }

    public static InterfaceQuad Of(RectTransform rect)
    {
        var (min, size) = rect.Rect;
        return FromLocal(rect, min, size);
    }
}
