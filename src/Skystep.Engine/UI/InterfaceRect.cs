using System.Numerics;

namespace Skystep.Engine;

/// <summary>An axis-aligned rectangle in interface units, given by its lower-left and upper-right corners.</summary>
public readonly record struct InterfaceRect(Vector2 Min, Vector2 Max)
{
    public static readonly InterfaceRect Everything = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public bool IsEverything => float.IsNegativeInfinity(Min.X);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public InterfaceRect Intersect(InterfaceRect other) =>
        new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The extent of a rectangle transform's four world corners (exact when nothing is rotated).</summary>
    public static InterfaceRect Of(RectTransform rect)
    {
        var quad = InterfaceQuad.Of(rect);
        return new InterfaceRect(quad.Min, quad.Max);
    }
}
