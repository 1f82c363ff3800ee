using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skystep.Engine;

/// <summary>The store's content and its file form: one small JSON document with the integers and the strings.</summary>
internal sealed class StoreData
{
    public const int CurrentVersion = 1;

    [JsonPropertyName("version")]
    public int Version { get; set; } = CurrentVersion;

    [JsonPropertyName("ints")]
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("strings")]
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    public byte[] Serialize() => JsonSerializer.SerializeToUtf8Bytes(this, StoreDataJson.Default.StoreData);

    /// <summary>Parses a file's bytes; null when they are not a complete store document.</summary>
    public static StoreData? TryParse(byte[] bytes)
    {
        try
        {
            var data = JsonSerializer.Deserialize(bytes, StoreDataJson.Default.StoreData);
            if (data is null || data.Ints is null || data.Strings is null)
            {
                return null;
            }

            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

[JsonSerializable(typeof(StoreData))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class StoreDataJson : JsonSerializerContext;
