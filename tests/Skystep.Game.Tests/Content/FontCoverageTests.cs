/*
 * Checks that the shipped fonts can draw the game's texts. Three sources of text, the localisation
 * phrases, the non-ASCII string literals under src and a list of fixed notices, go through
 * AssertCovered, which asks the regular font for each character. The bold font is reached
 * indirectly: the charset test holds both fonts to the same character list, so coverage proven for
 * one carries over to the other. The remaining tests keep the subset small, by a character it must
 * lack and by file size.
 */
using System.Text;
using Skystep.Engine;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// raylib draws only the glyphs the font file holds and shows nothing for the rest, so every
/// character the game can show must be in the subset font.
/// </summary>
public sealed class FontCoverageTests
{
    private const string RegularFont = "assets/fonts/skystep-regular.ttf";
    private const string BoldFont = "assets/fonts/skystep-bold.ttf";
    private const string RebuildCommand = "bash tools/font/build-font.sh";

    /// <summary>
    /// Parsed on first use and shared, because xUnit builds a new test object for each case. Lazy
    /// also keeps a load failure, so a missing font fails each test that asks for it.
    /// </summary>
    private static readonly Lazy<TrueTypeFont> Regular = new(() => TrueTypeFont.Load(RepositoryRoot.Combine(RegularFont)));

    [Fact]
    public void EveryCharacterOfEveryPhraseHasAGlyph()
    {
        var texts = from phrase in LocalisationFile.Load().Phrases
                    from text in phrase.Texts
                    select ($"phrase \"{phrase.Key}\" ({text.Language})", text.Text);
        AssertCovered(texts);
    }

    [Fact]
    public void EveryNonAsciiCharacterInAStringLiteralOfTheGameHasAGlyph()
    {
        // Paths are made relative and given forward slashes so that one filter for build folders
        // works on each platform. A literal is picked if it has one character above U+007F, but
        // then it is checked whole, its ASCII characters included.
        var source = RepositoryRoot.Combine("src");
        var texts = from path in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
                    let relative = Path.GetRelativePath(RepositoryRoot.Path, path).Replace('\\', '/')
                    where !relative.Contains("/bin/", StringComparison.Ordinal) && !relative.Contains("/obj/", StringComparison.Ordinal)
                    from literal in CSharpStringLiterals.Extract(File.ReadAllText(path))
                    where literal.Any(c => c > '\u007f')
                    select (relative, literal);
        AssertCovered(texts);
    }

    /// <summary>Texts the game shows as fixed literals: the loading words, the gift notices and the title.</summary>
    [Theory]
    [InlineData("读取中...100%")]
    [InlineData("Wird gelesen...100%")]
    [InlineData("In carica...100%")]
    [InlineData("Lecture en cours...100%")]
    [InlineData("Carregando...100%")]
    [InlineData("Leyendo...100%")]
    [InlineData("LOADING...100%")]
    [InlineData("恭喜")]
    [InlineData("获得50金币")]
    [InlineData("提示")]
    [InlineData("观看视频，可获得礼包")]
    [InlineData("觀看視頻，可獲得禮包")]
    [InlineData("Congratulations")]
    [InlineData("Get10Coins")]
    [InlineData("Tips")]
    [InlineData("Get Gift For Free")]
    [InlineData("天梯跳跳")]
    [InlineData("Größe Français Español Português Perché ¿¡")]
    public void FixedNoticeHasGlyphs(string notice)
    {
        AssertCovered([("a fixed notice", notice)]);
    }

    [Theory]
    [InlineData(RegularFont)]
    [InlineData(BoldFont)]
    public void CharsetFileListsExactlyTheCharactersOfTheFont(string font)
    {
        // Only line feeds at the very end are dropped; a line break elsewhere in the list counts
        // as a listed character and fails the comparison below, which leaves control characters
        // out of the font's side.
        var charset = File.ReadAllText(RepositoryRoot.Combine("assets/fonts/charset.txt"), Encoding.UTF8).TrimEnd('\n');
        var listed = charset.EnumerateRunes().Select(r => r.Value).ToList();
        var held = TrueTypeFont.Load(RepositoryRoot.Combine(font)).Codepoints
            .Where(cp => !Rune.IsControl(new Rune(cp))).Order().ToList();

        // Sorting without duplicates must give back the same list: "BA" becomes 65, 66 against the
        // written 66, 65 and fails, as does "AAB".
        Assert.Equal(listed.Distinct().Order(), listed);
        Assert.Equal(held, listed);
    }

    [Fact]
    public void TheSubsetHoldsTheGamesCharactersAndLeavesOthersOut()
    {
        Assert.True(Regular.Value.HasGlyph('A'));
        Assert.True(Regular.Value.HasGlyph('天'));
        // No text of the game uses this character, so a correct subset leaves it out.
        Assert.False(Regular.Value.HasGlyph('鑫'));
    }

    [Theory]
    [InlineData(RegularFont)]
    [InlineData(BoldFont)]
    public void SubsetFontStaysWellUnderOneMegabyte(string font)
    {
        // The lower bound of 1 rejects an empty file.
        Assert.InRange(new FileInfo(RepositoryRoot.Combine(font)).Length, 1, 1_000_000);
    }

    private static void AssertCovered(IEnumerable<(string Where, string Text)> texts)
    {
        // Keyed by code point, so the report is sorted and names each missing character once, with
        // the first place it was met.
        var missing = new SortedDictionary<int, string>();
        foreach (var (where, text) in texts)
        {
            // Runes rather than chars, so a character stored as a surrogate pair is looked up as
            // one code point.
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune) && !Regular.Value.HasGlyph(rune.Value))
                {
                    missing.TryAdd(rune.Value, where);
                }
            }
        }
        var report = string.Join("\n", missing.Select(m => $"  {char.ConvertFromUtf32(m.Key)} (U+{m.Key:X4}) in {m.Value}"));
        Assert.True(missing.Count == 0, $"{RegularFont} has no glyph for:\n{report}\nRebuild the fonts with: {RebuildCommand}");
    }
}
