using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Interface placement: a rectangle anchored to its parent's rectangle. The anchored position is kept as
/// the truth, so a parent that changes size carries its anchored children along.
/// </summary>
public sealed class RectTransform : Transform
{
    private float localZ;

    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle's size: the anchors' share of the parent's size plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => ParentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>Sets the size directly, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (AnchorMax - AnchorMin);

    /// <summary>The rectangle in local coordinates (origin at the pivot): x, y of the lower-left corner, then width, height.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorReference() + AnchoredPosition, localZ);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
        }
    }

    /// <summary>Convenience for point anchors at the same place.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Anchors spanning the whole parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>World-space corners: lower-left and upper-right (exact when nothing up the chain is rotated).</summary>
    public (Vector3 Min, Vector3 Max) WorldCorners()
    {
        var (min, size) = Rect;
        var a = TransformPoint(new Vector3(min, 0f));
        var b = TransformPoint(new Vector3(min + size, 0f));
        return (Vector3.Min(a, b), Vector3.Max(a, b));
    }

    private Vector2 ParentSize => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var parentSize = parent.Size;
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return -parent.Pivot * parentSize + parentSize * anchor;
    }
}
