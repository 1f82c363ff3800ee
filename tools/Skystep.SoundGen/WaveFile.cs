/*
 * Writes a 44-byte header and then the samples in one forward pass, so the sizes are computed from
 * the signal's length before any byte goes out.
 */
namespace Skystep.SoundGen;

/// <summary>Writes a mono sound as a 16-bit PCM RIFF/WAVE file, the plainest form every audio loader reads.</summary>
internal static class WaveFile
{
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    public static void Write(string path, Signal signal)
    {
        const short blockAlign = Channels * BitsPerSample / 8;
        var dataBytes = signal.Length * blockAlign;
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write(Channels);
        writer.Write(signal.SampleRate);
        writer.Write(signal.SampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in signal.Samples)
        {
            // Clamping before the cast makes 1.5 clip to 32767 rather than wrap; -1.5 gives
            // -32767, keeping the range symmetric.
            writer.Write((short)Math.Clamp(Math.Round(sample * short.MaxValue), short.MinValue + 1, short.MaxValue));
        }
    }
}
