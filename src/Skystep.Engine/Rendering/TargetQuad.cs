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

    /// <summary>
    /// The part of the quad that shows the box from <paramref name="boxMin"/> to <paramref name="boxMax"/> of its
    /// picture (texture coordinates), every pixel where it was; false when none of the box lies in the quad.
    /// Mirrored and turned quads and reversed texture coordinates clip alike.
    /// </summary>
    public bool TryClip(Vector2 boxMin, Vector2 boxMax, out TargetQuad clipped)
    {
        clipped = this;
        if (!Clip(UvAtMin.X, UvAtMax.X, boxMin.X, boxMax.X, out var u0, out var u1, out var s0, out var s1)
            || !Clip(UvAtMin.Y, UvAtMax.Y, boxMin.Y, boxMax.Y, out var v0, out var v1, out var t0, out var t1))
        {
            return false;
        }

        if (s0 == 0f && s1 == 1f && t0 == 0f && t1 == 1f)
        {
            return true;
        }

        var origin = LowerLeft;
        var across = LowerRight - LowerLeft;
        var up = UpperLeft - LowerLeft;
        Vector2 At(float s, float t) => origin + (s * across) + (t * up);
        clipped = new TargetQuad(At(s0, t0), At(s1, t0), At(s1, t1), At(s0, t1), new Vector2(u0, v0), new Vector2(u1, v1), Color);
        return true;
    }

    public Vector2 Min => Vector2.Min(Vector2.Min(LowerLeft, LowerRight), Vector2.Min(UpperLeft, UpperRight));

    public Vector2 Max => Vector2.Max(Vector2.Max(LowerLeft, LowerRight), Vector2.Max(UpperLeft, UpperRight));

    /// <summary>
    /// One side's texture coordinate running from <paramref name="from"/> (at the quad's start) to <paramref name="to"/>,
    /// kept within [<paramref name="low"/>, <paramref name="high"/>]: the new ends and where they lie along the side (0 to 1).
    /// </summary>
    private static bool Clip(float from, float to, float low, float high, out float newFrom, out float newTo, out float start, out float end)
    {
        (newFrom, newTo, start, end) = (from, to, 0f, 1f);
        if (from == to)
        {
            return from >= low && from <= high;
        }

        var lowest = MathF.Max(MathF.Min(from, to), low);
        var highest = MathF.Min(MathF.Max(from, to), high);
        if (lowest >= highest)
        {
            return false;
        }

        newFrom = Math.Clamp(from, lowest, highest);
        newTo = Math.Clamp(to, lowest, highest);
        start = (newFrom - from) / (to - from);
        end = (newTo - from) / (to - from);
        return true;
    }
}
