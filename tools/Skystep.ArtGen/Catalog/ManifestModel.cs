namespace Skystep.ArtGen.Catalog;

/// <summary>Shape of assets/sprites/manifest.json as the game reads it (camelCase through System.Text.Json).</summary>
public sealed record Manifest(
    int PixelsPerUnit,
    IReadOnlyList<ManifestSprite> Sprites,
    IReadOnlyDictionary<string, IReadOnlyList<string>> Sets,
    IReadOnlyList<MonsterKind?> MonsterKinds,
    IReadOnlyList<Composite> Scenery,
    IReadOnlyList<Composite> Composites,
    IReadOnlyDictionary<string, float[]> Anchors,
    IReadOnlyList<AnimalLook> AnimalLooks,
    IReadOnlyList<CharacterPlacement> Characters);

public sealed record ManifestSprite(string Name, string File, int Width, int Height, float[] Pivot, int? PixelsPerUnit, int[]? Border);

public sealed record MonsterKind(IReadOnlyList<MonsterLook> Looks);

public sealed record MonsterLook(string Body, float[] ShadowOffset, float ShadowScale, float[] FaceOffset);

/// <summary>An object made of several sprites, each with its offset (world units) and sorting order.</summary>
public sealed record Composite(string Name, IReadOnlyList<CompositePart> Parts);

public sealed record CompositePart(string Sprite, float[] Offset, int Order);

/// <summary>Where an animal body's feet and face sit, relative to its pivot, in world units (unmirrored).</summary>
public sealed record AnimalLook(string Body, float[] Feet, float[] FaceOffset, float ShadowScale);

/// <summary>Feet of a character's back picture relative to its pivot, in world units (unmirrored).</summary>
public sealed record CharacterPlacement(string Name, string Front, string Back, float[] BodyOffset, float[] Feet);
