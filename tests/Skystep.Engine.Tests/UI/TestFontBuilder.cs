/*
 * Builds the bytes of a small font table by table and puts them into one file. Build numbers the
 * glyphs, asks one method per table for its bytes, and hands them to Assemble, which writes the
 * directory and pads the data. Numbers are big-endian, as TrueType demands, and fields that no
 * line writes stay zero, checksums and search hints among them. There are no outlines: the file
 * serves metrics, character mapping and kerning. Standard goes one step further and parses the
 * result.
 */
using System.Buffers.Binary;

namespace Skystep.Engine.Tests.UI;

/// <summary>
/// Writes a tiny TrueType file in memory with chosen advances and kerning pairs, so the reader and the layout can be
/// checked against numbers we know exactly. 1000 units per em, ascender 800, descender −200, line gap 100.
/// Glyph 0 is .notdef (advance 500); the listed characters get glyphs 1, 2, … in order.
/// </summary>
public static class TestFontBuilder
{
    public const int NotdefAdvance = 500;

    public enum CmapKind
    {
        /// <summary>
        /// The glyph is the code plus the segment's delta, modulo 65536.
        /// </summary>
        Format4Delta,
        /// <summary>
        /// The glyph is looked up in an array behind the segments, through the segment's range
        /// offset.
        /// </summary>
        Format4GlyphArray,
        /// <summary>
        /// Codes have 32 bits here, so characters beyond the basic plane fit too.
        /// </summary>
        Format12,
    }

    /// <summary>The characters of <see cref="Standard"/>: Latin, a hyphen, and Chinese with its punctuation.</summary>
    public static readonly (int Codepoint, int Advance)[] StandardGlyphs =
    [
        (' ', 250), ('A', 600), ('B', 700), ('V', 600), ('W', 900), ('i', 200), ('-', 300),
        ('中', 1000), ('文', 1000), ('，', 1000), ('。', 1000), (0x1F600, 1200),
    ];

    /// <summary>
    /// U+1F600 has no place in format 4: with the two format 4 kinds its glyph exists, but no
    /// character maps to it.
    /// </summary>
    public static TrueTypeFont Standard(CmapKind cmap = CmapKind.Format12, bool useTypoMetrics = false) =>
        TrueTypeFont.Parse(Build(StandardGlyphs, [('A', 'V', -100)], cmap, useTypoMetrics), "test-font");

    /// <summary>
    /// A kerning pair must name characters from the glyph list, or the lookup of its glyph throws.
    /// With an empty kerning list the font gets no kern table, and appleKern then has no effect. A
    /// character listed twice maps to its last glyph.
    /// </summary>
    public static byte[] Build(
        (int Codepoint, int Advance)[] glyphs,
        (int Left, int Right, int Value)[] kerning,
        CmapKind cmap,
        bool useTypoMetrics = false,
        bool appleKern = false)
    {
        var glyphOf = new Dictionary<int, int>();
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphOf[glyphs[i].Codepoint] = i + 1;
        }

        // The table directory has to be sorted by tag. Ordinal order compares character codes, so
        // OS/2 comes before cmap.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["head"] = Head(),
            ["hhea"] = Hhea(glyphs.Length + 1),
            ["maxp"] = Maxp(glyphs.Length + 1),
            ["hmtx"] = Hmtx(glyphs),
            ["cmap"] = cmap == CmapKind.Format12 ? CmapFormat12(glyphOf) : CmapFormat4(glyphOf, cmap == CmapKind.Format4GlyphArray),
            ["OS/2"] = Os2(useTypoMetrics),
        };
        if (kerning.Length > 0)
        {
            var pairs = kerning.Select(k => (glyphOf[k.Left], glyphOf[k.Right], k.Value)).ToArray();
            tables["kern"] = appleKern ? AppleKern(pairs) : Kern(pairs);
        }

        return Assemble(tables);
    }

    private static byte[] Assemble(SortedDictionary<string, byte[]> tables)
    {
        var output = new List<byte>();
        var header = new byte[12 + 16 * tables.Count];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Count);
        // The header goes in unfinished to reserve its space, so that output.Count is the true
        // file offset of the next table. The finished header replaces it at the end.
        output.AddRange(header);
        var index = 0;
        foreach (var (tag, data) in tables)
        {
            var record = header.AsSpan(12 + index * 16);
            for (var c = 0; c < 4; c++)
            {
                record[c] = (byte)tag[c];
            }

            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)output.Count);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            output.AddRange(data);
            // Tables start on 4-byte boundaries, while the length recorded above leaves the
            // padding out: maxp has 6 bytes and takes up 8.
            while (output.Count % 4 != 0)
            {
                output.Add(0);
            }

            index++;
        }

        var bytes = output.ToArray();
        header.CopyTo(bytes, 0);
        return bytes;
    }

    private static byte[] Head()
    {
        var table = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(table, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(18), 1000);
        return table;
    }

    private static byte[] Hhea(int metrics)
    {
        var table = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(table, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(6), -200);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(8), 100);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(34), (ushort)metrics);
        return table;
    }

    private static byte[] Maxp(int glyphCount)
    {
        var table = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(table, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(4), (ushort)glyphCount);
        return table;
    }

    private static byte[] Hmtx((int Codepoint, int Advance)[] glyphs)
    {
        var table = new byte[(glyphs.Length + 1) * 4];
        BinaryPrimitives.WriteUInt16BigEndian(table, NotdefAdvance);
        for (var i = 0; i < glyphs.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan((i + 1) * 4), (ushort)glyphs[i].Advance);
        }

        return table;
    }

    /// <summary>Typographic metrics that differ from hhea (900/−300/0), to see which set the reader picks.</summary>
    private static byte[] Os2(bool useTypoMetrics)
    {
        var table = new byte[78];
        // Bit 7 tells a reader to prefer the typographic metrics; bit 6 merely marks a regular
        // style and makes no such request.
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(62), (ushort)(useTypoMetrics ? 1 << 7 : 1 << 6));
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(68), 900);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(70), -300);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(72), 0);
        return table;
    }

    private static byte[] CmapHeader(int platform, int encoding, out int subtableStart)
    {
        var header = new byte[12];
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)platform);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6), (ushort)encoding);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), 12);
        subtableStart = 12;
        return header;
    }

    private static byte[] CmapFormat12(Dictionary<int, int> glyphOf)
    {
        var header = CmapHeader(3, 10, out _);
        // Groups must ascend by code. Each one here covers a single character, so start and end
        // are equal.
        var codes = glyphOf.Keys.Order().ToArray();
        var sub = new byte[16 + codes.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(4), (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(12), (uint)codes.Length);
        for (var i = 0; i < codes.Length; i++)
        {
            var group = sub.AsSpan(16 + i * 12);
            BinaryPrimitives.WriteUInt32BigEndian(group, (uint)codes[i]);
            BinaryPrimitives.WriteUInt32BigEndian(group[4..], (uint)codes[i]);
            BinaryPrimitives.WriteUInt32BigEndian(group[8..], (uint)glyphOf[codes[i]]);
        }

        return [.. header, .. sub];
    }

    /// <summary>One segment per character (basic plane only), plus the closing 0xFFFF segment.</summary>
    private static byte[] CmapFormat4(Dictionary<int, int> glyphOf, bool useGlyphArray)
    {
        var header = CmapHeader(3, 1, out _);
        // 0xFFFF is kept for the closing segment, and higher codes do not fit into 16 bits.
        var codes = glyphOf.Keys.Where(c => c < 0xFFFF).Order().ToArray();
        var segments = codes.Length + 1;
        var arrays = 14 + segments * 8 + 2;
        var sub = new byte[arrays + (useGlyphArray ? codes.Length * 2 : 0)];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(6), (ushort)(segments * 2));
        var ends = 14;
        // The extra 2 bytes skip the reserved field between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var code = s < codes.Length ? codes[s] : 0xFFFF;
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ends + s * 2), (ushort)code);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(starts + s * 2), (ushort)code);
            if (s == codes.Length)
            {
                // 0xFFFF + 1 wraps to 0, so the closing segment leads to .notdef.
                BinaryPrimitives.WriteInt16BigEndian(sub.AsSpan(deltas + s * 2), 1);
                continue;
            }

            if (useGlyphArray)
            {
                var entry = arrays + s * 2;
                var rangeOffsetAt = rangeOffsets + s * 2;
                // A range offset counts from its own place in the table, not from the table's
                // start. With 12 segments the first sits at 88 and its entry at 112, which gives
                // 24.
                BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(rangeOffsetAt), (ushort)(entry - rangeOffsetAt));
                BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(entry), (ushort)glyphOf[code]);
            }
            else
            {
                // The sum wraps at 65536, so the delta may too: U+FF0C is 65292 and glyph 10 in
                // the standard set, −65282 becomes 254, and 65292 + 254 = 65546 wraps back to 10.
                BinaryPrimitives.WriteInt16BigEndian(sub.AsSpan(deltas + s * 2), unchecked((short)(glyphOf[code] - code)));
            }
        }

        return [.. header, .. sub];
    }

    /// <summary>The same pairs in Apple's layout: a 32-bit version and count, 8-byte subtable headers.</summary>
    private static byte[] AppleKern((int Left, int Right, int Value)[] pairs)
    {
        var microsoft = Kern(pairs);
        var table = new byte[8 + 8 + 8 + pairs.Length * 6];
        BinaryPrimitives.WriteUInt32BigEndian(table, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(8), (uint)(table.Length - 8));
        // Leaves out Microsoft's 4-byte table header and 6-byte subtable header. What follows, the
        // pair count, search fields and pairs, is the same in both layouts and lands behind
        // Apple's 8 + 8 header bytes.
        microsoft.AsSpan(4 + 6).CopyTo(table.AsSpan(16));
        return table;
    }

    private static byte[] Kern((int Left, int Right, int Value)[] pairs)
    {
        // 4 bytes of table header, 6 of subtable header, 8 for the pair count and search fields,
        // then 6 per pair.
        var table = new byte[4 + 14 + pairs.Length * 6];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), 1);
        var sub = table.AsSpan(4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)(14 + pairs.Length * 6));
        BinaryPrimitives.WriteUInt16BigEndian(sub[4..], 0x0001);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)pairs.Length);
        // Pairs keep the order given; a reader that searches by halves needs them sorted by left,
        // then right glyph.
        for (var i = 0; i < pairs.Length; i++)
        {
            var pair = sub[(14 + i * 6)..];
            BinaryPrimitives.WriteUInt16BigEndian(pair, (ushort)pairs[i].Left);
            BinaryPrimitives.WriteUInt16BigEndian(pair[2..], (ushort)pairs[i].Right);
            BinaryPrimitives.WriteInt16BigEndian(pair[4..], (short)pairs[i].Value);
        }

        return table;
    }
}
