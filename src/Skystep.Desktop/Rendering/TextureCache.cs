using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Textures by their path relative to the assets folder. Every picture of the sprites folder starts decoding on
/// worker threads as soon as the window's size is known (<see cref="Start"/>), so a scene's first frame finds its
/// pictures ready or nearly so; a few finished ones are uploaded each frame and a picture needed before its turn
/// waits for its own decoding only. Pictures are kept at the size they are drawn at: half or a quarter of their
/// pixels in a small window, with bilinear filtering. When the window grows past that, each picture is decoded
/// again at the new size in the background and swapped in when ready, the old one drawing meanwhile. A file
/// that cannot be loaded is logged once and then draws nothing.
/// </summary>
internal sealed class TextureCache(string assetsFolder) : IDisposable
{
    /// <summary>A built-in 1 × 1 white picture: plain coloured rectangles draw with it.</summary>
    public const string SolidWhite = "builtin:white";

    /// <summary>Finished decodings uploaded per frame ahead of need: uploads are quick, but not free.</summary>
    private const int UploadsPerFrame = 8;

    /// <summary>
    /// Pictures decoding at once: two keep the window's thread and the font's rasteriser fed without a pile of
    /// full-size pixels (and per-thread heaps) at the peak.
    /// </summary>
    private readonly SemaphoreSlim workers = new(2);
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Queue<string> preloadOrder = [];
    private int reduction = 1;

    public string AssetsFolder { get; } = assetsFolder;

    /// <summary>How many times smaller than their files the pictures are kept.</summary>
    public int Reduction => reduction;

    /// <summary>Starts decoding every picture of the sprites folder for a game area <paramref name="areaHeight"/> pixels tall.</summary>
    public void Start(int areaHeight)
    {
        reduction = ReductionFor(areaHeight);
        var folder = Path.Combine(AssetsFolder, "sprites");
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(AssetsFolder, file).Replace('\\', '/');
            entries[path] = new Entry { Pending = Decode(path, reduction) };
            preloadOrder.Enqueue(path);
        }
    }

    /// <summary>
    /// Once a frame: follows the game area's size (a bigger window asks for sharper pictures) and uploads a few
    /// finished pictures.
    /// </summary>
    public void Refresh(int areaHeight)
    {
        var wanted = ReductionFor(areaHeight);
        if (wanted < reduction)
        {
            reduction = wanted;
            foreach (var (path, entry) in entries)
            {
                if (path == SolidWhite || (entry.Pending is null && entry.Texture is null))
                {
                    continue;
                }

                entry.Pending = entry.Pending is { } coarse ? Redo(coarse, path, wanted) : Decode(path, wanted);
                preloadOrder.Enqueue(path);
            }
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
                Install(entry);
                uploads++;
            }

            preloadOrder.Dequeue();
        }
    }

    public Texture2D? Get(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            entry = new Entry();
            entries[path] = entry;
            if (path == SolidWhite)
            {
                entry.Texture = Upload(Raylib.GenImageColor(1, 1, Raylib_cs.Color.White));
                entry.Loaded = true;
                return entry.Texture;
            }

            entry.Pending = Decode(path, reduction);
        }

        // A picture drawn for the first time waits for its decoding; a sharper copy on its way does not hold up the old one.
        if (entry.Pending is { } pending && (!entry.Loaded || pending.IsCompleted))
        {
            Install(entry);
        }

        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Pending is { } pending)
            {
                var decoded = pending.GetAwaiter().GetResult();
                if (decoded.Problem is null)
                {
                    Raylib.UnloadImage(decoded.Image);
                }
            }

            if (entry.Texture is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        entries.Clear();
        workers.Dispose();
    }

    /// <summary>Pictures are painted for a 2000-pixel-tall game area (a world unit is 200 pixels, the camera 10 units tall); halve them while they would be drawn at half their size or less.</summary>
    internal static int ReductionFor(int areaHeight) => areaHeight <= 500 ? 4 : areaHeight <= 1000 ? 2 : 1;

    private Task<DecodedPicture> Decode(string path, int atReduction)
    {
        var fullPath = FullPath(path);
        return Task.Run(() =>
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
        });
    }

    private string FullPath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(AssetsFolder, path);

    /// <summary>A decoding at a coarser size that is no longer wanted: its pixels are dropped and the picture decoded again.</summary>
    private Task<DecodedPicture> Redo(Task<DecodedPicture> coarse, string path, int atReduction)
    {
        var fullPath = FullPath(path);
        return coarse.ContinueWith(
            done =>
            {
                if (done.Result.Problem is null)
                {
                    Raylib.UnloadImage(done.Result.Image);
                }

                return PictureDecoder.Decode(fullPath, atReduction);
            },
            TaskScheduler.Default);
    }

    private static void Install(Entry entry)
    {
        var decoded = entry.Pending!.GetAwaiter().GetResult();
        entry.Pending = null;
        entry.Loaded = true;
        if (decoded.Problem is { } problem)
        {
            if (entry.Texture is null)
            {
                PlatformLog.Warning(problem);
            }

            return;
        }

        if (entry.Texture is { } old)
        {
            Raylib.UnloadTexture(old);
        }

        entry.Texture = UploadPremultiplied(decoded.Image);
    }

    /// <summary>Premultiplies, uploads with bilinear filtering and frees the image.</summary>
    internal static Texture2D Upload(Raylib_cs.Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        return UploadPremultiplied(image);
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
        public Texture2D? Texture;
        public bool Loaded;
        public Task<DecodedPicture>? Pending;
    }
}
