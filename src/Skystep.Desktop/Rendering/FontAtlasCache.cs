using System.Diagnostics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// A raylib atlas for each font the interface names, loaded on first use from the font's file (the engine's font
/// folders, by name) for the characters of the shared character list: the atlas the content pipeline made, or
/// the glyphs rasterised now when it made none for these files. The game's main font is read on a worker thread
/// from the very start (before the window opens) and uploaded before the first frame, so a broken file stops the
/// program at once; a font that fails later is logged once and its texts are skipped.
/// </summary>
internal sealed class FontAtlasCache(string charsetPath) : IDisposable
{
    private readonly Dictionary<string, FontAtlas?> atlases = new(StringComparer.Ordinal);
    private (string Path, Task<FontRaster> Raster, long Started)? preloading;

    /// <summary>What draws the texts' outlines, built on first use.</summary>
    public GlyphOutlineShader Outlines { get; } = new();

    /// <summary>Starts rasterising the font at <paramref name="path"/> in the background; needs no window.</summary>
    public void StartPreload(string path)
    {
        var started = Stopwatch.GetTimestamp();
        preloading = (path, Task.Run(() => Raster(path)), started);
    }

    /// <summary>
    /// Waits for the font started by <see cref="StartPreload"/> and uploads it; throws <see cref="UnusableFileException"/>
    /// when it cannot be used.
    /// </summary>
    public FontAtlas FinishPreload()
    {
        var (path, raster, started) = preloading ?? throw new InvalidOperationException("No font is being preloaded.");
        preloading = null;
        FontAtlas atlas;
        try
        {
            atlas = FontAtlas.Upload(raster.GetAwaiter().GetResult());
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new UnusableFileException(path, "the font cannot be loaded: " + exception.Message, exception);
        }

        atlases[Path.GetFileNameWithoutExtension(path)] = atlas;
        PlatformLog.Info($"Font {Path.GetFileName(path)}: {atlas.GlyphCount} glyphs at {atlas.BaseSize} px, ready {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms after it was started.");
        return atlas;
    }

    public FontAtlas? For(TrueTypeFont font, IReadOnlyList<string> folders)
    {
        if (atlases.TryGetValue(font.Name, out var known))
        {
            return known;
        }

        FontAtlas? atlas = null;
        var path = folders.Select(folder => Path.Combine(folder, font.Name + ".ttf")).FirstOrDefault(File.Exists);
        try
        {
            atlas = path is null ? null : FontAtlas.Upload(Raster(path));
            if (atlas is null)
            {
                PlatformLog.Error($"No file for the font '{font.Name}' in {string.Join(", ", folders)}; its texts are not drawn.");
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The font '{font.Name}' cannot be drawn: {exception.Message}");
        }

        atlases[font.Name] = atlas;
        return atlas;
    }

    /// <summary>The font's atlas as the content pipeline made it, or rasterised now when there is none for these files.</summary>
    private FontRaster Raster(string path) => FontAtlasFile.TryLoad(path, charsetPath) ?? FontAtlas.Rasterise(path, charsetPath);

    public void Dispose()
    {
        if (preloading is { Raster: var raster })
        {
            // Waits for the worker so nothing is freed under it; a font that failed has nothing to free.
            raster.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (raster.IsCompletedSuccessfully)
            {
                FontAtlas.Discard(raster.Result);
            }

            preloading = null;
        }

        foreach (var atlas in atlases.Values)
        {
            atlas?.Dispose();
        }

        Outlines.Dispose();

        atlases.Clear();
    }
}
