namespace Skystep.Engine;

/// <summary>
/// Clips everything under it to its own rectangle (a scroll view's viewport): drawing is cut at the edge and the
/// pointer cannot hit what lies outside. The clip is the rectangle's axis-aligned extent in interface units.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The clip rectangle: lower-left and upper-right corners in interface units.</summary>
    public InterfaceRect ClipRect => RectTransform is { } rect ? InterfaceRect.Of(rect) : InterfaceRect.Everything;
}
