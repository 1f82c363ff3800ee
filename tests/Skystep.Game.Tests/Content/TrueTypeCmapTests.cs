/*
 * Tests the cmap reader on the shipped font and on small tables built in memory. CmapTable wraps
 * subtables made by Format4 and Format12 with the records that locate them, and the result goes
 * straight to ReadCmapTable, so no font directory is needed. The builders write big-endian numbers
 * through U16 and U32 and must keep to the byte layout the reader expects.
 */
using System.Buffers.Binary;

namespace Skystep.Game.Tests.Content;

public sealed class TrueTypeCmapTests
{
    [Fact]
    public void SubsetFontMapsTheGameCharactersAndNothingElse()
    {
        var font = TrueTypeCmap.ReadFont(RepositoryRoot.Combine("assets/fonts/skystep-regular.ttf"));

        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph('天'));
        // No text of the game uses this character, so a correct subset and reader both leave it out.
        Assert.False(font.HasGlyph('鑫'));
    }

    [Fact]
    public void Format4ReadsDeltaSegmentsAndGlyphArraySegments()
    {
        // One segment of each kind: the first finds glyphs by delta alone, the second through a
        // glyph array with a 0 in its middle.
        var cmap = CmapTable((3, 1, Format4(
            (0x41, 0x43, Delta: 1 - 0x41, Glyphs: null),
            (0x4E00, 0x4E02, Delta: 0, Glyphs: [7, 0, 9]))));

        var map = TrueTypeCmap.ReadCmapTable(cmap);

        // The delta 1 - 0x41 maps 'A' to 1, and the two characters after it to 2 and 3.
        Assert.Equal([1, 2, 3], new[] { 'A', 'B', 'C' }.Select(c => map.GlyphOf(c)));
        Assert.Equal(7, map.GlyphOf(0x4E00));
        Assert.False(map.HasGlyph(0x4E01)); // glyph 0 is "no glyph"
        Assert.Equal(9, map.GlyphOf(0x4E02));
        Assert.False(map.HasGlyph('D'));
    }

    [Fact]
    public void Format12IsPreferredAndReachesBeyondTheBasicPlane()
    {
        // The two subtables disagree on 'A' on purpose: format 4 says 4 and format 12 says 5, so
        // reading 5 proves which was used. Format 4 comes first, so order alone cannot explain the
        // result.
        var cmap = CmapTable(
            (3, 1, Format4((0x41, 0x41, Delta: 4 - 0x41, Glyphs: null))),
            (3, 10, Format12((0x41, 0x42, 5), (0x1F600, 0x1F601, 10))));

        var map = TrueTypeCmap.ReadCmapTable(cmap);

        Assert.Equal(5, map.GlyphOf('A'));
        Assert.Equal(6, map.GlyphOf('B'));
        // Second code point of a group that starts at glyph 10, so 10 + 1.
        Assert.Equal(11, map.GlyphOf(0x1F601));
    }

    private static byte[] CmapTable(params (int Platform, int Encoding, byte[] Subtable)[] subtables)
    {
        var header = new List<byte>();
        U16(header, 0);
        U16(header, subtables.Length);
        // Offsets count from the start of the table, past 4 header bytes and 8 per record: with
        // two subtables the first begins at 20.
        var offset = 4 + 8 * subtables.Length;
        foreach (var (platform, encoding, subtable) in subtables)
        {
            U16(header, platform);
            U16(header, encoding);
            U32(header, offset);
            offset += subtable.Length;
        }
        return [.. header, .. subtables.SelectMany(s => s.Subtable)];
    }

    /// <summary>
    /// Appends the closing 0xFFFF segment itself, so callers pass only real ones, in ascending
    /// order as the format demands. The values are written array by array, not segment by segment.
    /// </summary>
    private static byte[] Format4(params (int Start, int End, int Delta, int[]? Glyphs)[] segments)
    {
        (int Start, int End, int Delta, int[]? Glyphs)[] all = [.. segments, (0xFFFF, 0xFFFF, 1, null)];
        var count = all.Length;
        var table = new List<byte>();
        U16(table, 4);
        U16(table, 0); // length, not read
        U16(table, 0);
        U16(table, count * 2);
        U16(table, 0);
        U16(table, 0);
        U16(table, 0);
        foreach (var s in all)
        {
            U16(table, s.End);
        }
        // Padding word between the end and start arrays; without it the reader would take each
        // later array 2 bytes off.
        U16(table, 0);
        foreach (var s in all)
        {
            U16(table, s.Start);
        }
        foreach (var s in all)
        {
            U16(table, s.Delta & 0xFFFF);
        }
        var glyphArray = new List<int>();
        // With three segments and an empty glyph array, the offset at index 1 is 2 * (3 - 1) = 4:
        // it passes itself and the last offset, and lands on the first glyph. Earlier glyph lists
        // add 2 bytes per entry.
        for (var i = 0; i < count; i++)
        {
            if (all[i].Glyphs is { } glyphs)
            {
                // From this offset's own position to its first entry in the glyph array.
                U16(table, 2 * (count - i) + 2 * glyphArray.Count);
                glyphArray.AddRange(glyphs);
            }
            else
            {
                U16(table, 0);
            }
        }
        glyphArray.ForEach(g => U16(table, g));
        return [.. table];
    }

    private static byte[] Format12(params (int Start, int End, int FirstGlyph)[] groups)
    {
        var table = new List<byte>();
        // The first 12 bytes are format, reserved word, length and language; of these the reader
        // uses only the format.
        U16(table, 12);
        U16(table, 0);
        U32(table, 16 + 12 * groups.Length);
        U32(table, 0);
        U32(table, groups.Length);
        foreach (var (start, end, firstGlyph) in groups)
        {
            U32(table, start);
            U32(table, end);
            U32(table, firstGlyph);
        }
        return [.. table];
    }

    /// <summary>
    /// The cast keeps the low 16 bits, so values must already fit or be masked by the caller.
    /// </summary>
    private static void U16(List<byte> bytes, int value)
    {
        var buffer = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(buffer, (ushort)value);
        bytes.AddRange(buffer);
    }

    private static void U32(List<byte> bytes, int value)
    {
        var buffer = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(buffer, (uint)value);
        bytes.AddRange(buffer);
    }
}
