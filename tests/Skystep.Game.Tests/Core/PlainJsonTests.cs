/*
 * Pins how PlainJson.Parse turns JSON into plain lists, dictionaries and values, and when IntOf
 * accepts a member as an int.
 */
using Skystep.Game;

namespace Skystep.Game.Tests.Core;

public sealed class PlainJsonTests
{
    [Fact]
    public void Json_becomes_maps_lists_text_and_numbers_that_keep_whole_numbers_whole()
    {
        var parsed = PlainJson.Parse("""[{"a": 1, "b": 1.5, "c": "x", "d": [true, null], "a": 2}]""");

        // IsType wants exactly this type, so the concrete collections are part of the contract.
        var list = Assert.IsType<List<object?>>(parsed);
        var map = Assert.IsType<Dictionary<string, object?>>(list[0]);
        // Whole numbers arrive as long, others as double.
        Assert.Equal(2L, map["a"]); // a repeated key keeps its last value
        Assert.Equal(1.5, map["b"]);
        Assert.Equal("x", map["c"]);
        Assert.Equal([true, null], Assert.IsType<List<object?>>(map["d"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[{\"a\": ")]
    [InlineData("<html>")]
    [InlineData("[1] trailing")]
    public void Text_that_is_not_whole_json_reads_as_null(string text)
    {
        // Bad input gives null, not an exception, even when a valid value comes before the
        // trailing text.
        Assert.Null(PlainJson.Parse(text));
    }

    /// <summary>
    /// 2147483648 is one above int.MaxValue, 7.0 is written as a fraction and "7" is text; these
    /// give null, as does a missing member.
    /// </summary>
    [Theory]
    [InlineData("""{"v": 7}""", 7)]
    [InlineData("""{"v": -2147483648}""", int.MinValue)]
    [InlineData("""{"v": 2147483648}""", null)]
    [InlineData("""{"v": 7.0}""", null)]
    [InlineData("""{"v": "7"}""", null)]
    [InlineData("""{}""", null)]
    public void A_member_counts_as_a_32_bit_number_only_when_it_is_one(string json, int? expected)
    {
        var map = (Dictionary<string, object?>)PlainJson.Parse(json)!;

        Assert.Equal(expected, PlainJson.IntOf(map, "v"));
    }
}
