using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// A font's atlas made ahead by the content pipeline (tools/font): the picture of its glyphs beside the font file
/// (NAME.atlas.png, grey and alpha, both the glyph's coverage) and their table (NAME.atlas.json), so the game reads one picture instead of
/// rasterising every glyph at start. The table names the font file's and the character list's fingerprint: an
/// atlas made from other files is not used, and the glyphs are rasterised as before.
/// </summary>
internal static unsafe partial class FontAtlasFile
{
    public static string PicturePath(string fontPath) => Path.ChangeExtension(fontPath, ".atlas.png");

    public static string TablePath(string fontPath) => Path.ChangeExtension(fontPath, ".atlas.json");

    /// <summary>Rasterises the font as the game would and writes its atlas picture and table beside it.</summary>
    public static void Bake(string fontPath, string charsetPath, int size = FontAtlas.RasterSize)
    {
        var raster = FontAtlas.Rasterise(fontPath, charsetPath, size);
        try
        {
            if (!Raylib.ExportImage(raster.Atlas, PicturePath(fontPath)))
            {
                throw new IOException($"The atlas picture {PicturePath(fontPath)} could not be written.");
            }

            var font = raster.Font;
            var glyphs = new int[font.GlyphCount][];
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var (g, r) = (font.Glyphs[i], font.Recs[i]);
                glyphs[i] = [g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height];
            }

            var table = new AtlasTable(Fingerprint(fontPath, charsetPath), font.BaseSize, font.GlyphPadding, glyphs);
            File.WriteAllText(TablePath(fontPath), JsonSerializer.Serialize(table, AtlasJson.Default.AtlasTable));
        }
        finally
        {
            FontAtlas.Discard(raster);
        }
    }

    /// <summary>The shipped atlas of the font, or none (and why, logged) when it is missing or was made from other files.</summary>
    public static FontRaster? TryLoad(string fontPath, string charsetPath, int size = FontAtlas.RasterSize)
    {
        var tablePath = TablePath(fontPath);
        var picturePath = PicturePath(fontPath);
        if (!File.Exists(tablePath) || !File.Exists(picturePath))
        {
            PlatformLog.Warning($"No atlas was made for the font {Path.GetFileName(fontPath)} (run tools/font/build-font.sh); its glyphs are rasterised now.");
            return null;
        }

        AtlasTable? table;
        try
        {
            table = JsonSerializer.Deserialize(File.ReadAllText(tablePath), AtlasJson.Default.AtlasTable);
        }
        catch (JsonException exception)
        {
            PlatformLog.Warning($"The font atlas table {tablePath} cannot be read ({exception.Message}); the glyphs are rasterised now.");
            return null;
        }

        if (table is null || table.Size != size || table.Source != Fingerprint(fontPath, charsetPath) || table.Glyphs.Any(g => g.Length != 8))
        {
            PlatformLog.Warning($"The font atlas {Path.GetFileName(picturePath)} was made from another font or character list (run tools/font/build-font.sh); the glyphs are rasterised now.");
            return null;
        }

        var image = Raylib.LoadImage(picturePath);
        if (!Raylib.IsImageValid(image))
        {
            PlatformLog.Warning($"The font atlas {picturePath} cannot be read; the glyphs are rasterised now.");
            return null;
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var count = table.Glyphs.Length;
        // Raylib's own allocator, so the font unloads as one raylib made would.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var g = table.Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = g[0], OffsetX = g[1], OffsetY = g[2], AdvanceX = g[3] };
            recs[i] = new Rectangle(g[4], g[5], g[6], g[7]);
        }

        FontAtlas.CropBelowGlyphs(ref image, recs, count, table.Padding);

        return new FontRaster(new Font { BaseSize = table.Size, GlyphCount = count, GlyphPadding = table.Padding, Glyphs = glyphs, Recs = recs }, image);
    }

    /// <summary>Which font file and character list an atlas was made from.</summary>
    private static string Fingerprint(string fontPath, string charsetPath)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(File.ReadAllBytes(fontPath));
        hash.AppendData(File.ReadAllBytes(charsetPath));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The table's form: each glyph is codepoint, offset x, offset y, advance, then its atlas rectangle x, y, width, height.</summary>
    private sealed record AtlasTable(string Source, int Size, int Padding, int[][] Glyphs);

    /// <summary>The table's JSON form, generated at build time: the trimmed release build has no reflection-based serializer.</summary>
    [JsonSerializable(typeof(AtlasTable))]
    private sealed partial class AtlasJson : JsonSerializerContext;
}
