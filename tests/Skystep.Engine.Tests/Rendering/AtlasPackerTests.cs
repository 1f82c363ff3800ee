/*
 * Checks where AtlasPacker puts groups of pictures on square-limited pages. PlaceGroup returns
 * places in the order of the sizes given, though it fills shelves tallest first; the tests pair
 * places with sizes by that order. Packers keep their pages between calls, so later groups
 * continue after earlier ones.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Rendering;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Pictures_never_overlap_and_keep_their_padding_inside_the_page()
    {
        var packer = new AtlasPacker(pageSize: 256, padding: 2);
        // The fixed seed gives the same 90 sizes on every run, so a failure can be repeated.
        var random = new RandomGenerator(7);
        var groups = Enumerable.Range(0, 3)
            .Select(_ => Enumerable.Range(0, 30).Select(_ => (random.Range(1, 90), random.Range(1, 90))).ToList())
            .ToList();

        var placed = groups.SelectMany(group => packer.PlaceGroup(group).Zip(group, (place, size) => (place, size))).ToList();

        Assert.True(packer.PageCount > 1);
        foreach (var (place, (width, height)) in placed)
        {
            Assert.InRange(place.X, 2, 256 - 2 - width);
            Assert.InRange(place.Y, 2, packer.HeightOf(place.Page) - 2 - height);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, sa) = placed[i];
                var (b, sb) = placed[j];
                // Each picture brings its own padding of 2, so neighbours on a page are at least 4
                // pixels apart.
                var apart = a.Page != b.Page
                            || a.X + sa.Item1 + 4 <= b.X || b.X + sb.Item1 + 4 <= a.X
                            || a.Y + sa.Item2 + 4 <= b.Y || b.Y + sb.Item2 + 4 <= a.Y;
                Assert.True(apart, $"pictures {i} and {j} are closer than twice the padding");
            }
        }
    }

    [Fact]
    public void A_group_keeps_the_order_it_was_given_and_a_picture_too_big_for_a_page_is_refused()
    {
        var packer = new AtlasPacker(pageSize: 100, padding: 1);

        // Each picture takes 10 + 2 columns, so the shelf's places start at 1, 13 and 25, for
        // heights 40, 20 and 10.
        var places = packer.PlaceGroup([(10, 10), (10, 40), (10, 20)]);

        // Tallest first along the shelf, each with a pixel of padding to either side.
        Assert.Equal([(25, 1), (1, 1), (13, 1)], places.Select(p => (p.X, p.Y)));
        // 99 plus a pixel on either side is 101, one more than the page holds.
        Assert.False(packer.Fits(99, 10));
        Assert.Throws<ArgumentException>(() => packer.PlaceGroup([(99, 10)]));
    }

    [Fact]
    public void A_page_is_as_tall_as_its_lowest_shelf_with_padding()
    {
        var packer = new AtlasPacker(pageSize: 100, padding: 1);

        // Two pictures of 62 padded columns cannot share a row of 100, hence two shelves. Together
        // they use 84 rows, and 22 more would make 106.
        packer.PlaceGroup([(60, 30), (60, 50)]);
        packer.PlaceGroup([(90, 20)]);

        // Shelves of 52 and 32 rows fill the first page; the 22-row shelf starts the second.
        Assert.Equal(2, packer.PageCount);
        Assert.Equal(84, packer.HeightOf(0));
        Assert.Equal(22, packer.HeightOf(1));
    }
}
