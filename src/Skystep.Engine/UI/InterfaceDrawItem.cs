using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// One thing for the backend to draw, with everything worked out: where (the four corners in interface units of
/// <see cref="Canvas"/>, which maps them to screen pixels), in what colour (button tint and group opacity applied),
/// with which part of which picture, and for a text its glyphs and outline. The clip rectangle, when not
/// <see cref="InterfaceRect.IsEverything"/>, cuts what is drawn.
/// </summary>
public readonly record struct InterfaceDrawItem
{
    public required Graphic Graphic { get; init; }

    /// <summary>The root canvas: <see cref="Engine.Canvas.InterfaceToScreenPoint"/> and <see cref="Engine.Canvas.ScaleFactor"/> place the item.</summary>
    public required Canvas Canvas { get; init; }

    public required InterfaceDrawKind Kind { get; init; }

    public required InterfaceQuad Quad { get; init; }

    public required Color Color { get; init; }

    public InterfaceRect Clip { get; init; }

    /// <summary>The item's rotation about z in degrees (counter-clockwise), for glyphs and sprites alike.</summary>
    public float RotationDegrees { get; init; }

    /// <summary>The picture; none for a plain colour.</summary>
    public Sprite? Sprite { get; init; }

    public ImageType ImageType { get; init; }

    /// <summary>The part of the picture to draw over <see cref="Quad"/>: u0, v0, u1, v1, normalised, origin lower-left.</summary>
    public Vector4 Uv { get; init; }

    /// <summary>For sliced images: the border (left, bottom, right, top) in interface units along the quad's edges.</summary>
    public Vector4 SliceBorder { get; init; }

    public float FillAmount { get; init; }

    /// <summary>For texts: the glyphs are <c>Glyphs[GlyphStart .. GlyphStart + GlyphCount]</c> of the drawing list.</summary>
    public int GlyphStart { get; init; }

    public int GlyphCount { get; init; }

    public TrueTypeFont? Font { get; init; }

    /// <summary>The outline around each glyph; width 0 when the text has none.</summary>
    public Color OutlineColor { get; init; }

    public float OutlineWidth { get; init; }
}
