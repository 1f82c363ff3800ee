/*
 * Decodes values at absolute byte offsets of one array and keeps no read position; every read
 * passes the bounds check first, so a short file raises InvalidDataException.
 */
namespace Skystep.Engine;

/// <summary>Reads the big-endian numbers a TrueType file is made of, failing clearly on a truncated file.</summary>
internal readonly struct BigEndianReader(byte[] data)
{
    public int Length => data.Length;

    public ushort UInt16(int offset)
    {
        Check(offset, 2);
        return (ushort)((data[offset] << 8) | data[offset + 1]);
    }

    /// <summary>
    /// Reinterprets the same 16 bits as two's complement: bytes FF FE read as 65534 and become -2.
    /// </summary>
    public short Int16(int offset) => unchecked((short)UInt16(offset));

    public uint UInt32(int offset)
    {
        Check(offset, 4);
        return ((uint)data[offset] << 24) | ((uint)data[offset + 1] << 16) | ((uint)data[offset + 2] << 8) | data[offset + 3];
    }

    public string Tag(int offset)
    {
        Check(offset, 4);
        return string.Create(4, (data, offset), static (span, state) =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Each byte becomes the char of equal value, so padding spaces stay part of the
                // four-character tag.
                span[i] = (char)state.data[state.offset + i];
            }
        });
    }

    private void Check(int offset, int size)
    {
        if (offset < 0 || offset + size > data.Length)
        {
            throw new InvalidDataException($"The font file is truncated: {size} bytes wanted at offset {offset} of {data.Length}.");
        }
    }
}
