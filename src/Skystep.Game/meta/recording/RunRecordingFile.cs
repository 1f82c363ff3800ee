using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A recording on disk: the magic "SKYREPLY", the format version, the length and SHA-256 of the compressed body,
/// then the body (<see cref="RunRecordingCodec"/>, deflated). A file that is cut short, altered or of another
/// version is refused with a reason. Writes go to a temporary file that is flushed to disk and renamed over the
/// target, so a crash leaves the old file or the new one, never half of one.
/// </summary>
public static class RunRecordingFile
{
    public const string Extension = ".skyreplay";
    public const int Version = 1;

    /// <summary>Larger files are not recordings of ours: a run of hours stays far below.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SKYREPLY");

    public static byte[] Encode(RunRecording recording)
    {
        using var body = new MemoryStream();
        using (var deflate = new DeflateStream(body, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8, leaveOpen: true))
        {
            RunRecordingCodec.Write(writer, recording);
        }

        var compressed = body.ToArray();
        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write(compressed.Length);
            writer.Write(SHA256.HashData(compressed));
            writer.Write(compressed);
        }

        return file.ToArray();
    }

    public static bool TryDecode(byte[] bytes, out RunRecording? recording, out string error)
    {
        recording = null;
        error = string.Empty;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (bytes.Length < Magic.Length + 8 + 32 || !reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            {
                error = "it is not a Skystep recording";
                return false;
            }

            var version = reader.ReadInt32();
            if (version != Version)
            {
                error = $"it is a recording of format {version}; this game reads format {Version}";
                return false;
            }

            var length = reader.ReadInt32();
            var hash = reader.ReadBytes(32);
            if (length < 0 || length != bytes.Length - reader.BaseStream.Position)
            {
                error = "it is cut short or has bytes after its end";
                return false;
            }

            var compressed = reader.ReadBytes(length);
            if (!SHA256.HashData(compressed).AsSpan().SequenceEqual(hash))
            {
                error = "its contents are damaged (the checksum does not match)";
                return false;
            }

            using var body = new BinaryReader(new DeflateStream(new MemoryStream(compressed), CompressionMode.Decompress), Encoding.UTF8);
            recording = RunRecordingCodec.Read(body);
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException or IOException)
        {
            error = "its contents are damaged (" + exception.Message + ")";
            return false;
        }
    }

    /// <summary>Reads and checks a recording file; the error says what is wrong in words for the player.</summary>
    public static bool TryRead(string path, out RunRecording? recording, out string error)
    {
        recording = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = "there is no such file";
                return false;
            }

            if (info.Length > MaxFileBytes)
            {
                error = $"it is {info.Length} bytes, too large for a recording";
                return false;
            }

            return TryDecode(File.ReadAllBytes(path), out recording, out error);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = "it cannot be read (" + exception.Message + ")";
            return false;
        }
    }

    /// <summary>Writes the recording to <paramref name="path"/> atomically; throws the file system's error on failure.</summary>
    public static void Write(string path, RunRecording recording) => AtomicFile.Write(path, Encode(recording));
}
