using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// The game's font, rasterised once by raylib for exactly the characters the game uses, large enough to stay
/// crisp in fullscreen and smooth (mipmapped) when small. The rasterising needs no window, so it can run on a
/// worker thread while the window opens; only the upload needs the window's thread.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel height of the rasterised glyphs: a 100-unit caption of the 2280-unit-tall design is this tall at fullscreen on a 4K monitor.</summary>
    public const int RasterSize = 96;

    /// <summary>Empty pixels around each glyph in the atlas (raylib's own default for its fonts).</summary>
    private const int Padding = 4;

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

    /// <summary>
    /// The glyphs and their atlas picture, made on any thread (the slow part: every glyph rasterised and packed);
    /// throws when the font or the character list cannot be used.
    /// </summary>
    public static FontRaster Rasterise(string fontPath, string charsetPath, int size = RasterSize)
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

        var data = File.ReadAllBytes(fontPath);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            throw new InvalidDataException($"The font {fontPath} could not be loaded: it is not a font raylib can read.");
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Premultiplied like every other texture, so text blends the same way: white glyphs premultiplied are
        // (a, a, a, a), which grey and alpha hold in half the memory (the driver reads grey into red, green and blue).
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        CropBelowGlyphs(ref atlas, recs, codepoints.Length, Padding);
        return new FontRaster(new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
        }, atlas);
    }

    /// <summary>
    /// Uploads a rasterised font (on the window's thread) with the mipmaps made for it on the CPU
    /// (<see cref="GreyAlphaMipmaps"/>): glyphs are drawn far below their raster size.
    /// </summary>
    public static FontAtlas Upload(FontRaster raster)
    {
        var font = raster.Font;
        font.Texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return new FontAtlas(font);
    }

    /// <summary>
    /// Cuts the atlas picture below its lowest glyph and that glyph's padding: raylib makes the picture square, and
    /// the empty rows under the glyphs (a fifth of the game's atlases) would cost texture memory for nothing.
    /// Glyph rectangles count from the top, so they stay as they are.
    /// </summary>
    internal static void CropBelowGlyphs(ref Image atlas, Rectangle* recs, int count, int padding)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++)
        {
            bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        }

        var rows = Math.Clamp((int)MathF.Ceiling(bottom) + padding, 1, atlas.Height);
        if (rows < atlas.Height)
        {
            Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
        }
    }

    /// <summary>Frees a rasterised font that is never uploaded.</summary>
    public static void Discard(FontRaster raster)
    {
        Raylib.UnloadImage(raster.Atlas);
        Raylib.UnloadFontData(raster.Font.Glyphs, raster.Font.GlyphCount);
        Raylib.MemFree(raster.Font.Recs);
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

/// <summary>A font rasterised and packed, not yet uploaded: its glyph table and the atlas picture (premultiplied).</summary>
internal readonly record struct FontRaster(Font Font, Image Atlas);
