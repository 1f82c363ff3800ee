using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skystep.ArtGen.Catalog;

/// <summary>Writes the manifest as indented camelCase JSON; sprites keep their painting order.</summary>
public static class ManifestWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, Manifest manifest)
    {
        // Null kinds (index 0) must stay in the list, so nulls are only dropped on properties.
        string json = JsonSerializer.Serialize(manifest, Options);
        File.WriteAllText(path, json.Replace("\r\n", "\n") + "\n");
    }

    public static ManifestSprite ToEntry(SpriteRecord s) =>
        new(s.Name, s.File, s.Width, s.Height, [s.PivotX, s.PivotY], s.PixelsPerUnit, s.Border);
}
