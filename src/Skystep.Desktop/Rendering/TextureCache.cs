using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Pictures by their path relative to the assets folder, drawn from a few shared atlas pages so that sprites of
/// different pictures draw in one batch. The headers of every picture of the sprites folder are read in the
/// background from the start (while the window opens); once the window's size is known (<see cref="Start"/>) the
/// pictures are laid out on the pages and start decoding on worker threads, so a scene's first frame finds its
/// pictures ready or nearly so; a few finished ones are written to their pages each frame, and a picture needed
/// before its turn is decoded at once on the window's thread (<see cref="PictureDecodeQueue"/> keeps what the
/// workers decode ahead of need to a few megabytes). Pictures are kept at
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
    private readonly Task<Dictionary<string, (int Width, int Height)>> headers = Task.Run(() => ReadSizes(assetsFolder));
    private readonly Dictionary<string, (int Width, int Height)> fileSizes = new(StringComparer.Ordinal);
    private readonly LinkedList<string> preloadOrder = [];
    private readonly PictureDecodeQueue decodeQueue = new();
    private AtlasPages? layout;
    private Task? starting;
    private int? startedReduction;
    private int reduction = 1;

    public string AssetsFolder { get; } = assetsFolder;

    /// <summary>
    /// Lays out and starts decoding every picture of the sprites folder for a game area <paramref name="areaHeight"/>
    /// pixels tall, on a worker thread (no texture is made yet): the cache's first use waits for it. It may be
    /// started ahead for the size the window is expected to open at, and started again once it is open, before
    /// anything is drawn: the same picture size keeps what was started, another begins afresh.
    /// </summary>
    public void Start(int areaHeight)
    {
        var wanted = ReductionFor(areaHeight);
        if (startedReduction == wanted)
        {
            return;
        }

        if (startedReduction is not null)
        {
            DropStart();
        }

        startedReduction = wanted;
        starting = Task.Run(() =>
        {
            reduction = wanted;
            foreach (var (path, size) in headers.GetAwaiter().GetResult())
            {
                fileSizes[path] = size;
            }

            Relayout();
        });
    }

    /// <summary>
    /// Once a frame: follows the game area's size (a bigger window asks for sharper pictures) and, when
    /// <paramref name="uploadAhead"/>, writes a few finished pictures to their pages.
    /// </summary>
    public void Refresh(int areaHeight, bool uploadAhead)
    {
        FinishStart();
        var wanted = ReductionFor(areaHeight);
        if (wanted < reduction)
        {
            reduction = wanted;
            Relayout();
        }

        if (!uploadAhead)
        {
            return;
        }

        // Whichever are finished, in the order given: two workers do not finish them in order.
        var uploads = 0;
        for (var node = preloadOrder.First; node is not null && uploads < UploadsPerFrame;)
        {
            var next = node.Next;
            var entry = entries[node.Value];
            if (entry.Pending is not { IsCompleted: false })
            {
                if (entry.Pending is not null)
                {
                    Install(node.Value, entry);
                    uploads++;
                }

                preloadOrder.Remove(node);
            }

            node = next;
        }
    }

    public TextureRegion? Get(string path)
    {
        FinishStart();
        if (!entries.TryGetValue(path, out var entry))
        {
            entry = new Entry();
            entries[path] = entry;
            if (path == SolidWhite)
            {
                entry.Region = TextureRegion.Whole(Upload(Raylib.GenImageColor(1, 1, Raylib_cs.Color.White)));
                entry.Loaded = true;
                entry.Opaque = true;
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

    /// <summary>
    /// Whether the picture paints every pixel it is drawn over fully opaque: every pixel of it opaque, and a texture
    /// of its own (clamped at its edges, where a page's empty padding would blend in). Waits for its decoding.
    /// </summary>
    public bool IsOpaque(string path) => Get(path) is not null && entries[path] is { Opaque: true, RegionPages: null };

    public void Dispose()
    {
        FinishStart();
        // The workers stop first; what they never reached is dropped below and never starts.
        decodeQueue.Dispose();
        var layouts = new HashSet<AtlasPages>();
        foreach (var entry in entries.Values)
        {
            if (entry.Pending is { } pending)
            {
                Free(pending.Drop());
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

    private void FinishStart()
    {
        if (starting is { } layingOut)
        {
            starting = null;
            layingOut.GetAwaiter().GetResult();
        }
    }

    /// <summary>Drops a start for a picture size that is not wanted after all; nothing of it was drawn or uploaded.</summary>
    private void DropStart()
    {
        FinishStart();
        foreach (var entry in entries.Values)
        {
            if (entry.Pending is { } pending)
            {
                Free(pending.Drop());
                decodeQueue.Release(pending);
            }
        }

        entries.Clear();
        fileSizes.Clear();
        preloadOrder.Clear();
        layout = null;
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
            preloadOrder.AddLast(path);
        }
    }

    private static string Family(string path)
    {
        var parts = path.Split('/');
        return parts.Length > 2 ? parts[1] : string.Empty;
    }

    /// <summary>Every PNG file of the sprites folder with its size from its header, by its path relative to <paramref name="assetsFolder"/>.</summary>
    private static Dictionary<string, (int Width, int Height)> ReadSizes(string assetsFolder)
    {
        var sizes = new Dictionary<string, (int Width, int Height)>(StringComparer.Ordinal);
        var folder = Path.Combine(assetsFolder, "sprites");
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (PngHeader.ReadSize(file) is { } size)
                {
                    sizes[Path.GetRelativePath(assetsFolder, file).Replace('\\', '/')] = size;
                }
            }
        }

        return sizes;
    }

    private PictureDecoding Decode(string path, int atReduction)
    {
        var fullPath = FullPath(path);
        return Queue(new PictureDecoding(() => PictureDecoder.Decode(fullPath, atReduction)), path, atReduction);
    }

    /// <summary>A decoding at a coarser size that is no longer wanted: it is dropped (its pixels freed) and the picture decoded again.</summary>
    private PictureDecoding Redo(PictureDecoding coarse, string path, int atReduction)
    {
        var fullPath = FullPath(path);
        return Queue(
            new PictureDecoding(() =>
            {
                Free(coarse.Drop());
                decodeQueue.Release(coarse);
                return PictureDecoder.Decode(fullPath, atReduction);
            }),
            path,
            atReduction);
    }

    /// <summary>Hands a decoding to the workers, with the size of its pixels when the picture's header gave it.</summary>
    private PictureDecoding Queue(PictureDecoding decoding, string path, int atReduction)
    {
        var bytes = fileSizes.TryGetValue(path, out var size)
            ? (long)PictureDecoder.Reduced(size.Width, atReduction) * PictureDecoder.Reduced(size.Height, atReduction) * 4
            : 0;
        decodeQueue.Add(decoding, bytes);
        return decoding;
    }

    private string FullPath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(AssetsFolder, path);

    private void Install(string path, Entry entry)
    {
        var decoding = entry.Pending!;
        var decoded = decoding.Finish();
        var pages = entry.PendingPages;
        entry.Pending = null;
        entry.PendingPages = null;
        entry.Loaded = true;
        if (decoded.Problem is { } problem)
        {
            decodeQueue.Release(decoding);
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

        decodeQueue.Release(decoding);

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

        entry.Region = region;
        entry.RegionPages = pages;
        entry.Opaque = decoded.Opaque;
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
        public bool Opaque;
        public PictureDecoding? Pending;
        public AtlasPages? PendingPages;
    }
}
