/*
 * Collects kerning pairs into one dictionary keyed by both glyph indices. Read tells the two table
 * layouts apart and passes control to ReadMicrosoft or ReadApple, which step through the subtables
 * and send the usable ones to ReadPairs. Adjustment then looks pairs up in font units, giving 0
 * for an unlisted pair.
 */
namespace Skystep.Engine;

/// <summary>
/// Horizontal kerning pairs from the <c>kern</c> table (format 0 subtables, in the Microsoft layout or Apple's).
/// Fonts that kern only through GPOS have none here, and their text is laid out unkerned in the window too.
/// </summary>
internal sealed class KerningTable
{
    public static readonly KerningTable Empty = new([]);

    private readonly Dictionary<uint, short> pairs;

    private KerningTable(Dictionary<uint, short> pairs) => this.pairs = pairs;

    public int Count => pairs.Count;

    public int Adjustment(int leftGlyph, int rightGlyph) =>
        pairs.Count != 0 && pairs.TryGetValue(Key(leftGlyph, rightGlyph), out var value) ? value : 0;

    public static KerningTable Read(BigEndianReader reader, int offset)
    {
        var pairs = new Dictionary<uint, short>();
        // Microsoft's layout opens with a 16-bit version 0, Apple's with a 32-bit version 1.0,
        // whose upper half reads as 1.
        if (reader.UInt16(offset) == 0)
        {
            ReadMicrosoft(reader, offset, pairs);
        }
        else
        {
            ReadApple(reader, offset, pairs);
        }

        return new KerningTable(pairs);
    }

    private static void ReadMicrosoft(BigEndianReader reader, int offset, Dictionary<uint, short> pairs)
    {
        var tables = reader.UInt16(offset + 2);
        var subtable = offset + 4;
        for (var t = 0; t < tables; t++)
        {
            var length = reader.UInt16(subtable + 2);
            var coverage = reader.UInt16(subtable + 4);
            // The low three bits must say horizontal, not minimum values, not cross-stream; the
            // high byte is the format. Coverage 0x0001 and 0x0009 pass, the latter also setting
            // the override bit.
            var isHorizontalFormat0 = (coverage & 0x7) == 0x1 && coverage >> 8 == 0;
            if (isHorizontalFormat0)
            {
                ReadPairs(reader, subtable + 6, pairs, overrides: (coverage & 0x8) != 0);
            }

            // Skipped subtables must be stepped over too, or the next header would be read from
            // the wrong place.
            subtable += length;
        }
    }

    private static void ReadApple(BigEndianReader reader, int offset, Dictionary<uint, short> pairs)
    {
        var tables = reader.UInt32(offset + 4);
        var subtable = offset + 8;
        for (var t = 0; t < tables; t++)
        {
            var length = (int)reader.UInt32(subtable);
            var coverage = reader.UInt16(subtable + 4);
            // Apple's top three bits flag vertical, cross-stream and variation kerning, and the
            // format is in the low byte.
            var isHorizontalFormat0 = (coverage & 0xE000) == 0 && (coverage & 0xFF) == 0;
            if (isHorizontalFormat0)
            {
                ReadPairs(reader, subtable + 8, pairs, overrides: false);
            }

            subtable += length;
        }
    }

    private static void ReadPairs(BigEndianReader reader, int offset, Dictionary<uint, short> pairs, bool overrides)
    {
        var count = reader.UInt16(offset);
        for (var i = 0; i < count; i++)
        {
            var pair = offset + 8 + i * 6;
            var key = Key(reader.UInt16(pair), reader.UInt16(pair + 2));
            var value = reader.Int16(pair + 4);
            // Subtables accumulate unless one overrides: -50 followed by -20 gives -70, or -20
            // with override.
            if (overrides || !pairs.TryGetValue(key, out var sum))
            {
                pairs[key] = value;
            }
            else
            {
                pairs[key] = (short)(sum + value);
            }
        }
    }

    /// <summary>
    /// Left glyph in the upper 16 bits, right in the lower, so order matters: (3, 5) gives
    /// 0x00030005, (5, 3) gives 0x00050003.
    /// </summary>
    private static uint Key(int left, int right) => ((uint)left << 16) | (uint)(right & 0xFFFF);
}
