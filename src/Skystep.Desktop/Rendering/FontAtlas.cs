using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// The game's font, rasterised once by raylib for exactly the characters the game uses, large enough to stay
/// crisp in fullscreen and smooth (mipmapped) when small. Raylib quietly swaps in its tiny built-in font when a
/// file cannot be read; that is caught here and reported as the failure it is.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel height of the rasterised glyphs: a 100-unit caption of the 2280-unit-tall design is this tall at fullscreen on a 4K monitor.</summary>
    public const int RasterSize = 96;

    private readonly Dictionary<int, int> glyphIndex = [];
    private Font font;

    private FontAtlas(Font font)
    {
        this.font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }
    }

    public int BaseSize => font.BaseSize;

    public int GlyphCount => font.GlyphCount;

    /// <summary>Empty pixels raylib leaves around each glyph in the atlas, so filtering never bleeds between glyphs.</summary>
    public int GlyphPadding => font.GlyphPadding;

    public Texture2D Texture => font.Texture;

    /// <summary>Loads <paramref name="fontPath"/> for the characters listed in <paramref name="charsetPath"/>; throws when either cannot be used.</summary>
    public static FontAtlas Load(string fontPath, string charsetPath, int size = RasterSize)
    {
        if (!File.Exists(fontPath))
        {
            throw new FileNotFoundException($"The font {fontPath} does not exist.", fontPath);
        }

        var codepoints = ReadCharset(File.ReadAllText(charsetPath));
        if (codepoints.Length == 0)
        {
            throw new InvalidDataException($"The character list {charsetPath} is empty.");
        }

        var loaded = Raylib.LoadFontEx(fontPath, size, codepoints, codepoints.Length);
        var builtIn = Raylib.GetFontDefault();
        if (loaded.Texture.Id == builtIn.Texture.Id || loaded.BaseSize != size || loaded.GlyphCount != codepoints.Length)
        {
            throw new InvalidDataException(
                $"The font {fontPath} could not be loaded: raylib gave {loaded.GlyphCount} glyphs at {loaded.BaseSize} px "
                + $"instead of {codepoints.Length} at {size} px (its built-in font, which means the file was not read).");
        }

        // Premultiplied and mipmapped like every other texture, so text blends and shrinks the same way.
        var image = Raylib.LoadImageFromTexture(loaded.Texture);
        Raylib.UnloadTexture(loaded.Texture);
        loaded.Texture = TextureCache.Upload(image);
        return new FontAtlas(loaded);
    }

    /// <summary>The distinct characters of a character list, in order; line breaks and a byte-order mark are not characters.</summary>
    public static int[] ReadCharset(string text)
    {
        var seen = new HashSet<int>();
        var codepoints = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value is '\n' or '\r' or 0xFEFF)
            {
                continue;
            }

            if (seen.Add(rune.Value))
            {
                codepoints.Add(rune.Value);
            }
        }

        return [.. codepoints];
    }

    /// <summary>The glyph of a character: its offset from the top of the line box and its place in the atlas, at <see cref="BaseSize"/>.</summary>
    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph, out Rectangle atlasRect)
    {
        if (!glyphIndex.TryGetValue(codepoint, out var index))
        {
            glyph = default;
            atlasRect = default;
            return false;
        }

        glyph = font.Glyphs[index];
        atlasRect = font.Recs[index];
        return true;
    }

    public void Dispose()
    {
        if (font.Texture.Id != 0)
        {
            Raylib.UnloadFont(font);
            font = default;
        }
    }
}
