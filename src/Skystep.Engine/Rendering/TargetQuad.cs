using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A quad ready for a backend: its four corners in render-target pixels (y down), the texture coordinates at its
/// lower-left and upper-right corners (u right, v down) and its colour (straight alpha).
/// </summary>
public readonly record struct TargetQuad(
    Vector2 LowerLeft,
    Vector2 LowerRight,
    Vector2 UpperRight,
    Vector2 UpperLeft,
    Vector2 UvAtMin,
    Vector2 UvAtMax,
    Color Color)
{
    /// <summary><paramref name="patch"/> placed by <paramref name="localToTarget"/> (its local units to target pixels); any affine placement, mirrored or turned.</summary>
    public static TargetQuad Place(in TexturePatch patch, Matrix3x2 localToTarget, Color color) => new(
        Vector2.Transform(patch.LocalMin, localToTarget),
        Vector2.Transform(new Vector2(patch.LocalMax.X, patch.LocalMin.Y), localToTarget),
        Vector2.Transform(patch.LocalMax, localToTarget),
        Vector2.Transform(new Vector2(patch.LocalMin.X, patch.LocalMax.Y), localToTarget),
        patch.UvAtMin,
        patch.UvAtMax,
        color);

    /// <summary>The pixels it covers: the area of its parallelogram.</summary>
    public float Area
    {
        get
        {
            var across = LowerRight - LowerLeft;
            var up = UpperLeft - LowerLeft;
            return MathF.Abs(across.X * up.Y - across.Y * up.X);
        }
    }

    public Vector2 Min => Vector2.Min(Vector2.Min(LowerLeft, LowerRight), Vector2.Min(UpperLeft, UpperRight));

    public Vector2 Max => Vector2.Max(Vector2.Max(LowerLeft, LowerRight), Vector2.Max(UpperLeft, UpperRight));
}
