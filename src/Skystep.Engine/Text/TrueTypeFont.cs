namespace Skystep.Engine;

/// <summary>
/// The measuring half of a TrueType or OpenType font: which glyph draws a codepoint, how far each glyph advances,
/// kerning pairs and the line metrics. The engine lays text out with it, so widths, wrapping and alignment come out
/// the same headless as in the window, whose backend only rasterises the glyphs at the placements computed here.
/// All values are in font units; <see cref="UnitsPerEm"/> of them make one em.
/// </summary>
public sealed class TrueTypeFont
{
    private const ushort UseTypographicMetrics = 1 << 7;

    private readonly CharacterMap characters;
    private readonly KerningTable kerning;
    private readonly ushort[] advances;

    private TrueTypeFont(string name, FontTables tables)
    {
        Name = name;
        var reader = tables.Reader;
        var head = tables.Required("head");
        var hhea = tables.Required("hhea");
        UnitsPerEm = reader.UInt16(head + 18);
        if (UnitsPerEm == 0)
        {
            throw new InvalidDataException($"The font '{name}' gives 0 units per em.");
        }

        GlyphCount = reader.UInt16(tables.Required("maxp") + 4);
        HheaAscender = reader.Int16(hhea + 4);
        HheaDescender = reader.Int16(hhea + 6);
        (Ascender, Descender, LineGap) = ChooseLineMetrics(tables, HheaAscender, HheaDescender, reader.Int16(hhea + 8));
        advances = ReadAdvances(reader, tables.Required("hmtx"), reader.UInt16(hhea + 34), GlyphCount);
        characters = CharacterMap.Read(reader, tables.Required("cmap"));
        kerning = tables.Optional("kern") is { } kern ? KerningTable.Read(reader, kern) : KerningTable.Empty;
    }

    /// <summary>The name text labels ask for, usually the file name without its extension.</summary>
    public string Name { get; }

    public int UnitsPerEm { get; }

    public int GlyphCount { get; }

    /// <summary>Height above the baseline of the tallest glyphs, for laying lines out.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline (negative), for laying lines out.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>The <c>hhea</c> ascender: what most rasterisers scale a "pixel height" by, with <see cref="HheaDescender"/>.</summary>
    public int HheaAscender { get; }

    public int HheaDescender { get; }

    public int KerningPairCount => kerning.Count;

    /// <summary>The glyph that draws <paramref name="codepoint"/>; 0, the font's .notdef, when the font has none.</summary>
    public int GlyphIndex(int codepoint) => characters.GlyphIndex(codepoint);

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Every codepoint the font has a glyph for, in rising order.</summary>
    public IEnumerable<int> Codepoints => characters.Codepoints();

    public int AdvanceWidth(int glyphIndex) =>
        advances.Length == 0 ? 0 : advances[Math.Clamp(glyphIndex, 0, advances.Length - 1)];

    /// <summary>The kerning between two glyphs drawn one after the other (usually negative, or 0).</summary>
    public int Kerning(int leftGlyph, int rightGlyph) => kerning.Adjustment(leftGlyph, rightGlyph);

    /// <summary>Line height for a font size given in em: ascender to descender plus the line gap.</summary>
    public float LineHeight(float emSize) => (Ascender - Descender + LineGap) * emSize / UnitsPerEm;

    /// <summary>
    /// The size to ask of a rasteriser that sizes fonts by the hhea ascender-to-descender height (stb_truetype and
    /// the libraries built on it), so that its glyphs come out with an em of <paramref name="emSize"/>.
    /// </summary>
    public float RasterHeightForEm(float emSize) => emSize * (HheaAscender - HheaDescender) / UnitsPerEm;

    /// <summary>How far above the baseline such a rasteriser's glyph cell begins, for an em of <paramref name="emSize"/>.</summary>
    public float CellTopAboveBaseline(float emSize) => emSize * HheaAscender / UnitsPerEm;

    public static TrueTypeFont Load(string path) =>
        Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public static TrueTypeFont Parse(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new TrueTypeFont(name, FontTables.Read(new BigEndianReader(data), name));
    }

    public override string ToString() => Name;

    /// <summary>
    /// The hhea metrics are what rasterisers use too, so lines match the window; OS/2's typographic values win
    /// only when the font asks for them, or when hhea is empty.
    /// </summary>
    private static (int Ascender, int Descender, int LineGap) ChooseLineMetrics(
        FontTables tables, int hheaAscender, int hheaDescender, int hheaLineGap)
    {
        if (tables.Optional("OS/2") is { } os2 && tables.Reader.Length >= os2 + 74)
        {
            var reader = tables.Reader;
            var useTypo = (reader.UInt16(os2 + 62) & UseTypographicMetrics) != 0;
            if (useTypo || (hheaAscender == 0 && hheaDescender == 0))
            {
                return (reader.Int16(os2 + 68), reader.Int16(os2 + 70), reader.Int16(os2 + 72));
            }
        }

        return (hheaAscender, hheaDescender, hheaLineGap);
    }

    /// <summary>Glyphs past the last full metric share its advance (monospaced tails).</summary>
    private static ushort[] ReadAdvances(BigEndianReader reader, int hmtx, int metricCount, int glyphCount)
    {
        var advances = new ushort[Math.Max(glyphCount, metricCount)];
        ushort last = 0;
        for (var glyph = 0; glyph < advances.Length; glyph++)
        {
            if (glyph < metricCount)
            {
                last = reader.UInt16(hmtx + glyph * 4);
            }

            advances[glyph] = last;
        }

        return advances;
    }
}
