/*
 * Checks the atlas files kept beside each font, a picture and a table, against the font and
 * character list they belong to. TryLoad returns null when they do not fit, and FontAtlas supplies
 * the expected values: the character count, the raster size and a freshly made atlas. Loaded
 * rasters are handed back through FontAtlas.Discard, and tests that write files do so in the
 * scratch folder.
 */
using Raylib_cs;

namespace Skystep.Desktop.Tests.Rendering;

public sealed class FontAtlasFileTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AssetsFolder.Path, "fonts");
    private readonly string scratch = Directory.CreateTempSubdirectory("skystep-font-").FullName;

    [Theory]
    [InlineData("skystep-regular.ttf")]
    [InlineData("skystep-bold.ttf")]
    public void The_shipped_atlas_was_made_from_the_shipped_font_and_character_list(string font)
    {
        var charset = Path.Combine(Fonts, "charset.txt");

        var raster = FontAtlasFile.TryLoad(Path.Combine(Fonts, font), charset);

        Assert.NotNull(raster); // else: run tools/font/build-font.sh
        // ReadCharset drops repeats and line breaks, so its length is the number of glyphs and not
        // the length of the file.
        var expected = FontAtlas.ReadCharset(File.ReadAllText(charset)).Length;
        Assert.Equal(expected, raster.Value.Font.GlyphCount);
        Assert.Equal(FontAtlas.RasterSize, raster.Value.Font.BaseSize);
        FontAtlas.Discard(raster.Value);
    }

    [Fact]
    public void An_atlas_made_for_another_character_list_is_not_used()
    {
        var font = Path.Combine(scratch, "skystep-regular.ttf");
        File.Copy(Path.Combine(Fonts, "skystep-regular.ttf"), font);
        // Picture and table come along unchanged, so the longer character list is the only thing
        // that can make loading fail.
        File.Copy(FontAtlasFile.PicturePath(Path.Combine(Fonts, "skystep-regular.ttf")), FontAtlasFile.PicturePath(font));
        File.Copy(FontAtlasFile.TablePath(Path.Combine(Fonts, "skystep-regular.ttf")), FontAtlasFile.TablePath(font));
        var charset = Path.Combine(scratch, "charset.txt");
        File.WriteAllText(charset, File.ReadAllText(Path.Combine(Fonts, "charset.txt")) + "新");

        Assert.Null(FontAtlasFile.TryLoad(font, charset));
        Assert.Null(FontAtlasFile.TryLoad(Path.Combine(scratch, "missing.ttf"), charset));
    }

    [Fact]
    public void A_baked_atlas_reads_back_glyph_for_glyph()
    {
        var font = Path.Combine(scratch, "skystep-regular.ttf");
        File.Copy(Path.Combine(Fonts, "skystep-regular.ttf"), font);
        var charset = Path.Combine(scratch, "charset.txt");
        // Three different characters, which is where the loop's limit below comes from.
        File.WriteAllText(charset, "Ab天");

        FontAtlasFile.Bake(font, charset);
        // Made in memory from the same inputs as the baked files, so anything lost in writing or
        // reading shows up as a difference.
        var made = FontAtlas.Rasterise(font, charset);
        var read = FontAtlasFile.TryLoad(font, charset)!.Value;

        // Glyphs and Recs are raw pointers without bounds checks, so the index must stay below the
        // glyph count.
        unsafe
        {
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(made.Font.Glyphs[i].Value, read.Font.Glyphs[i].Value);
                Assert.Equal(made.Font.Glyphs[i].OffsetY, read.Font.Glyphs[i].OffsetY);
                Assert.Equal(made.Font.Recs[i], read.Font.Recs[i]);
            }
        }

        Assert.Equal((made.Atlas.Width, made.Atlas.Height), (read.Atlas.Width, read.Atlas.Height));
        Assert.Equal(made.Atlas.Format, read.Atlas.Format);
        FontAtlas.Discard(made);
        FontAtlas.Discard(read);
    }

    [Theory]
    [InlineData("skystep-regular.ttf")]
    [InlineData("skystep-bold.ttf")]
    public unsafe void The_atlas_ends_below_its_lowest_glyph_and_its_padding(string font)
    {
        var raster = FontAtlasFile.TryLoad(Path.Combine(Fonts, font), Path.Combine(Fonts, "charset.txt"))!.Value;

        // Becomes the largest bottom edge, Y plus height, of all glyphs. If that were 1700.5 with
        // a padding of 4, the atlas would have to be 1701 + 4 = 1705 pixels high.
        var lowest = 0f;
        for (var i = 0; i < raster.Font.GlyphCount; i++)
        {
            lowest = Math.Max(lowest, raster.Font.Recs[i].Y + raster.Font.Recs[i].Height);
        }

        // The shipped pictures are square, 2048 pixels a side, with a fifth of them empty rows at the bottom.
        Assert.Equal((int)MathF.Ceiling(lowest) + raster.Font.GlyphPadding, raster.Atlas.Height);
        // A limit well below 2048 shows that the empty rows were cut off after loading.
        Assert.InRange(raster.Atlas.Height, 1, 1800);
        FontAtlas.Discard(raster);
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);
}
