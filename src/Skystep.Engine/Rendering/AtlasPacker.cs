namespace Skystep.Engine;

/// <summary>
/// Places pictures on square atlas pages in shelves: each group (a family of pictures drawn together) in turn,
/// tallest first, left to right along a shelf, a new shelf when the row is full, a new page when the page is.
/// Every picture keeps <see cref="Padding"/> empty pixels to each side, so filtering never reaches a neighbour.
/// A page needs only the rows its shelves fill (<see cref="HeightOf"/>): the last one is often far from full.
/// </summary>
public sealed class AtlasPacker(int pageSize, int padding)
{
    private readonly List<int> pageHeights = [];
    private int page;
    private int shelfTop;
    private int shelfHeight;
    private int x;

    public int PageSize { get; } = pageSize;

    public int Padding { get; } = padding;

    /// <summary>Pages in use so far.</summary>
    public int PageCount => x == 0 && shelfTop == 0 && page == 0 ? 0 : page + 1;

    /// <summary>The rows of page <paramref name="index"/> that pictures (with their padding) reach, from the top.</summary>
    public int HeightOf(int index) => pageHeights[index];

    /// <summary>Whether a picture of this size goes on a page at all (with its padding).</summary>
    public bool Fits(int width, int height) => width + 2 * Padding <= PageSize && height + 2 * Padding <= PageSize;

    /// <summary>Places one group of pictures (their sizes); the result lists each one's page and upper-left pixel, in the order given.</summary>
    public AtlasPlace[] PlaceGroup(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var places = new AtlasPlace[sizes.Count];
        var byHeight = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i);
        foreach (var i in byHeight)
        {
            places[i] = Place(sizes[i].Width, sizes[i].Height);
        }

        return places;
    }

    private AtlasPlace Place(int width, int height)
    {
        if (!Fits(width, height))
        {
            throw new ArgumentException($"A {width} × {height} picture does not fit on a {PageSize}-pixel page.");
        }

        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        if (x + w > PageSize)
        {
            shelfTop += shelfHeight;
            shelfHeight = 0;
            x = 0;
        }

        if (shelfTop + h > PageSize)
        {
            page++;
            shelfTop = 0;
            shelfHeight = 0;
            x = 0;
        }

        var place = new AtlasPlace(page, x + Padding, shelfTop + Padding);
        x += w;
        shelfHeight = Math.Max(shelfHeight, h);
        if (page == pageHeights.Count)
        {
            pageHeights.Add(0);
        }

        pageHeights[page] = Math.Max(pageHeights[page], shelfTop + shelfHeight);
        return place;
    }
}

/// <summary>Where a picture sits in an atlas: its page and the upper-left pixel of its rectangle.</summary>
public readonly record struct AtlasPlace(int Page, int X, int Y);
