using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Something the interface draws in its rectangle: an image or a text. Its colour is multiplied by the tint of
/// the button it belongs to and, in alpha, by every canvas group above it. A raycast target is hit by the pointer
/// anywhere in its rectangle, even where it is transparent (invisible tap areas are plain images).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas up the chain, which decides when and where this graphic draws.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The product of the alphas of the enabled canvas groups on this object and above it.</summary>
    public float GroupAlpha
    {
        get
        {
            var alpha = 1f;
            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
                {
                    alpha *= group.Alpha;
                }
            }

            return alpha;
        }
    }

    /// <summary>The colour this graphic draws with now.</summary>
    public Color EffectiveColor => Effective(Color, GroupAlpha);

    /// <summary>Where its rectangle lands in interface units.</summary>
    public InterfaceQuad WorldQuad => RectTransform is { } rect ? InterfaceQuad.Of(rect) : default;

    /// <summary>A multiplier the owning button sets for its pressed and disabled looks.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>True when the interface point lies inside this graphic's rectangle (its rotation and scale undone).</summary>
    public bool ContainsInterfacePoint(Vector2 point)
    {
        if (RectTransform is not { } rect)
        {
            return false;
        }

        var local = rect.InverseTransformPoint(new Vector3(point, 0f));
        var (min, size) = rect.Rect;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }

    /// <summary>Adds what this graphic draws, if anything, to the frame's list.</summary>
    internal abstract void AddTo(InterfaceDrawList list, in InterfaceEntry entry);

    internal Color Effective(Color color, float groupAlpha) =>
        new(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A * groupAlpha);
}
