using System.Buffers.Binary;
using System.Text;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// Looks at the asset files before the window opens, where raylib would only swap in its built-in font, draw
/// nothing or fail deep inside: each check throws <see cref="UnusableFileException"/> naming the file and what is
/// wrong with it.
/// </summary>
internal static class AssetFileCheck
{
    /// <summary>The first four bytes of a TrueType ("\0\x01\0\0", "true") or OpenType ("OTTO") font.</summary>
    private static readonly byte[][] FontSignatures = [[0x00, 0x01, 0x00, 0x00], "true"u8.ToArray(), "OTTO"u8.ToArray()];

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The closing chunk of every PNG file: empty, named IEND, with its fixed checksum.</summary>
    private static readonly byte[] PngEnd = [0x00, 0x00, 0x00, 0x00, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Loads the content catalogue and checks every file the game needs before the window opens: the manifests and
    /// texts, each picture and sound they list, the fonts (the default one first) and the character list.
    /// </summary>
    public static (ContentCatalogue Content, string[] FontPaths, string CharsetPath) LoadChecked(string assets, string defaultFont)
    {
        string[] fontPaths = [Path.Combine(assets, "fonts", defaultFont + ".ttf"), Path.Combine(assets, "fonts", InterfaceParts.BoldFont + ".ttf")];
        var charsetPath = Path.Combine(assets, "fonts", "charset.txt");
        // The fonts need nothing from the catalogue: they are checked meanwhile, and a broken catalogue is still said first.
        var fonts = Task.Run(() =>
        {
            foreach (var font in fontPaths)
            {
                Font(font);
            }

            Charset(charsetPath);
        });
        var content = ContentCatalogue.LoadRequired(assets);
        Listed(content, assets);
        fonts.GetAwaiter().GetResult();
        return (content, fontPaths, charsetPath);
    }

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

    /// <summary>
    /// Every picture and sound the manifests list is there, and its first and last bytes are those of a whole PNG
    /// (the signature, the closing IEND chunk) or WAVE file (a RIFF size that matches the file's).
    /// </summary>
    public static void Listed(ContentCatalogue content, string assets)
    {
        var files = content.SpriteNames.Select(name => content.Sprite(name).TexturePath)
            .Concat(content.ClipNames.Select(name => content.Clip(name).FilePath))
            .Distinct(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var path = Path.Combine(assets, file);
            if (!File.Exists(path))
            {
                throw new UnusableFileException(path, "the file is missing");
            }

            var (head, tail, length) = Ends(path);
            var whole = Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".png" => head.AsSpan().StartsWith(PngSignature) && tail.AsSpan().EndsWith(PngEnd),
                ".wav" => head.AsSpan().StartsWith("RIFF"u8) && head.AsSpan(8).StartsWith("WAVE"u8)
                          && BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4)) + 8L == length,
                _ => true,
            };
            if (!whole)
            {
                throw new UnusableFileException(path, "the file is damaged: it is not a whole " + Path.GetExtension(path).TrimStart('.').ToUpperInvariant() + " file");
            }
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

    /// <summary>The first and last twelve bytes of a file (fewer when it is shorter), and its length.</summary>
    private static (byte[] Head, byte[] Tail, long Length) Ends(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var head = new byte[(int)Math.Min(12, stream.Length)];
            stream.ReadExactly(head);
            var tail = new byte[head.Length];
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            return (head, tail, stream.Length);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UnusableFileException(path, "the file cannot be read: " + exception.Message, exception);
        }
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
