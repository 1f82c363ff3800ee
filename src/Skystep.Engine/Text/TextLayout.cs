using System.Numerics;
using System.Text;

namespace Skystep.Engine;

/// <summary>
/// Turns a string into glyph placements inside a rectangle: explicit line breaks, optional greedy wrapping at the
/// rectangle's width, kerning, the nine alignments. Reusable: its buffers are kept, so a label that lays out again
/// allocates nothing. Coordinates are the rectangle's own (y up); whitespace gets no placement.
/// </summary>
public sealed class TextLayout
{
    private const float FitTolerance = 0.001f;

    private readonly List<int> codepoints = [];
    private readonly List<int> glyphIds = [];
    private readonly List<float> advances = [];
    private readonly List<float> kernToNext = [];
    private readonly List<(int Start, int End)> paragraphs = [];
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly List<GlyphPlacement> glyphs = [];
    private readonly List<int> missing = [];

    public IReadOnlyList<GlyphPlacement> Glyphs => glyphs;

    /// <summary>Codepoints the font lacks (each once); they were placed as .notdef.</summary>
    public IReadOnlyList<int> MissingCodepoints => missing;

    public int LineCount => lines.Count;

    /// <summary>The widest line when nothing wraps: the width the text wants.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of the laid-out block, from the first line's ascender to the last line's descender.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Width of line <paramref name="index"/> as laid out, trailing spaces left out.</summary>
    public float LineWidth(int index) => lines[index].Width;

    public void Layout(string? text, TrueTypeFont font, in TextLayoutSettings settings, Vector2 rectMin, Vector2 rectSize)
    {
        ArgumentNullException.ThrowIfNull(font);
        Clear();
        Shape(text ?? string.Empty, font, settings.FontSize);
        var wrapWidth = settings.Wrap && rectSize.X > 0f ? rectSize.X : float.PositiveInfinity;
        var widest = 0f;
        foreach (var (start, end) in paragraphs)
        {
            widest = MathF.Max(widest, Width(start, end));
            BreakParagraph(start, end, wrapWidth);
        }

        PreferredWidth = widest;
        Place(font, settings, rectMin, rectSize);
    }

    private void Clear()
    {
        codepoints.Clear();
        glyphIds.Clear();
        advances.Clear();
        kernToNext.Clear();
        paragraphs.Clear();
        lines.Clear();
        glyphs.Clear();
        missing.Clear();
    }

    /// <summary>Glyph, advance and kerning per character, with paragraphs split at line feeds.</summary>
    private void Shape(string text, TrueTypeFont font, float fontSize)
    {
        var scale = fontSize / font.UnitsPerEm;
        var paragraphStart = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                paragraphs.Add((paragraphStart, codepoints.Count));
                paragraphStart = codepoints.Count;
                continue;
            }

            if (codepoint == '\r' || (Rune.IsControl(rune) && codepoint != '\t'))
            {
                continue;
            }

            var glyph = font.GlyphIndex(codepoint);
            if (glyph == 0 && !LineBreakRules.IsSpace(codepoint) && !missing.Contains(codepoint))
            {
                missing.Add(codepoint);
            }

            var last = codepoints.Count - 1;
            if (last >= paragraphStart)
            {
                kernToNext[last] = font.Kerning(glyphIds[last], glyph) * scale;
            }

            codepoints.Add(codepoint);
            glyphIds.Add(glyph);
            advances.Add(font.AdvanceWidth(glyph) * scale);
            kernToNext.Add(0f);
        }

        paragraphs.Add((paragraphStart, codepoints.Count));
    }

    private void BreakParagraph(int start, int end, float wrapWidth)
    {
        if (start == end)
        {
            lines.Add((start, end, 0f));
            return;
        }

        while (start < end)
        {
            var lineEnd = FindLineEnd(start, end, wrapWidth);
            lines.Add((start, lineEnd, Width(start, lineEnd)));
            start = lineEnd;
        }
    }

    /// <summary>Greedy: the line ends at the last break chance that fits, or mid-word when a word alone is too wide.</summary>
    private int FindLineEnd(int start, int end, float wrapWidth)
    {
        if (float.IsPositiveInfinity(wrapWidth))
        {
            return end;
        }

        var pen = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            if (i > start && LineBreakRules.CanBreakBefore(codepoints[i - 1], codepoints[i]))
            {
                lastBreak = i;
            }

            var overflows = pen + advances[i] > wrapWidth + FitTolerance;
            if (overflows && i > start && !LineBreakRules.IsSpace(codepoints[i]))
            {
                return lastBreak > start ? lastBreak : i;
            }

            pen += advances[i] + kernToNext[i];
        }

        return end;
    }

    /// <summary>Width of characters [start, end) on one line; trailing spaces do not count.</summary>
    private float Width(int start, int end)
    {
        while (end > start && LineBreakRules.IsSpace(codepoints[end - 1]))
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += advances[i] + (i < end - 1 ? kernToNext[i] : 0f);
        }

        return width;
    }

    private void Place(TrueTypeFont font, in TextLayoutSettings settings, Vector2 rectMin, Vector2 rectSize)
    {
        var scale = settings.FontSize / font.UnitsPerEm;
        var ascent = font.Ascender * scale;
        var descent = -font.Descender * scale;
        var lineHeight = font.LineHeight(settings.FontSize) * settings.LineSpacing;
        var blockHeight = ascent + descent + (lines.Count - 1) * lineHeight;
        PreferredHeight = blockHeight;

        var (column, row) = ((int)settings.Alignment % 3, (int)settings.Alignment / 3);
        var top = row switch
        {
            0 => rectMin.Y + rectSize.Y,
            1 => rectMin.Y + (rectSize.Y + blockHeight) * 0.5f,
            _ => rectMin.Y + blockHeight,
        };

        for (var index = 0; index < lines.Count; index++)
        {
            var (start, end, width) = lines[index];
            var x = column switch
            {
                0 => rectMin.X,
                1 => rectMin.X + (rectSize.X - width) * 0.5f,
                _ => rectMin.X + rectSize.X - width,
            };
            var baseline = top - ascent - index * lineHeight;
            for (var i = start; i < end; i++)
            {
                var codepoint = codepoints[i];
                if (!LineBreakRules.IsSpace(codepoint))
                {
                    var glyph = glyphIds[i];
                    glyphs.Add(new GlyphPlacement(glyph == 0 ? 0 : codepoint, glyph, new Vector2(x, baseline), settings.FontSize));
                }

                x += advances[i] + kernToNext[i];
            }
        }
    }
}
