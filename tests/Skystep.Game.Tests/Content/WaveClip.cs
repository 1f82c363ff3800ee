/*
 * Parses a sound file into channel count, sample rate and samples, and throws InvalidDataException
 * with the reason when a check fails. Read tests the RIFF header, then walks the chunks: fmt goes
 * through ReadFormat, data is decoded into samples, and others are skipped. The fmt chunk has to
 * come before data, because its channel count is needed to check the data size. Numbers in the
 * file are little-endian.
 */
using System.Buffers.Binary;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// A 16-bit PCM RIFF/WAVE file as the game ships it. <see cref="Read(byte[])"/> checks the
/// header the way a strict loader would and says what is wrong.
/// </summary>
internal sealed class WaveClip
{
    private WaveClip(int channels, int sampleRate, short[] samples)
    {
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Interleaved samples of all channels.</summary>
    public short[] Samples { get; }

    /// <summary>
    /// Samples counts every channel, so the divisor does too: 88200 stereo samples at 44100 Hz last
    /// one second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(Channels * SampleRate);

    /// <summary>
    /// Widened to int before Abs, since -32768 has no positive counterpart in a short and Abs would
    /// throw; the peak can thus be 32768.
    /// </summary>
    public int Peak => Samples.Length == 0 ? 0 : Samples.Max(s => Math.Abs((int)s));

    public static WaveClip Read(string path) => Read(File.ReadAllBytes(path));

    public static WaveClip Read(byte[] file)
    {
        // The length test comes first and guards the two slices after it.
        Require(file.Length >= 12 && file.AsSpan(0, 4).SequenceEqual("RIFF"u8) && file.AsSpan(8, 4).SequenceEqual("WAVE"u8), "not a RIFF/WAVE file");
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        Require(I32(file, 4) == file.Length - 8, $"the RIFF size says {I32(file, 4)} bytes but {file.Length - 8} follow it");
        (int Channels, int Rate)? format = null;
        short[]? samples = null;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.AsSpan(at, 4);
            var size = I32(file, at + 4);
            var body = at + 8;
            // A size of 2 GB or more reads as a negative int, hence the lower bound. This check
            // must precede the slices of the chunk body.
            Require(size >= 0 && body + size <= file.Length, $"the chunk at byte {at} runs past the end of the file");
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(file.AsSpan(body, size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                Require(format is not null, "the data chunk comes before the fmt chunk");
                // A frame is one 16-bit sample per channel, 2 bytes for mono and 4 for stereo.
                Require(size % (2 * format!.Value.Channels) == 0, "the data chunk ends inside a sample frame");
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(body + 2 * i));
                }
            }
            // RIFF pads chunks to an even length without counting the pad byte: after a size of 5
            // the next chunk starts 6 bytes on.
            at = body + size + (size & 1);
        }
        Require(format is not null, "there is no fmt chunk");
        Require(samples is not null, "there is no data chunk");
        return new WaveClip(format!.Value.Channels, format.Value.Rate, samples!);
    }

    private static (int Channels, int Rate) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        // The PCM fields fill 16 bytes; any extra bytes in a longer chunk are ignored.
        Require(chunk.Length >= 16, "the fmt chunk is too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var byteRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[8..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        Require(tag == 1, $"the format tag is {tag}, not 1 (PCM)");
        Require(bits == 16, $"the samples have {bits} bits, not 16");
        Require(channels is 1 or 2, $"{channels} channels");
        Require(rate > 0, "the sample rate is not positive");
        // Block align and byte rate follow from the other fields, so they must agree: 16-bit mono
        // at 44100 Hz needs 2 and 88200.
        Require(blockAlign == channels * 2, $"the block align is {blockAlign}, not {channels * 2}");
        Require(byteRate == rate * blockAlign, $"the byte rate is {byteRate}, not {rate * blockAlign}");
        return (channels, rate);
    }

    private static int I32(byte[] data, int at) => BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at));

    /// <summary>
    /// The message is built before the call even when the condition holds, so whatever it reads
    /// from the file must already be known to be in range.
    /// </summary>
    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
