using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Pictures by their path relative to the assets folder, drawn from a few shared atlas pages so that sprites of
/// different pictures draw in one batch. Every picture of the sprites folder is laid out on the pages from its
/// file's header and starts decoding on worker threads as soon as the window's size is known (<see cref="Start"/>),
/// so a scene's first frame finds its pictures ready or nearly so; a few finished ones are written to their
/// pages each frame and a picture needed before its turn waits for its own decoding only. Pictures are kept at
/// the size they are drawn at: half or a quarter of their pixels in a small window, filtered bilinearly. When the
/// window grows past that, the pictures are laid out and decoded again at the new size in the background and
/// swapped in one by one, the old ones drawing meanwhile. A file that cannot be loaded is logged once and then
/// draws nothing.
/// </summary>
internal sealed class TextureCache(string assetsFolder) : IDisposable
{
    /// <summary>A built-in 1 × 1 white picture: plain coloured rectangles draw with it.</summary>
    public const string SolidWhite = "builtin:white";

    /// <summary>Finished decodings written per frame ahead of need: writes are quick, but not free.</summary>
    private const int UploadsPerFrame = 8;

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Width, int Height)> fileSizes = new(StringComparer.Ordinal);
    private readonly Queue<string> preloadOrder = [];

    /// <summary>
    /// Pictures decoding at once: two keep the window's thread and the font's rasteriser fed without a pile of
    /// full-size pixels (and per-thread heaps) at the peak.
    /// </summary>
    private readonly SemaphoreSlim workers = new(2);
    private AtlasPages? layout;
    private int reduction = 1;

    public string AssetsFolder { get; } = assetsFolder;

    /// <summary>Lays out and starts decoding every picture of the sprites folder for a game area <paramref name="areaHeight"/> pixels tall.</summary>
    public void Start(int areaHeight)
    {
        reduction = ReductionFor(areaHeight);
        var folder = Path.Combine(AssetsFolder, "sprites");
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (PngHeader.ReadSize(file) is { } size)
                {
                    fileSizes[Path.GetRelativePath(AssetsFolder, file).Replace('\\', '/')] = size;
                }
            }
        }

        Relayout();
    }

    /// <summary>
    /// Once a frame: follows the game area's size (a bigger window asks for sharper pictures) and writes a few
    /// finished pictures to their pages.
    /// </summary>
    public void Refresh(int areaHeight)
    {
        var wanted = ReductionFor(areaHeight);
        if (wanted < reduction)
        {
            reduction = wanted;
            Relayout();
        }

        var uploads = 0;
        while (uploads < UploadsPerFrame && preloadOrder.TryPeek(out var next))
        {
            var entry = entries[next];
            if (entry.Pending is { IsCompleted: false })
            {
                break;
            }

            if (entry.Pending is not null)
            {
                Install(next, entry);
                uploads++;
            }

            preloadOrder.Dequeue();
        }
    }

    public TextureRegion? Get(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            entry = new Entry();
            entries[path] = entry;
            if (path == SolidWhite)
            {
                entry.Region = TextureRegion.Whole(Upload(Raylib.GenImageColor(1, 1, Raylib_cs.Color.White)));
                entry.Loaded = true;
                return entry.Region;
            }

            entry.Pending = Decode(path, reduction);
        }

        // A picture drawn for the first time waits for its decoding; a sharper copy on its way does not hold up the old one.
        if (entry.Pending is { } pending && (!entry.Loaded || pending.IsCompleted))
        {
            Install(path, entry);
        }

        return entry.Region;
    }

    public void Dispose()
    {
        var layouts = new HashSet<AtlasPages>();
        foreach (var entry in entries.Values)
        {
            if (entry.Pending is { } pending)
            {
                Free(pending.GetAwaiter().GetResult());
            }

            if (entry.RegionPages is { } pages)
            {
                layouts.Add(pages);
            }
            else if (entry.Region is { } region)
            {
                Raylib.UnloadTexture(region.Texture);
            }
        }

        if (layout is not null)
        {
            layouts.Add(layout);
        }

        foreach (var pages in layouts)
        {
            pages.Dispose();
        }

        entries.Clear();
        workers.Dispose();
    }

    /// <summary>Pictures are painted for a 2000-pixel-tall game area (a world unit is 200 pixels, the camera 10 units tall); halve them while they would be drawn at half their size or less.</summary>
    internal static int ReductionFor(int areaHeight) => areaHeight <= 500 ? 4 : areaHeight <= 1000 ? 2 : 1;

    /// <summary>Premultiplies, uploads a texture of its own with bilinear filtering and frees the image.</summary>
    internal static Texture2D Upload(Raylib_cs.Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        return UploadPremultiplied(image);
    }

    /// <summary>A new layout of the pages at the current reduction, every known picture decoded again for it.</summary>
    private void Relayout()
    {
        // Families (the sprites folder's subfolders) stay together, so what is drawn together shares a page.
        var groups = fileSizes
            .Select(pair => (Path: pair.Key, Width: PictureDecoder.Reduced(pair.Value.Width, reduction), Height: PictureDecoder.Reduced(pair.Value.Height, reduction)))
            .GroupBy(picture => Family(picture.Path), StringComparer.Ordinal)
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => (IReadOnlyList<(string, int, int)>)[.. group]);
        layout = new AtlasPages(groups);
        foreach (var path in fileSizes.Keys)
        {
            var entry = entries.TryGetValue(path, out var known) ? known : entries[path] = new Entry();
            entry.Pending = entry.Pending is { } coarse ? Redo(coarse, path, reduction) : Decode(path, reduction);
            entry.PendingPages = layout.Holds(path) ? layout : null;
            preloadOrder.Enqueue(path);
        }
    }

    private static string Family(string path)
    {
        var parts = path.Split('/');
        return parts.Length > 2 ? parts[1] : string.Empty;
    }

    private Task<DecodedPicture> Decode(string path, int atReduction)
    {
        var fullPath = FullPath(path);
        return Task.Run(() => DecodeOnWorker(fullPath, atReduction));
    }

    /// <summary>A decoding at a coarser size that is no longer wanted: its pixels are dropped and the picture decoded again.</summary>
    private Task<DecodedPicture> Redo(Task<DecodedPicture> coarse, string path, int atReduction)
    {
        var fullPath = FullPath(path);
        return coarse.ContinueWith(
            done =>
            {
                Free(done.Result);
                return DecodeOnWorker(fullPath, atReduction);
            },
            TaskScheduler.Default);
    }

    private DecodedPicture DecodeOnWorker(string fullPath, int atReduction)
    {
        workers.Wait();
        try
        {
            return PictureDecoder.Decode(fullPath, atReduction);
        }
        finally
        {
            workers.Release();
        }
    }

    private string FullPath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(AssetsFolder, path);

    private void Install(string path, Entry entry)
    {
        var decoded = entry.Pending!.GetAwaiter().GetResult();
        var pages = entry.PendingPages;
        entry.Pending = null;
        entry.PendingPages = null;
        entry.Loaded = true;
        if (decoded.Problem is { } problem)
        {
            if (entry.Region is null)
            {
                PlatformLog.Warning(problem);
            }

            return;
        }

        TextureRegion region;
        if (pages is not null)
        {
            region = pages.Put(path, decoded.Image);
            Raylib.UnloadImage(decoded.Image);
        }
        else
        {
            region = TextureRegion.Whole(UploadPremultiplied(decoded.Image));
        }

        if (entry.RegionPages is { } old)
        {
            if (old.Release() && old != layout)
            {
                old.Dispose();
            }
        }
        else if (entry.Region is { } own)
        {
            Raylib.UnloadTexture(own.Texture);
        }

        entry.Region = region with { Content = decoded.Content };
        entry.RegionPages = pages;
    }

    private static void Free(DecodedPicture decoded)
    {
        if (decoded.Problem is null)
        {
            Raylib.UnloadImage(decoded.Image);
        }
    }

    private static Texture2D UploadPremultiplied(Raylib_cs.Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private sealed class Entry
    {
        public TextureRegion? Region;
        public AtlasPages? RegionPages;
        public bool Loaded;
        public Task<DecodedPicture>? Pending;
        public AtlasPages? PendingPages;
    }
}
