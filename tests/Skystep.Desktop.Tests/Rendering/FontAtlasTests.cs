namespace Skystep.Desktop.Tests.Rendering;

public sealed class FontAtlasTests
{
    [Theory]
    [InlineData("abc", new[] { 'a', 'b', 'c' })]
    [InlineData("\uFEFFab\r\nba\n", new[] { 'a', 'b' })] // a byte-order mark, line breaks and repeats drop out
    [InlineData(" 天梯 ", new[] { ' ', '天', '梯' })] // a space is a character like any other
    public void The_character_list_gives_each_character_once_in_order(string text, char[] expected)
    {
        Assert.Equal(expected.Select(c => (int)c), FontAtlas.ReadCharset(text));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_count_as_one()
    {
        Assert.Equal([0x1F600, 'x'], FontAtlas.ReadCharset("\U0001F600x"));
    }
}
