using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// One layout of the atlas pages for one picture size (see <see cref="TextureCache"/>): which pictures go where,
/// and the page textures, made empty on first use and filled picture by picture as their pixels arrive. Pictures
/// too big to share a page keep textures of their own. A page is only as tall as its pictures reach, so a last page
/// a third full costs a third of a page. The pages are freed once no picture draws from them.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Empty pixels around each picture: bilinear filtering reads one beyond an edge.</summary>
    public const int Padding = 2;

    /// <summary>Pictures with a longer side than this keep their own texture (the sky, the large windows): one of them is drawn at a time anyway.</summary>
    private const int LargestShared = 512;

    /// <summary>
    /// Pictures this small (a black or white square) are stretched over whole screens as plain fills, where a
    /// page's empty padding would bleed in across hundreds of pixels: they keep their own clamped texture.
    /// </summary>
    private const int SmallestShared = 8;

    private readonly Dictionary<string, AtlasPlace> places = new(StringComparer.Ordinal);
    private readonly Texture2D?[] pages;
    private readonly int[] pageHeights;
    private int users;

    /// <summary>Lays out <paramref name="groups"/> (each a family of pictures drawn together: path and size at this reduction).</summary>
    public AtlasPages(IEnumerable<IReadOnlyList<(string Path, int Width, int Height)>> groups)
    {
        var packer = new AtlasPacker(PageSize, Padding);
        foreach (var group in groups)
        {
            var shared = group.Where(p => Math.Max(p.Width, p.Height) <= LargestShared && Math.Min(p.Width, p.Height) > SmallestShared).ToList();
            var placed = packer.PlaceGroup(shared.Select(p => (p.Width, p.Height)).ToList());
            for (var i = 0; i < shared.Count; i++)
            {
                places[shared[i].Path] = placed[i];
            }
        }

        pages = new Texture2D?[packer.PageCount];
        pageHeights = [.. Enumerable.Range(0, packer.PageCount).Select(packer.HeightOf)];
    }

    public bool Holds(string path) => places.ContainsKey(path);

    /// <summary>Writes a decoded picture into its place and returns where it can be drawn from; the pixels stay the caller's.</summary>
    public unsafe TextureRegion Put(string path, Raylib_cs.Image image)
    {
        var place = places[path];
        var page = pages[place.Page] ??= MakePage(pageHeights[place.Page]);
        Raylib.UpdateTextureRec(page, new Rectangle(place.X, place.Y, image.Width, image.Height), image.Data);
        users++;
        return new TextureRegion(
            page,
            new System.Numerics.Vector2((float)place.X / page.Width, (float)place.Y / page.Height),
            new System.Numerics.Vector2((float)(place.X + image.Width) / page.Width, (float)(place.Y + image.Height) / page.Height));
    }

    /// <summary>A picture stopped drawing from these pages; true when none does any more.</summary>
    public bool Release() => --users <= 0;

    public void Dispose()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] is { } page)
            {
                Raylib.UnloadTexture(page);
                pages[i] = null;
            }
        }
    }

    private static Texture2D MakePage(int height)
    {
        var blank = Raylib.GenImageColor(PageSize, height, Raylib_cs.Color.Blank);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
