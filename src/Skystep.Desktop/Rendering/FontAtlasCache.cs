using System.Diagnostics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// A raylib atlas for each font the interface names, loaded on first use from the font's file (the engine's font
/// folders, by name) for the characters of the shared character list: the atlas the content pipeline made, or
/// the glyphs rasterised now when it made none for these files, with its mipmaps made on the same thread. The
/// game's fonts are read on worker threads from the very start (before the window opens); the main one must be
/// read before the first frame, so a broken file stops the program at once. Each is uploaded when first drawn
/// (the first frame often draws no text). A font that fails later is logged once and its texts are skipped.
/// </summary>
internal sealed class FontAtlasCache(string charsetPath) : IDisposable
{
    private readonly Dictionary<string, FontAtlas?> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Preload> preloads = new(StringComparer.Ordinal);
    private string? mainFont;

    /// <summary>What draws the texts' outlines, built on first use.</summary>
    public GlyphOutlineShader Outlines { get; } = new();

    /// <summary>
    /// Starts reading the fonts at <paramref name="paths"/> in the background, one worker each; needs no window.
    /// The first is the main one, which <see cref="FinishPreload"/> waits for.
    /// </summary>
    public void StartPreload(params string[] paths)
    {
        mainFont = Path.GetFileNameWithoutExtension(paths[0]);
        foreach (var path in paths)
        {
            var started = Stopwatch.GetTimestamp();
            preloads[Path.GetFileNameWithoutExtension(path)] = new Preload(path, Task.Run(() => Raster(path)), started);
        }
    }

    /// <summary>
    /// Waits for the main font started by <see cref="StartPreload"/>; throws <see cref="UnusableFileException"/> when
    /// it cannot be used.
    /// </summary>
    public void FinishPreload()
    {
        if (mainFont is null || !preloads.TryGetValue(mainFont, out var preload))
        {
            throw new InvalidOperationException("No font is being preloaded.");
        }

        try
        {
            preload.Raster.GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new UnusableFileException(preload.Path, "the font cannot be loaded: " + exception.Message, exception);
        }
    }

    /// <summary>The main font's atlas (read by <see cref="FinishPreload"/>), uploaded on first use.</summary>
    public FontAtlas MainFont =>
        Atlas(mainFont ?? throw new InvalidOperationException("No font was preloaded."), [])
        ?? throw new InvalidOperationException("The main font could not be uploaded.");

    public FontAtlas? For(TrueTypeFont font, IReadOnlyList<string> folders) => Atlas(font.Name, folders);

    private FontAtlas? Atlas(string name, IReadOnlyList<string> folders)
    {
        if (atlases.TryGetValue(name, out var known))
        {
            return known;
        }

        FontAtlas? atlas = null;
        preloads.Remove(name, out var preload);
        var path = preload?.Path ?? folders.Select(folder => Path.Combine(folder, name + ".ttf")).FirstOrDefault(File.Exists);
        try
        {
            atlas = path is null ? null : FontAtlas.Upload(preload is null ? Raster(path) : preload.Raster.GetAwaiter().GetResult());
            if (preload is not null && atlas is not null)
            {
                Report(preload, atlas);
            }

            if (atlas is null)
            {
                PlatformLog.Error($"No file for the font '{name}' in {string.Join(", ", folders)}; its texts are not drawn.");
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The font '{name}' cannot be drawn: {exception.Message}");
        }

        atlases[name] = atlas;
        return atlas;
    }

    /// <summary>The font's atlas as the content pipeline made it, or rasterised now when there is none for these files; mipmaps added.</summary>
    private FontRaster Raster(string path)
    {
        var raster = FontAtlasFile.TryLoad(path, charsetPath) ?? FontAtlas.Rasterise(path, charsetPath);
        var atlas = raster.Atlas;
        GreyAlphaMipmaps.Attach(ref atlas);
        return raster with { Atlas = atlas };
    }

    private static void Report(Preload preload, FontAtlas atlas) =>
        PlatformLog.Info($"Font {Path.GetFileName(preload.Path)}: {atlas.GlyphCount} glyphs at {atlas.BaseSize} px, ready {Stopwatch.GetElapsedTime(preload.Started).TotalMilliseconds:0} ms after it was started.");

    public void Dispose()
    {
        foreach (var preload in preloads.Values)
        {
            // Waits for the worker so nothing is freed under it; a font that failed has nothing to free.
            preload.Raster.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (preload.Raster.IsCompletedSuccessfully)
            {
                FontAtlas.Discard(preload.Raster.Result);
            }
        }

        preloads.Clear();
        foreach (var atlas in atlases.Values)
        {
            atlas?.Dispose();
        }

        Outlines.Dispose();

        atlases.Clear();
    }

    private sealed record Preload(string Path, Task<FontRaster> Raster, long Started);
}
