using System.Collections.Concurrent;

namespace Skystep.Engine;

/// <summary>
/// The fonts text labels name, for one running game: registered ones, else "<c>name</c>.ttf" in the font folders
/// (the build's <c>assets/fonts</c> first). A font that cannot be found and a character a font lacks are each
/// reported once in the log, so a broken label is noticed without flooding the log every frame.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Parsed files, shared by every game in the process: a font file does not change while we run.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<TrueTypeFont>> FileCache = new();

    private readonly Dictionary<string, TrueTypeFont?> byName = [];
    private readonly List<string> folders = [Path.Combine(AppContext.BaseDirectory, "assets", "fonts")];
    private readonly HashSet<(string Font, int Codepoint)> reportedGlyphs = [];

    /// <summary>The font of labels that name none.</summary>
    public string DefaultFontName { get; set; } = "skystep-regular";

    public IReadOnlyList<string> Folders => folders;

    /// <summary>Looks in <paramref name="folder"/> before the folders added earlier.</summary>
    public void AddFolder(string folder)
    {
        folders.Insert(0, folder);
        ForgetMisses();
    }

    public void Register(TrueTypeFont font) => Register(font.Name, font);

    public void Register(string name, TrueTypeFont font)
    {
        ArgumentNullException.ThrowIfNull(font);
        byName[name] = font;
    }

    /// <summary>The font called <paramref name="name"/> (the default when empty), or none, logged once, when it is nowhere.</summary>
    public TrueTypeFont? Find(string? name)
    {
        name = string.IsNullOrEmpty(name) ? DefaultFontName : name;
        if (byName.TryGetValue(name, out var known))
        {
            return known;
        }

        var font = LoadFromFolders(name);
        byName[name] = font;
        if (font is null)
        {
            PlatformLog.Error($"Font '{name}' was not found (looked for {name}.ttf in: {string.Join(", ", folders)}); its labels stay empty.");
        }

        return font;
    }

    /// <summary>Logs, once per font and character, that the font lacks it and draws its .notdef instead.</summary>
    public void ReportMissingGlyphs(TrueTypeFont font, IReadOnlyList<int> codepoints)
    {
        foreach (var codepoint in codepoints)
        {
            if (reportedGlyphs.Add((font.Name, codepoint)))
            {
                var shown = char.ConvertFromUtf32(codepoint);
                PlatformLog.Warning($"Font '{font.Name}' has no glyph for U+{codepoint:X4} '{shown}'; drawing its .notdef.");
            }
        }
    }

    private TrueTypeFont? LoadFromFolders(string name)
    {
        foreach (var folder in folders)
        {
            var path = Path.GetFullPath(Path.Combine(folder, name + ".ttf"));
            if (File.Exists(path))
            {
                return FileCache.GetOrAdd(path, static p => new Lazy<TrueTypeFont>(() => TrueTypeFont.Load(p))).Value;
            }
        }

        return null;
    }

    private void ForgetMisses()
    {
        foreach (var (name, font) in byName.ToArray())
        {
            if (font is null)
            {
                byName.Remove(name);
            }
        }
    }
}
