/*
 * Turns the cmap table of a font into a dictionary from code point to glyph id. ReadFont finds the
 * table in the font's directory and hands its bytes to ReadCmapTable, which picks one Unicode
 * subtable and expands it with ReadFormat12 or ReadFormat4. Numbers are big-endian, and offsets
 * are relative to the slice each method receives. A read beyond the data throws instead of
 * returning a partial map.
 */
using System.Buffers.Binary;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// Reads which characters a TrueType font maps to a glyph, from its <c>cmap</c> table: the
/// full-Unicode subtable (format 12) when the font has one, otherwise the BMP one (format 4).
/// </summary>
internal sealed class TrueTypeCmap
{
    /// <summary>
    /// Holds no entry for glyph 0, the missing glyph, so the presence of a key alone means that the
    /// character can be drawn.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOfCodePoint;

    private TrueTypeCmap(Dictionary<int, int> glyphOfCodePoint)
    {
        _glyphOfCodePoint = glyphOfCodePoint;
    }

    public IReadOnlyCollection<int> CodePoints => _glyphOfCodePoint.Keys;

    public static TrueTypeCmap ReadFont(string path) => ReadFont(File.ReadAllBytes(path));

    public static TrueTypeCmap ReadFont(ReadOnlySpan<byte> font)
    {
        var tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // The table directory follows a 12-byte header in 16-byte records: tag, checksum,
            // offset at 8 and length at 12.
            var record = 12 + 16 * i;
            if (font.Slice(record, 4).SequenceEqual("cmap"u8))
            {
                var offset = (int)U32(font, record + 8);
                var length = (int)U32(font, record + 12);
                return ReadCmapTable(font.Slice(offset, length));
            }
        }
        throw new InvalidDataException("the font has no cmap table");
    }

    /// <summary>Reads a bare cmap table, as it sits inside a font file.</summary>
    public static TrueTypeCmap ReadCmapTable(ReadOnlySpan<byte> cmap)
    {
        var subtableCount = U16(cmap, 2);
        int? fullUnicode = null;
        int? basicPlane = null;
        for (var i = 0; i < subtableCount; i++)
        {
            var record = 4 + 8 * i;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            var format = U16(cmap, offset);
            // Platform 0 is Unicode; on platform 3 (Windows), encoding 1 covers the basic plane
            // and 10 the full range. Other encodings number characters differently and would give
            // wrong code points.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (unicode && format == 12)
            {
                // The first match wins; later subtables of the same format are ignored.
                fullUnicode ??= offset;
            }
            else if (unicode && format == 4)
            {
                basicPlane ??= offset;
            }
        }
        if (fullUnicode is { } format12)
        {
            return new TrueTypeCmap(ReadFormat12(cmap[format12..]));
        }
        if (basicPlane is { } format4)
        {
            return new TrueTypeCmap(ReadFormat4(cmap[format4..]));
        }
        throw new InvalidDataException("the cmap has no Unicode subtable of format 4 or 12");
    }

    public bool HasGlyph(int codePoint) => _glyphOfCodePoint.ContainsKey(codePoint);

    /// <summary>
    /// Gives 0 for an unmapped character, which is also the font's own id for the missing glyph.
    /// </summary>
    public int GlyphOf(int codePoint) => _glyphOfCodePoint.GetValueOrDefault(codePoint);

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        // The table stores twice the segment count. Four parallel arrays of 16-bit values follow
        // the 14-byte header: ends, starts, deltas and range offsets.
        var segments = U16(table, 6) / 2;
        var ends = 14;
        // The extra 2 steps over a padding word between the end and start arrays.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(table, ends + 2 * s);
            var start = U16(table, starts + 2 * s);
            var delta = U16(table, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(table, rangeOffsetAt);
            // Format 4 closes with a segment at 0xFFFF, which is no character and must stay out of
            // the map.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits, which is how a negative delta works: 0x41 with
                    // delta 0xFFC0 gives 0x10001, masked to glyph 1.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own place in the table to the glyph id array.
                    var stored = U16(table, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    // A stored 0 means no glyph and must not have the delta added, or it would
                    // turn into a real id.
                    glyph = stored == 0 ? 0 : (stored + delta) & 0xFFFF;
                }
                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }
        return map;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        // The group count sits at byte 12 and the 12-byte groups start at 16; glyph ids rise by
        // one with each code point inside a group.
        var groups = (int)U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + 12 * g;
            var start = (int)U32(table, group);
            var end = (int)U32(table, group + 4);
            var firstGlyph = (int)U32(table, group + 8);
            for (var c = start; c <= end; c++)
            {
                var glyph = firstGlyph + (c - start);
                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }
        return map;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
