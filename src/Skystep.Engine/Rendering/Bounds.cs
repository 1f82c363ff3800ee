using System.Numerics;

namespace Skystep.Engine;

/// <summary>An axis-aligned box given by its centre and its half sizes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center, size * 0.5f);

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public Vector3 Size => Extents * 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>True when the two boxes overlap in x and y, strictly (touching edges do not count).</summary>
    public bool Overlaps2D(Bounds other) =>
        Max.X > other.Min.X && other.Max.X > Min.X && Max.Y > other.Min.Y && other.Max.Y > Min.Y;

    public Bounds Expanded2D(float amount) => new(Center, Extents + new Vector3(amount, amount, 0f));
}
