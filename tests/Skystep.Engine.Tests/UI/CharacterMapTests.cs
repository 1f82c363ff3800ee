/*
 * Checks that glyph numbers in a format-4 character map are computed modulo 65536. Format4 builds
 * the smallest table the test needs, CharacterMap.Read parses it, and each case looks up one
 * codepoint.
 */
using System.Buffers.Binary;

namespace Skystep.Engine.Tests.UI;

public sealed class CharacterMapTests
{
    /// <summary>
    /// The glyph is (codepoint + 65431) mod 65536: 104 gives 65535, 105 wraps to 0 and 110 gives 5.
    /// Codepoints 99 and 111 lie outside the segment and also give 0, the missing glyph.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 65531)]
    [InlineData(104, 65535)]
    [InlineData(105, 0)]
    [InlineData(106, 1)]
    [InlineData(110, 5)]
    [InlineData(111, 0)]
    public void A_format_4_segment_whose_glyph_ids_wrap_past_65535_keeps_counting_from_zero(int codepoint, int glyph)
    {
        var map = CharacterMap.Read(new BigEndianReader(Format4(start: 100, end: 110, delta: 65431)), 0);

        Assert.Equal(glyph, map.GlyphIndex(codepoint));
    }

    /// <summary>A character map with one format-4 subtable: the given segment and the closing 0xFFFF one.</summary>
    private static byte[] Format4(int start, int end, int delta)
    {
        // A 12-byte header with one encoding record, 14 bytes of subtable header, 8 bytes for each
        // of the two segments and 2 bytes of padding between end and start codes.
        var data = new byte[12 + 14 + 2 * 8 + 2];
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 12);
        var sub = data.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        // This field holds twice the segment count, so 4 means two segments.
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[14..], (ushort)end);
        BinaryPrimitives.WriteUInt16BigEndian(sub[16..], 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(sub[20..], (ushort)start);
        BinaryPrimitives.WriteUInt16BigEndian(sub[22..], 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(sub[24..], (ushort)delta);
        // The closing segment's delta takes 0xFFFF to 0. The range offsets after it stay zero,
        // which makes the reader add the delta instead of looking in a glyph array.
        BinaryPrimitives.WriteUInt16BigEndian(sub[26..], 1);
        return data;
    }
}
