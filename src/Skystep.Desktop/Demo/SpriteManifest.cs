using System.Numerics;
using System.Text.Json;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The pictures listed in assets/sprites/manifest.json, as engine sprites whose texture paths are relative to the
/// assets folder. A sprite without its own pixels per unit takes the manifest's; a border is left, bottom, right,
/// top in pixels.
/// </summary>
internal static class SpriteManifest
{
    public const string RelativePath = "sprites/manifest.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static IReadOnlyDictionary<string, Sprite> Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, RelativePath);
        return Parse(File.ReadAllText(path), Path.GetDirectoryName(RelativePath)!);
    }

    /// <summary>Reads a manifest whose picture files lie in <paramref name="folder"/> (relative to the assets folder).</summary>
    public static IReadOnlyDictionary<string, Sprite> Parse(string json, string folder)
    {
        var manifest = JsonSerializer.Deserialize<Manifest>(json, Json)
                       ?? throw new InvalidDataException("The sprite manifest is empty.");
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var entry in manifest.Sprites)
        {
            if (entry.Pivot is not { Length: 2 } pivot)
            {
                throw new InvalidDataException($"The sprite \"{entry.Name}\" needs a pivot of two numbers.");
            }

            var border = entry.Border switch
            {
                null => Vector4.Zero,
                { Length: 4 } b => new Vector4(b[0], b[1], b[2], b[3]),
                _ => throw new InvalidDataException($"The sprite \"{entry.Name}\" has a border that is not four numbers."),
            };
            var pixelsPerUnit = entry.PixelsPerUnit ?? manifest.PixelsPerUnit;
            if (pixelsPerUnit <= 0f || entry.Width <= 0 || entry.Height <= 0)
            {
                throw new InvalidDataException($"The sprite \"{entry.Name}\" needs a positive size and pixels per unit.");
            }

            sprites[entry.Name] = new Sprite(
                entry.Name, folder + "/" + entry.File, entry.Width, entry.Height, new Vector2(pivot[0], pivot[1]), pixelsPerUnit, border);
        }

        return sprites;
    }

    private sealed record Manifest(float PixelsPerUnit, IReadOnlyList<Entry> Sprites);

    private sealed record Entry(
        string Name,
        string File,
        int Width,
        int Height,
        float[]? Pivot,
        float? PixelsPerUnit,
        float[]? Border);
}
