namespace Skystep.Desktop.Tests.Audio;

/// <summary>Writes a short sine tone as a 16-bit mono WAV file, a clip the tests can play.</summary>
internal static class WaveFile
{
    public static void WriteTone(string path, float seconds, int sampleRate = 22050)
    {
        var samples = (int)(seconds * sampleRate);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            writer.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / sampleRate) * 8000));
        }
    }
}
