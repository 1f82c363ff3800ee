/*
 * Pins down the exact results of three world helpers: rounding a vector, measuring grid distance
 * and shuffling a list. The first two are checked with plain rows of input and expected output.
 * The shuffle tests keep a seeded headless runner alive around their calls, since Shuffle itself
 * is handed only the list.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class TGUtilityTests
{
    /// <summary>
    /// 20.5 goes to 20 but 21.5 goes to 22, so rounding halves upward or away from zero would fail
    /// the first row.
    /// </summary>
    [Theory]
    [InlineData(20.5f, 21.5f, 0.5f, 20f, 22f, 0f)]
    [InlineData(2.5f, 3.5f, -0.5f, 2f, 4f, 0f)]
    [InlineData(-1.5f, 2.4f, 2.6f, -2f, 2f, 3f)]
    public void IntlizeVector_rounds_halves_to_the_even_neighbour(float x, float y, float z, float rx, float ry, float rz)
    {
        Assert.Equal(new Vector3(rx, ry, rz), TGUtility.IntlizeVector(new Vector3(x, y, z)));
    }

    /// <summary>
    /// Each axis is cut before adding: 1.2 and 1.7 give 1 + 1 = 2, where rounding to the nearest
    /// would give 3.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0f, 0f, 0f, 0)]
    [InlineData(1.2f, -1.7f, 0f, 0f, 2)]
    [InlineData(20f, 20f, 23.9f, 18.5f, 4)] // −3.9 → 3, 1.5 → 1
    [InlineData(-0.5f, 0.5f, 0f, 0f, 0)]
    public void ManhatonRoundedDistanceWith_truncates_each_difference(float x1, float y1, float x2, float y2, int distance)
    {
        Assert.Equal(distance, TGUtility.ManhatonRoundedDistanceWith(new Vector2(x1, y1), new Vector2(x2, y2)));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(987654321UL)]
    public void The_shuffle_always_swaps_so_small_lists_come_out_in_a_fixed_order(ulong seed)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = seed });
        List<string> empty = [];
        List<string> one = ["a"];
        List<string> two = ["a", "b"];
        List<string> three = ["a", "b", "c"];

        TGUtility.Shuffle(empty);
        TGUtility.Shuffle(one);
        TGUtility.Shuffle(two);
        TGUtility.Shuffle(three);

        Assert.Empty(empty);
        Assert.Equal(["a"], one);
        Assert.Equal(["b", "a"], two);
        // The result matches two forced swaps from the end: c with a gives c, b, a, then the first
        // two trade places.
        Assert.Equal(["b", "c", "a"], three);
    }

    [Fact]
    public void The_shuffle_never_leaves_the_last_item_in_place()
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = 5 });
        var lasts = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            List<int> list = [0, 1, 2, 3, 4];
            TGUtility.Shuffle(list);
            // Sorting shows that no item was lost or doubled, whatever order came out.
            Assert.Equal([0, 1, 2, 3, 4], list.Order());
            Assert.NotEqual(4, list[^1]);
            lasts.Add(list[^1]);
        }

        // Position 4 takes an item from 0 … 2, never its neighbour's.
        Assert.Equal([0, 1, 2], lasts.Order());
    }
}
