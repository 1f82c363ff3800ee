/*
 * Checks the ranges and repeatability of the random generator. Each test uses fixed seeds, so its
 * draws are the same on each run and the statistical checks can't fail by chance from one run to
 * the next.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Core;

public sealed class RandomGeneratorTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(0, -3)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        var random = new RandomGenerator(7);
        // A maximum at or below the minimum does not throw; for (0, -3) each of the 20 draws gives
        // 0.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(min, random.Range(min, max)));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 100)]
    [InlineData(-3, 4)]
    public void Integer_draws_cover_the_range_and_never_reach_the_maximum(int min, int max)
    {
        var random = new RandomGenerator(11);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20_000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // The maximum is exclusive, so the count of distinct values is the difference: -3 to 4
        // gives the seven values -3 to 3.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Float_draws_stay_within_both_bounds_and_can_reach_them()
    {
        var random = new RandomGenerator(3);
        var values = Enumerable.Range(0, 50_000).Select(_ => random.Range(2f, 3f)).ToList();
        Assert.All(values, v => Assert.InRange(v, 2f, 3f));
        // This asks only for draws within a thousandth of each bound; of 50,000 even draws about
        // 50 fall in each such end.
        Assert.True(values.Min() < 2.001f && values.Max() > 2.999f);
    }

    [Fact]
    public void A_seed_replays_the_same_sequence()
    {
        var a = new RandomGenerator(42);
        var b = new RandomGenerator(42);
        var c = new RandomGenerator(43);
        var first = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)).ToList();
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 10).Select(_ => c.Range(0, 1000)));
    }
}
