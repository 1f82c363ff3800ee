/*
 * Tests WaveClip.Read on files made in memory. WaveBytes builds a correct mono file with a fixed
 * 44-byte header; one test reads it back, and the other damages one header field per row and
 * expects a refusal. The patch positions there rely on the layout WaveBytes writes, so the two
 * must change together.
 */
using System.Buffers.Binary;

namespace Skystep.Game.Tests.Content;

public sealed class WaveClipTests
{
    [Fact]
    public void ReadsAValidMonoFile()
    {
        var clip = WaveClip.Read(WaveBytes(samples: [0, 1200, -3000, 0]));

        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(4 / 44100.0, clip.Seconds, 9);
        // The loudest sample is negative, so the peak has to come from absolute values.
        Assert.Equal(3000, clip.Peak);
    }

    /// <summary>Each row breaks one thing a strict loader checks.</summary>
    [Theory]
    [InlineData("float samples")]
    [InlineData("8-bit samples")]
    [InlineData("wrong RIFF size")]
    [InlineData("wrong block align")]
    [InlineData("wrong byte rate")]
    [InlineData("data past the end")]
    [InlineData("no data chunk")]
    public void RejectsABrokenHeader(string fault)
    {
        var bytes = WaveBytes(samples: [0, 100, -100, 0]);
        switch (fault)
        {
            case "float samples":
                // Byte 20 holds the format tag, where 3 stands for floating-point samples.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 3);
                break;
            case "8-bit samples":
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 8);
                break;
            case "wrong RIFF size":
                // The correct value is 8 less, as the tag and the size field do not count.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length);
                break;
            case "wrong block align":
                // One channel of 16 bits needs 2.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 4);
                break;
            case "wrong byte rate":
                // This is the sample rate; the byte rate should be twice that.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), 44100);
                break;
            case "data past the end":
                // The file has 52 bytes and its data starts at 44, so 400 cannot fit.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), 400);
                break;
            case "no data chunk":
                "junk"u8.CopyTo(bytes.AsSpan(36));
                break;
        }

        // Throws accepts this exact type only, so an out-of-range error from a slice would fail
        // the test. The message is not compared, so a row does not show which check refused the
        // file.
        Assert.Throws<InvalidDataException>(() => WaveClip.Read(bytes));
    }

    private static byte[] WaveBytes(short[] samples)
    {
        // The header is 12 bytes of RIFF, 8 + 16 of fmt and 8 of data header, with 2 bytes per
        // sample after it.
        var bytes = new byte[44 + 2 * samples.Length];
        "RIFF"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVE"u8.CopyTo(bytes.AsSpan(8));
        "fmt "u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), 44100);
        // 44100 frames a second of 2 bytes each, matching the block align below.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), 88200);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), 2 * samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + 2 * i), samples[i]);
        }
        return bytes;
    }
}
