using System.Diagnostics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// A raylib atlas for each font the interface names, loaded on first use from the font's file (the engine's font
/// folders, by name) for the characters of the shared character list. The game's main font is loaded at start-up
/// so a broken file stops the program at once; a font that fails later is logged once and its texts are skipped.
/// </summary>
internal sealed class FontAtlasCache(string charsetPath) : IDisposable
{
    private readonly Dictionary<string, FontAtlas?> atlases = new(StringComparer.Ordinal);

    /// <summary>Loads the font at <paramref name="path"/> now; throws <see cref="UnusableFileException"/> when it cannot be used.</summary>
    public FontAtlas Preload(string path)
    {
        var started = Stopwatch.GetTimestamp();
        FontAtlas atlas;
        try
        {
            atlas = FontAtlas.Load(path, charsetPath);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new UnusableFileException(path, "the font cannot be loaded: " + exception.Message, exception);
        }

        atlases[Path.GetFileNameWithoutExtension(path)] = atlas;
        PlatformLog.Info($"Font {Path.GetFileName(path)}: {atlas.GlyphCount} glyphs at {atlas.BaseSize} px in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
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
            atlas = path is null ? null : FontAtlas.Load(path, charsetPath);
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

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            atlas?.Dispose();
        }

        atlases.Clear();
    }
}
