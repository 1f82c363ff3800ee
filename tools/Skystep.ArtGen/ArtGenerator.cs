/*
 * Regenerates the game's art from code in one run. Run finds the repository root, empties the
 * sprite folder and passes one shared catalog to the painters, which record their pictures in it;
 * some also fill the theme lists. The names and looks the painters return are gathered into sets
 * and written out as the manifest, so all painting has to come first. Four review pictures for
 * docs and the program's icon follow, drawn from the same results.
 */
using SkiaSharp;
using Skystep.ArtGen.AppIcon;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Families;
using Skystep.ArtGen.Review;

namespace Skystep.ArtGen;

/// <summary>Paints every family, then writes the manifest and the two review pictures.</summary>
public static class ArtGenerator
{
    /// <summary>
    /// An absolute path, so the machine that runs the generator must have the font there; Run
    /// throws when it cannot be loaded.
    /// </summary>
    private const string ReviewFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static int Run(string[] args)
    {
        // Comes before the deletion below: when no root is found this throws, and no folder has
        // been touched yet.
        string root = FindRepositoryRoot();
        string sprites = Path.Combine(root, "assets", "sprites");
        // Start clean so a renamed picture never leaves a stale file behind.
        if (Directory.Exists(sprites)) Directory.Delete(sprites, recursive: true);
        Directory.CreateDirectory(sprites);

        var catalog = new SpriteCatalog(sprites);
        var themes = new ThemeLists();
        // Picture names grouped under the keys the manifest will carry. The painters' results go
        // in first, and WithThemes adds one list per theme at the end.
        var sets = new Dictionary<string, IReadOnlyList<string>>();

        sets["roadImages"] = TileArt.Paint(catalog, themes);
        var scenery = SceneryArt.Paint(catalog, themes);
        BackgroundArt.Paint(catalog, themes);
        var animalLooks = AnimalArt.Paint(catalog);
        sets["faces"] = FaceArt.Paint(catalog);
        var characters = CharacterArt.Paint(catalog);
        // Fronts and backs are taken from the same list in the same order, so one index means the
        // same character in both sets.
        sets["charFronts"] = characters.Select(c => c.Front).ToList();
        sets["charBacks"] = characters.Select(c => c.Back).ToList();
        EffectArt.Paint(catalog);
        var (clouds, fire, fingers) = AmbientArt.Paint(catalog);
        sets["clouds"] = clouds;
        sets["feverFire"] = fire;
        sets["fingerFrames"] = fingers;
        ButtonArt.Paint(catalog);
        sets["icons"] = IconArt.Paint(catalog);
        HudArt.Paint(catalog);
        WindowArt.Paint(catalog);
        LogoArt.Paint(catalog);

        // Reads the catalog, the sets and the theme lists as they stand now, so a painter called
        // after this point would be missing from the manifest.
        var manifest = new Manifest(
            SpriteCatalog.WorldPixelsPerUnit,
            catalog.Sprites.Select(ManifestWriter.ToEntry).ToList(),
            WithThemes(sets, themes),
            AnimalArt.Kinds(animalLooks),
            scenery,
            Composites(),
            Anchors(),
            animalLooks,
            characters);
        ManifestWriter.Write(Path.Combine(sprites, "manifest.json"), manifest);

        // FromFile gives null when the font cannot be loaded. The sprites and manifest are already
        // on disk by then, while the review pictures and the icon are not yet written.
        using var face = SKTypeface.FromFile(ReviewFont) ?? throw new FileNotFoundException("Review font missing (Debian fonts-dejavu-core).", ReviewFont);
        ContactSheet.Write(Path.Combine(root, "docs", "contact-sheet.png"), catalog.Sprites, face);
        ArtPreview.Write(Path.Combine(root, "docs", "art-preview.png"), catalog, animalLooks, characters, scenery);
        CharacterSheet.Write(Path.Combine(root, "docs", "characters.png"), catalog, characters, face);
        SilhouetteSheet.Write(Path.Combine(root, "docs", "silhouettes.png"), catalog, characters, face);
        // The program's icon lives apart from the sprites: the game never draws it, desktops and installers read it.
        IconFiles.Write(Path.Combine(root, "assets", "icon"));
        Console.WriteLine($"Painted {catalog.Sprites.Count} pictures into {sprites}, and the icon into assets/icon");
        return 0;
    }

    /// <summary>Objects made of several sprites outside the scenery: offsets in world units from the first part's pivot.</summary>
    private static IReadOnlyList<Composite> Composites() =>
    [
        // The ghost is the fall grave's first child, switched on 0.4 s after the grave rises.
        new("grave_fall", [new("grave_fall", [0, 0], 0), new("grave_ghost", [0.32f, 0.72f], 1)]),
    ];

    /// <summary>Named attachment points in world units, relative to the object named before the dot.</summary>
    private static IReadOnlyDictionary<string, float[]> Anchors() => new Dictionary<string, float[]>
    {
        ["tile.topFaceCentre"] = [0, TileArt.FaceCentreAbovePivot],
        ["tile.tapMark"] = [0, 0.34f],
        ["tile.coin"] = [0, 0.3f],
        ["player.feet"] = [0, -0.66f],
        ["player.shadow"] = [0, -0.66f],
        ["player.tutorialArrow"] = [0, -0.66f],
        ["monster.feet"] = [0, -0.36f],
        ["scenery.propBase"] = [0, TileArt.FaceCentreAbovePivot],
    };

    /// <summary>
    /// Adds to the dictionary it was given and returns that same one, not a copy. A theme whose
    /// name equals an existing key, such as icons, would replace that set.
    /// </summary>
    private static Dictionary<string, IReadOnlyList<string>> WithThemes(Dictionary<string, IReadOnlyList<string>> sets, ThemeLists themes)
    {
        foreach (var theme in Theme.All) sets[theme.Name] = themes.Of(theme.Name);
        return sets;
    }

    /// <summary>
    /// Climbs from the program's own folder first, then from the current directory, and the nearest
    /// folder holding Skystep.slnx wins. A build in tools/Skystep.ArtGen/bin is thus found from any
    /// working directory, and one placed outside the repository still works when started inside it.
    /// Parent is null above the drive's root, which ends each climb.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skystep.slnx"))) return dir.FullName;
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skystep.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run from inside the Skystep repository (no Skystep.slnx found).");
    }
}
