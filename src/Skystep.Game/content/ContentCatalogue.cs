using System.Text.Json;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Every picture, sound and text of the game by name, loaded from the assets folder's manifests (or filled in code
/// for tests). Asking for a name it lacks throws at once, so a misnamed asset fails when a scene is built.
/// </summary>
public sealed class ContentCatalogue
{
    public const string SpriteManifest = "sprites/manifest.json";
    public const string SoundManifest = "sounds/manifest.json";
    public const string TextsFile = "texts/localisation.json";

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> spriteSets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> loopingClips = new(StringComparer.Ordinal);
    private readonly List<SceneryDefinition> scenery = [];
    private readonly List<MonsterKindDefinition?> monsterKinds = [];
    private readonly HashSet<string> missingFiles = new(StringComparer.Ordinal);

    public ContentCatalogue(string? assetsFolder = null) => AssetsFolder = assetsFolder;

    /// <summary>Where the files were read from; none for a catalogue made in code.</summary>
    public string? AssetsFolder { get; }

    public LocalizationTable Texts { get; set; } = new();

    public IReadOnlyList<SceneryDefinition> Scenery => scenery;

    /// <summary>The monster kinds by kind number; entry 0 (and any kind the manifest leaves out) is none.</summary>
    public IReadOnlyList<MonsterKindDefinition?> MonsterKinds => monsterKinds;

    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>The characters this content is for; the game's own table unless a test gives another.</summary>
    public CharacterTable Characters { get; set; } = CharacterTable.Game;

    /// <summary>The monster kinds this content is for; the game's own table unless a test gives another.</summary>
    public MonsterKindTable KindTable { get; set; } = MonsterKindTable.Game;

    public IEnumerable<string> ClipNames => clips.Keys;

    /// <summary>
    /// Reads the sprite and sound manifests and the texts of <paramref name="assetsFolder"/>. A file that is not
    /// there leaves its part empty; asking for one of its names then says which file was missing.
    /// </summary>
    public static ContentCatalogue Load(string assetsFolder)
    {
        var catalogue = new ContentCatalogue(assetsFolder);
        catalogue.ReadIfPresent(SpriteManifest, path => SpriteManifestReader.Read(catalogue, path));
        catalogue.ReadIfPresent(SoundManifest, path => SoundManifestReader.Read(catalogue, path));
        catalogue.ReadIfPresent(TextsFile, path => catalogue.Texts = LocalizationTable.FromJson(File.ReadAllText(path)));
        return catalogue;
    }

    /// <summary>
    /// Reads the catalogue of a game that cannot do without it: the folder and each of its three files must be
    /// there. Throws <see cref="UnusableFileException"/> naming the first file that is missing or damaged.
    /// </summary>
    public static ContentCatalogue LoadRequired(string assetsFolder)
    {
        if (!Directory.Exists(assetsFolder))
        {
            throw new UnusableFileException(assetsFolder, "the assets folder is missing");
        }

        foreach (var file in new[] { SpriteManifest, SoundManifest, TextsFile })
        {
            var path = Path.Combine(assetsFolder, file);
            if (!File.Exists(path))
            {
                throw new UnusableFileException(path, "the file is missing");
            }
        }

        return Load(assetsFolder);
    }

    /// <summary>The game's own assets, wherever the build put them.</summary>
    public static ContentCatalogue LoadGameAssets() => Load(AssetsFolderLocator.Find());

    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw Missing("picture", name, SpriteManifest);

    public bool HasSprite(string name) => sprites.ContainsKey(name);

    /// <summary>The picture names a set lists, in order; none for a set the catalogue lacks.</summary>
    public IReadOnlyList<string> SpriteNamesOf(string set) => spriteSets.TryGetValue(set, out var names) ? names : [];

    /// <summary>A named list of pictures, in the manifest's order.</summary>
    public IReadOnlyList<Sprite> SpriteSet(string name)
    {
        if (!spriteSets.TryGetValue(name, out var names))
        {
            throw Missing("picture set", name, SpriteManifest);
        }

        var set = new Sprite[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            set[i] = sprites.TryGetValue(names[i], out var sprite)
                ? sprite
                : throw Missing($"picture (listed in the set \"{name}\")", names[i], SpriteManifest);
        }

        return set;
    }

    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw Missing("sound", name, SoundManifest);

    public bool Loops(string clipName) => loopingClips.Contains(clipName);

    public void AddSprite(Sprite sprite) => sprites[sprite.Name] = sprite;

    public void AddSpriteSet(string name, IEnumerable<string> spriteNames) => spriteSets[name] = [.. spriteNames];

    public void AddClip(AudioClip clip, bool loop = false)
    {
        clips[clip.Name] = clip;
        if (loop)
        {
            loopingClips.Add(clip.Name);
        }
        else
        {
            loopingClips.Remove(clip.Name);
        }
    }

    public void AddScenery(SceneryDefinition definition) => scenery.Add(definition);

    /// <summary>Appends the next kind number's looks (none for a number that has no kind).</summary>
    public void AddMonsterKind(MonsterKindDefinition? definition) => monsterKinds.Add(definition);

    private void ReadIfPresent(string file, Action<string> read)
    {
        var path = Path.Combine(AssetsFolder!, file);
        if (File.Exists(path))
        {
            try
            {
                read(path);
            }
            catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException
                                                  or KeyNotFoundException or IndexOutOfRangeException or ArgumentException
                                                  or IOException or UnauthorizedAccessException)
            {
                throw new UnusableFileException(path, DamageReason(exception, path), exception);
            }
        }
        else
        {
            missingFiles.Add(file);
        }
    }

    /// <summary>A few words on what is wrong with a file that could not be read.</summary>
    private static string DamageReason(Exception exception, string path) => exception switch
    {
        JsonException json when json.LineNumber is { } line => $"the file is damaged: not valid JSON (line {line + 1}, byte {json.BytePositionInLine + 1})",
        JsonException => "the file is damaged: not valid JSON",
        IOException or UnauthorizedAccessException => "the file cannot be read: " + exception.Message,
        KeyNotFoundException or IndexOutOfRangeException or InvalidOperationException => "the file is damaged: an entry lacks a value or has one of the wrong kind",
        _ => "the file is damaged: " + (exception.Message.StartsWith(path + ": ", StringComparison.Ordinal) ? exception.Message[(path.Length + 2)..] : exception.Message),
    };

    private ContentMissingException Missing(string kind, string name, string manifest)
    {
        var source = AssetsFolder is null
            ? "catalogue made in code"
            : Path.Combine(AssetsFolder, manifest) + (missingFiles.Contains(manifest) ? ", which is missing" : string.Empty);
        return new ContentMissingException($"The content catalogue has no {kind} named \"{name}\" ({source}).");
    }
}
