using System.Text.Json.Serialization;

namespace Skystep.SoundGen;

/// <summary>One line of assets/sounds/manifest.json: the engine's catalogue of clips by name.</summary>
internal sealed record ManifestEntry(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("file")] string File,
    [property: JsonPropertyName("lengthSeconds")] double LengthSeconds,
    [property: JsonPropertyName("loop")] bool Loop);
