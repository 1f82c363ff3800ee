/*
 * Checks the glyph positions, line breaks and preferred sizes that TextLayout gives for a text, a
 * font and a rectangle. Tests either go through Lay, which fixes the size at 100 and the rectangle
 * at 400 by 300, or call Layout themselves when width, spacing or font matters. Results are read
 * back as pen positions with AssertPen or as one string per line with LinesOf. The expected
 * numbers are worked out from the font's advances, so changing the test font's metrics changes
 * them too. Y grows upwards, so later lines have smaller baselines.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

/// <summary>
/// Layout against the test font at size 100 (0.1 per unit): A 60, B 70, V 60, W 90, i 20, space 25, hyphen 30,
/// Chinese characters and their punctuation 100, .notdef 50; A→V kerns −10; ascent 80, descent 20, line 110.
/// </summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case; the font is
    /// built once and shared.
    /// </summary>
    private static readonly TrueTypeFont Font = TestFontBuilder.Standard();
    private static readonly Vector2 RectMin = new(0f, 0f);
    private static readonly Vector2 RectSize = new(400f, 300f);

    /// <summary>
    /// "AB" is 60 + 70 = 130 wide, so centring leaves (400 − 130) / 2 = 135 and right alignment
    /// 270. One line is 80 + 20 = 100 high: its baseline is 300 − 80 = 220 at the top, 100 + 20 =
    /// 120 in the middle and 20 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 220f)]
    [InlineData(TextAnchor.UpperCenter, 135f, 220f)]
    [InlineData(TextAnchor.UpperRight, 270f, 220f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 120f)]
    [InlineData(TextAnchor.MiddleCenter, 135f, 120f)]
    [InlineData(TextAnchor.MiddleRight, 270f, 120f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 20f)]
    [InlineData(TextAnchor.LowerCenter, 135f, 20f)]
    [InlineData(TextAnchor.LowerRight, 270f, 20f)]
    public void Each_of_the_nine_alignments_places_the_block_in_its_corner_edge_or_centre(TextAnchor alignment, float x, float baseline)
    {
        var layout = Lay("AB", alignment);

        AssertPen(new Vector2(x, baseline), layout.Glyphs[0]);
        AssertPen(new Vector2(x + 60f, baseline), layout.Glyphs[1]);
    }

    [Fact]
    public void Line_feeds_start_new_lines_each_aligned_on_its_own_width()
    {
        var layout = Lay("A\nBB\n\nV", TextAnchor.UpperCenter);

        // The empty third line counts as a line and takes its 110 of height but yields no glyph,
        // so V is glyph 3 and sits three line steps below A, at −110. The block is 430 high and
        // runs out of the 300 high rectangle instead of being cut.
        Assert.Equal(4, layout.LineCount);
        AssertPen(new Vector2(170f, 220f), layout.Glyphs[0]);
        AssertPen(new Vector2(130f, 110f), layout.Glyphs[1]);
        AssertPen(new Vector2(170f, 220f - 330f), layout.Glyphs[3]);
        Assert.Equal(80f + 20f + 3 * 110f, layout.PreferredHeight, 3);
    }

    [Fact]
    public void Kerning_pulls_a_pair_together_and_narrows_the_line()
    {
        var layout = Lay("AVA", TextAnchor.UpperLeft);

        // The first pair gives 60 − 10 = 50 for V. V→A has no kerning, so the last A stands at 50
        // + 60 = 110.
        Assert.Equal(new[] { 0f, 50f, 110f }, layout.Glyphs.Select(g => MathF.Round(g.Position.X, 3)));
        Assert.Equal(170f, layout.PreferredWidth, 3);
    }

    /// <summary>
    /// "AB AB" measures 130 + 25 + 130 = 285, so an exact fit stays on the line and 284 breaks it.
    /// Words too wide for the line split between characters: "AB-" needs 160, so at 150 even the
    /// hyphen moves down. In the Chinese case three characters would fill 300 exactly, but the
    /// comma may not start a line, so the character before it goes down as well.
    /// </summary>
    [Theory]
    [InlineData("AB AB AB", 300f, new[] { "ABAB", "AB" })]
    [InlineData("AB AB AB", 285f, new[] { "ABAB", "AB" })]
    [InlineData("AB AB AB", 284f, new[] { "AB", "AB", "AB" })]
    [InlineData("WWWW", 200f, new[] { "WW", "WW" })]
    [InlineData("AB-AB", 170f, new[] { "AB-", "AB" })]
    [InlineData("AB-AB", 150f, new[] { "AB", "-", "AB" })]
    [InlineData("中文中，文", 300f, new[] { "中文", "中，文" })]
    [InlineData("AB中文", 250f, new[] { "AB中", "文" })]
    public void Wrapping_breaks_at_the_last_chance_that_fits(string text, float width, string[] expectedLines)
    {
        var layout = new TextLayout();
        layout.Layout(text, Font, new TextLayoutSettings(100f), RectMin, new Vector2(width, 1000f));

        Assert.Equal(expectedLines, LinesOf(layout));
    }

    [Fact]
    public void Preferred_width_ignores_wrapping_and_preferred_height_follows_it()
    {
        var layout = new TextLayout();
        layout.Layout("AB AB AB", Font, new TextLayoutSettings(100f, Wrap: true), RectMin, new Vector2(300f, 50f));

        Assert.Equal(130f * 3 + 25f * 2, layout.PreferredWidth, 3);
        Assert.Equal(80f + 20f + 110f, layout.PreferredHeight, 3);

        // Laying out again on the same object replaces the earlier result, so the count of 1 is
        // not mixed with the two wrapped lines.
        layout.Layout("AB AB AB", Font, new TextLayoutSettings(100f, Wrap: false), RectMin, new Vector2(300f, 50f));
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void Trailing_spaces_neither_count_for_alignment_nor_get_placements()
    {
        var layout = Lay("AB   ", TextAnchor.UpperRight);

        Assert.Equal(2, layout.Glyphs.Count);
        AssertPen(new Vector2(270f, 220f), layout.Glyphs[0]);
        Assert.Equal(130f, layout.PreferredWidth, 3);
    }

    [Fact]
    public void A_character_the_font_lacks_is_placed_as_notdef_and_listed_once()
    {
        var layout = Lay("AZZ😀", TextAnchor.UpperLeft);

        // Missing characters carry codepoint 0 and advance by the 50 of .notdef, giving 60, 110
        // and 160. The emoji is two UTF-16 units in the string but one placement.
        Assert.Equal(new[] { (int)'A', 0, 0, 0x1F600 }, layout.Glyphs.Select(g => g.Codepoint));
        Assert.Equal(new[] { 0f, 60f, 110f, 160f }, layout.Glyphs.Select(g => MathF.Round(g.Position.X, 3)));
        Assert.Equal(new[] { (int)'Z' }, layout.MissingCodepoints);
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_baselines()
    {
        var layout = new TextLayout();
        layout.Layout("A\nA", Font, new TextLayoutSettings(100f, LineSpacing: 1.5f), RectMin, RectSize);

        Assert.Equal(165f, layout.Glyphs[0].Position.Y - layout.Glyphs[1].Position.Y, 3);
    }

    [Theory]
    [InlineData("BEST 30", 4032)]
    [InlineData("天梯跳跳", 4000)]
    [InlineData("WOW! You get 50 coins!", 11493)]
    [InlineData("LOADING...37%", 7554)]
    public void Preferred_width_is_the_sum_of_the_game_fonts_advances(string text, int unitsAtOneEm)
    {
        var layout = new TextLayout();
        layout.Layout(text, FontFiles.LoadGameFont(), new TextLayoutSettings(80f), RectMin, RectSize);

        // At size 80 a font of 1000 units per em gives 0.08 per unit: 4032 units make 322.56. The
        // coin text comes to 919.44, far beyond the 400 wide rectangle, which preferred width does
        // not take into account.
        Assert.Equal(unitsAtOneEm * 0.08f, layout.PreferredWidth, 2);
    }

    [Fact]
    public void A_Chinese_sentence_in_the_game_font_wraps_between_characters_and_keeps_punctuation_off_line_starts()
    {
        var layout = new TextLayout();
        // Seven characters take 420, so they fit with one unit to spare. The first line still
        // holds six, because the seventh has to go down with the comma that follows it.
        var width = 7 * 60f + 1f;
        layout.Layout("点击左边或右边，角色跳上台阶。", FontFiles.LoadGameFont(), new TextLayoutSettings(60f), RectMin, new Vector2(width, 1000f));

        Assert.Equal(new[] { "点击左边或右", "边，角色跳上台", "阶。" }, LinesOf(layout));
        Assert.Empty(layout.MissingCodepoints);
    }

    private static TextLayout Lay(string text, TextAnchor alignment)
    {
        var layout = new TextLayout();
        layout.Layout(text, Font, new TextLayoutSettings(100f, alignment), RectMin, RectSize);
        return layout;
    }

    /// <summary>
    /// Also requires size 100, so it suits only layouts made at that size.
    /// </summary>
    private static void AssertPen(Vector2 expected, GlyphPlacement glyph)
    {
        Assert.Equal(expected.X, glyph.Position.X, 3);
        Assert.Equal(expected.Y, glyph.Position.Y, 3);
        Assert.Equal(100f, glyph.Size);
    }

    /// <summary>The characters placed on each line (spaces get no placement), read back by baseline.</summary>
    private static string[] LinesOf(TextLayout layout) =>
        layout.Glyphs
            .GroupBy(glyph => MathF.Round(glyph.Position.Y, 2))
            .Select(line => string.Concat(line.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))))
            .ToArray();
}
