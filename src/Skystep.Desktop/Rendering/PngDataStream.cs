using System.Buffers.Binary;

namespace Skystep.Desktop;

/// <summary>
/// The compressed pixel data of a PNG file read past its header: the contents of its IDAT chunks one after the
/// other, skipping the chunks before them (palette notes, text, colour profiles), ending at the first chunk after
/// them. Chunk checksums are not checked; the compressed stream carries its own.
/// </summary>
internal sealed class PngDataStream(Stream file) : Stream
{
    private long leftInChunk;
    private bool inData;
    private bool ended;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (leftInChunk == 0)
        {
            if (ended || !NextChunk())
            {
                return 0;
            }
        }

        var read = file.Read(buffer[..(int)Math.Min(buffer.Length, leftInChunk)]);
        if (read == 0)
        {
            throw new EndOfStreamException("The picture's file ends inside its pixel data.");
        }

        leftInChunk -= read;
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>Moves to the next IDAT chunk's contents; false (and the stream ended) once the data is over.</summary>
    private bool NextChunk()
    {
        Span<byte> header = stackalloc byte[8];
        while (true)
        {
            if (inData)
            {
                // The checksum of the chunk just read.
                file.ReadExactly(header[..4]);
            }

            file.ReadExactly(header);
            var length = BinaryPrimitives.ReadUInt32BigEndian(header);
            var isData = header[4..].SequenceEqual("IDAT"u8);
            if (isData)
            {
                inData = true;
                leftInChunk = length;
                return true;
            }

            if (inData || header[4..].SequenceEqual("IEND"u8))
            {
                ended = true;
                return false;
            }

            // A chunk before the data: its contents and checksum are skipped.
            file.Seek(length + 4, SeekOrigin.Current);
        }
    }
}
