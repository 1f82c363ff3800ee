/*
 * Checks that TrueTypeFont reads character maps, advances, line metrics and kerning from font
 * bytes, and rejects broken input with a useful message. TestFontBuilder makes small fonts in
 * memory so that one table or flag can vary at a time, and two tests read real font files as a
 * cross-check. Metrics are compared in font units; methods that take a size scale them by size
 * over units per em.
 */
namespace Skystep.Engine.Tests.UI;

public sealed class TrueTypeFontTests
{
    [Theory]
    [InlineData(TestFontBuilder.CmapKind.Format4Delta)]
    [InlineData(TestFontBuilder.CmapKind.Format4GlyphArray)]
    [InlineData(TestFontBuilder.CmapKind.Format12)]
    public void Every_character_map_format_finds_each_glyph_and_none_for_absent_characters(TestFontBuilder.CmapKind kind)
    {
        var font = TestFontBuilder.Standard(kind);

        for (var i = 0; i < TestFontBuilder.StandardGlyphs.Length; i++)
        {
            var (codepoint, advance) = TestFontBuilder.StandardGlyphs[i];
            // Format 4 maps 16-bit codes, so characters beyond 0xFFFF can be looked up only
            // through format 12.
            if (codepoint > 0xFFFF && kind != TestFontBuilder.CmapKind.Format12)
            {
                continue;
            }

            // Glyph 0 is .notdef, so the builder's first character is glyph 1. A lookup that finds
            // nothing returns 0, which has an advance of its own.
            Assert.Equal(i + 1, font.GlyphIndex(codepoint));
            Assert.Equal(advance, font.AdvanceWidth(font.GlyphIndex(codepoint)));
        }

        Assert.Equal(0, font.GlyphIndex('Z'));
        Assert.Equal(0, font.GlyphIndex(0x1F601));
        Assert.Equal(TestFontBuilder.NotdefAdvance, font.AdvanceWidth(0));
    }

    [Fact]
    public void Reads_units_per_em_line_metrics_and_kerning_pairs()
    {
        var font = TestFontBuilder.Standard();

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.Equal((800, -200, 100), (font.Ascender, font.Descender, font.LineGap));
        // The line height adds ascent, descent and gap: (800 + 200 + 100) × 0.1 = 110.
        Assert.Equal(110f, font.LineHeight(100f), 3);
        Assert.Equal(-100, font.Kerning(font.GlyphIndex('A'), font.GlyphIndex('V')));
        // Pairs are ordered: A before V is kerned, V before A is not.
        Assert.Equal(0, font.Kerning(font.GlyphIndex('V'), font.GlyphIndex('A')));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kerning_pairs_are_read_from_either_layout_of_the_kern_table(bool apple)
    {
        var data = TestFontBuilder.Build(TestFontBuilder.StandardGlyphs, [('A', 'V', -100), ('V', 'A', -80)], TestFontBuilder.CmapKind.Format4Delta, appleKern: apple);
        var font = TrueTypeFont.Parse(data, "kerned");

        // Two pairs with different values make a wrong pair count or a mix-up of left and right
        // show up.
        Assert.Equal(2, font.KerningPairCount);
        Assert.Equal(-80, font.Kerning(font.GlyphIndex('V'), font.GlyphIndex('A')));
    }

    [Fact]
    public void Typographic_metrics_are_used_only_when_the_font_asks_for_them()
    {
        var asks = TestFontBuilder.Standard(useTypoMetrics: true);

        Assert.Equal((900, -300, 0), (asks.Ascender, asks.Descender, asks.LineGap));
        // The hhea values stay readable by their own names even when the typographic ones are in
        // use.
        Assert.Equal((800, -200), (asks.HheaAscender, asks.HheaDescender));
    }

    /// <summary>
    /// The first two inputs are also shorter than a full font header, yet must be reported by their
    /// signature, so the signature has to be checked before the length.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0 }, "collection")]
    [InlineData(new byte[] { 1, 2, 3, 4, 0, 0, 0, 0 }, "not a TrueType")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 5 }, "truncated")]
    public void Broken_files_fail_with_a_message_that_says_why(byte[] data, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse(data, "broken"));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_font_without_a_required_table_names_the_table()
    {
        var data = TestFontBuilder.Build([('A', 600)], [], TestFontBuilder.CmapKind.Format12);
        var hmtx = System.Text.Encoding.ASCII.GetBytes("hmtx");
        // The table directory precedes the table data, so the first match is the directory entry.
        // Changing one letter of the tag hides the table while lengths and offsets stay as they
        // were.
        var at = data.AsSpan().IndexOf(hmtx);
        "hmtX"u8.CopyTo(data.AsSpan(at));

        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFont.Parse(data, "broken"));

        Assert.Contains("'hmtx'", error.Message);
    }

    [Fact]
    public void The_game_font_has_the_metrics_of_LXGW_WenKai()
    {
        var font = FontFiles.LoadGameFont();

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.Equal((928, -256, 0), (font.Ascender, font.Descender, font.LineGap));
        Assert.Equal(690, font.AdvanceWidth(font.GlyphIndex('A')));
        Assert.Equal(700, font.AdvanceWidth(font.GlyphIndex('H')));
        Assert.Equal(350, font.AdvanceWidth(font.GlyphIndex(' ')));
        Assert.Equal(1000, font.AdvanceWidth(font.GlyphIndex('天')));
        Assert.Equal(1000, font.AdvanceWidth(font.GlyphIndex('，')));
        // Without kerning pairs a text's width in this font is the plain sum of its advances,
        // which the layout tests rely on.
        Assert.Equal(0, font.KerningPairCount);
        // Raster height is ascender plus descender, (928 + 256) × 0.1 = 118.4; the cell top is the
        // ascender alone.
        Assert.Equal(118.4f, font.RasterHeightForEm(100f), 3);
        Assert.Equal(92.8f, font.CellTopAboveBaseline(100f), 3);
    }

    [DejaVuFact]
    public void A_real_kern_table_gives_the_pairs_a_font_editor_shows()
    {
        var font = TrueTypeFont.Load(FontFiles.DejaVuSans!);
        // Kerning is keyed by glyph index, so characters are mapped first. Values are in 1/2048 em
        // here, not 1/1000.
        int Pair(char a, char b) => font.Kerning(font.GlyphIndex(a), font.GlyphIndex(b));

        Assert.Equal(2048, font.UnitsPerEm);
        Assert.Equal(36, font.GlyphIndex('A'));
        Assert.Equal(1401, font.AdvanceWidth(36));
        Assert.Equal(-131, Pair('A', 'V'));
        Assert.Equal(-348, Pair('T', 'o'));
        Assert.Equal(0, Pair('A', 'B'));
    }
}
