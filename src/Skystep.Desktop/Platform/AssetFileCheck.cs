using System.Buffers.Binary;
using System.Text;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Looks at the font files before the window opens, where raylib would only swap in its built-in font or fail
/// deep inside: each check throws <see cref="UnusableFileException"/> naming the file and what is wrong with it.
/// </summary>
internal static class AssetFileCheck
{
    /// <summary>The first four bytes of a TrueType ("\0\x01\0\0", "true") or OpenType ("OTTO") font.</summary>
    private static readonly byte[][] FontSignatures = [[0x00, 0x01, 0x00, 0x00], "true"u8.ToArray(), "OTTO"u8.ToArray()];

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void Font(string path)
    {
        var bytes = Read(path);
        if (bytes.Length < 12 || !FontSignatures.Any(signature => bytes.AsSpan(0, 4).SequenceEqual(signature)))
        {
            throw new UnusableFileException(path, "the file is damaged: it is not a TrueType or OpenType font");
        }

        if (!TablesFit(bytes))
        {
            // Raylib's font reader trusts the table directory and reads past the end of a cut-short file.
            throw new UnusableFileException(path, "the font is damaged: its tables run past the end of the file");
        }

        try
        {
            // The interface lays text out with the engine's own reader of the file; it must read it whole.
            TrueTypeFont.Parse(bytes, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new UnusableFileException(path, "the font is damaged: " + exception.Message, exception);
        }
    }

    public static void Charset(string path)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(Read(path));
        }
        catch (DecoderFallbackException exception)
        {
            throw new UnusableFileException(path, "the character list is damaged: it is not UTF-8 text", exception);
        }

        if (text.Any(c => char.IsControl(c) && c is not '\n' and not '\r'))
        {
            throw new UnusableFileException(path, "the character list is damaged: it holds control characters");
        }

        if (FontAtlas.ReadCharset(text).Length == 0)
        {
            throw new UnusableFileException(path, "the character list is empty");
        }
    }

    /// <summary>Whether every table the font's directory lists lies inside the file.</summary>
    private static bool TablesFit(byte[] bytes)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        if (12L + (16L * tables) > bytes.Length)
        {
            return false;
        }

        for (var i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(12 + (16 * i));
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > bytes.Length)
            {
                return false;
            }
        }

        return true;
    }

    private static byte[] Read(string path)
    {
        if (!File.Exists(path))
        {
            throw new UnusableFileException(path, "the file is missing");
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException(path, "the file cannot be read: " + exception.Message, exception);
        }
    }
}
