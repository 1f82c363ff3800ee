/*
 * Checks the file's signature, then indexes its tables by tag so that TrueTypeFont can find them.
 * Read does both and fails early on unsupported files; afterwards Required and Optional answer
 * from the dictionary, and Reader gives access to the bytes the offsets point into.
 */
namespace Skystep.Engine;

/// <summary>The table directory at the start of a font file: where each four-letter table begins.</summary>
internal sealed class FontTables
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const uint Collection = 0x74746366; // "ttcf"

    private readonly Dictionary<string, int> offsets;
    private readonly string fontName;

    private FontTables(BigEndianReader reader, Dictionary<string, int> offsets, string fontName)
    {
        Reader = reader;
        this.offsets = offsets;
        this.fontName = fontName;
    }

    public BigEndianReader Reader { get; }

    public static FontTables Read(BigEndianReader reader, string fontName)
    {
        var version = reader.UInt32(0);
        if (version == Collection)
        {
            throw new InvalidDataException($"'{fontName}' is a font collection (.ttc); give a single .ttf or .otf.");
        }

        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
        {
            throw new InvalidDataException($"'{fontName}' is not a TrueType or OpenType font.");
        }

        var count = reader.UInt16(4);
        var offsets = new Dictionary<string, int>(count);
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so the third starts at 44. The table's
            // offset, counted from the start of the file, sits 8 bytes in; if a tag repeats, the
            // last record wins.
            var record = 12 + i * 16;
            offsets[reader.Tag(record)] = (int)reader.UInt32(record + 8);
        }

        return new FontTables(reader, offsets, fontName);
    }

    public int Required(string tag) =>
        offsets.TryGetValue(tag, out var offset)
            ? offset
            : throw new InvalidDataException($"The font '{fontName}' has no '{tag}' table.");

    /// <summary>
    /// Absence is null rather than 0, so callers can branch with a pattern match.
    /// </summary>
    public int? Optional(string tag) => offsets.TryGetValue(tag, out var offset) ? offset : null;
}
