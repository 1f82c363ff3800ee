using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A text label: its string laid out in its rectangle with a named font at a size in interface units (one em),
/// aligned at one of nine places, broken at line feeds and, when <see cref="Wrap"/> is on, at the rectangle's
/// width. An outline (white captions with a dark edge) is drawn by the backend around each glyph. The layout is
/// redone only when something it depends on changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private LayoutKey laidOut;
    private TrueTypeFont? laidOutFont;
    private bool hasLayout;

    public string Content { get; set; } = string.Empty;

    /// <summary>The font's name in the font library; empty for the library's default.</summary>
    public string FontName { get; set; } = string.Empty;

    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    /// <summary>A factor on the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in interface units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public TrueTypeFont? Font => UserInterface.For(this)?.Fonts.Find(FontName);

    /// <summary>The width the text wants unwrapped: its widest line.</summary>
    public float PreferredWidth => CurrentLayout()?.PreferredWidth ?? 0f;

    /// <summary>The height of its lines as laid out in the current width.</summary>
    public float PreferredHeight => CurrentLayout()?.PreferredHeight ?? 0f;

    /// <summary>The glyph placements in the label's local space (origin at its pivot), or none without a font.</summary>
    public TextLayout? CurrentLayout()
    {
        if (RectTransform is not { } rect || Font is not { } font)
        {
            return null;
        }

        var (min, size) = rect.Rect;
        var key = new LayoutKey(Content, FontSize, Alignment, Wrap, LineSpacing, min, size);
        if (hasLayout && font == laidOutFont && key == laidOut)
        {
            return layout;
        }

        layout.Layout(Content, font, new TextLayoutSettings(FontSize, Alignment, Wrap, LineSpacing), min, size);
        if (layout.MissingCodepoints.Count > 0)
        {
            UserInterface.For(this)?.Fonts.ReportMissingGlyphs(font, layout.MissingCodepoints);
        }

        (laidOut, laidOutFont, hasLayout) = (key, font, true);
        return layout;
    }

    internal override void AddTo(InterfaceDrawList list, in InterfaceEntry entry)
    {
        if (CurrentLayout() is not { Glyphs.Count: > 0 } current)
        {
            return;
        }

        var rect = RectTransform!;
        var matrix = rect.LocalToWorld2D();
        var scale = new Vector2(matrix.M21, matrix.M22).Length();
        var start = list.GlyphCount;
        var glyphs = current.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            list.AddGlyph(glyph with { Position = Vector2.Transform(glyph.Position, matrix), Size = glyph.Size * scale });
        }

        list.Add(new InterfaceDrawItem
        {
            Graphic = this,
            Canvas = entry.RootCanvas,
            Kind = InterfaceDrawKind.Text,
            Quad = InterfaceQuad.Of(rect),
            Color = Effective(Color, entry.GroupAlpha),
            Clip = entry.Clip,
            RotationDegrees = MathF.Atan2(matrix.M12, matrix.M11) * (180f / MathF.PI),
            GlyphStart = start,
            GlyphCount = glyphs.Count,
            Font = laidOutFont,
            OutlineColor = Effective(OutlineColor, entry.GroupAlpha),
            OutlineWidth = OutlineWidth * scale,
        });
    }

    private readonly record struct LayoutKey(
        string Content, float FontSize, TextAnchor Alignment, bool Wrap, float LineSpacing, Vector2 Min, Vector2 Size);
}
