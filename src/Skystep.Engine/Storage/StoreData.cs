using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skystep.Engine;

/// <summary>
/// The store's content and its file form: one small JSON document with the format version, a SHA-256 checksum of
/// the content, the integers and the strings. The checksum covers the version and every key and value (sorted, so
/// the order in the file does not matter), so a flipped bit that still leaves valid JSON is found out. Files of the
/// first version carry no checksum; they still load, and the store rewrites them in this form.
/// </summary>
internal sealed class StoreData
{
    public const int CurrentVersion = 2;

    /// <summary>The version whose files have no checksum.</summary>
    public const int UncheckedVersion = 1;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// A file whose "version" key cannot be read counts as the current version: the checksum still decides, and
    /// every key and value it covers is then exactly as saved.
    /// </summary>
    [JsonPropertyName("version")]
    public int? Version { get; set; } = CurrentVersion;

    [JsonPropertyName("checksum")]
    public string? Checksum { get; set; }

    /// <summary>Both sections must be in the file, and not null: a file without them is refused as incomplete.</summary>
    [JsonPropertyName("ints")]
    [JsonRequired]
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("strings")]
    [JsonRequired]
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The file form of the content in the current version, checksum included.</summary>
    public byte[] Serialize()
    {
        var file = new StoreData { Version = CurrentVersion, Ints = Ints, Strings = Strings };
        file.Checksum = file.ComputeChecksum();
        return JsonSerializer.SerializeToUtf8Bytes(file, StoreDataJson.Default.StoreData);
    }

    /// <summary>Parses a file's bytes: the content, or null with the reason it cannot be trusted.</summary>
    public static StoreData? TryParse(ReadOnlySpan<byte> bytes, out string problem, out bool olderForm)
    {
        olderForm = false;
        if (bytes.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        StoreData? data;
        try
        {
            data = JsonSerializer.Deserialize(bytes, StoreDataJson.Default.StoreData);
        }
        catch (JsonException exception)
        {
            problem = bytes.IsEmpty ? "it is empty" : $"it is not a complete store document ({exception.Message})";
            return null;
        }

        if (data is null)
        {
            problem = "it holds no store document";
            return null;
        }

        if (data.Checksum is null)
        {
            olderForm = data.Version == UncheckedVersion;
            problem = olderForm ? string.Empty : "it has no checksum";
            return olderForm ? data : null;
        }

        if (!string.Equals(data.Checksum, data.ComputeChecksum(), StringComparison.Ordinal))
        {
            problem = "its checksum does not match its content";
            return null;
        }

        problem = string.Empty;
        return data;
    }

    private string ComputeChecksum()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(Version ?? 0);
            writer.WriteStartObject();
            foreach (var (key, value) in Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
            writer.WriteStartObject();
            foreach (var (key, value) in Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndArray();
        }

        return Convert.ToHexStringLower(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
    }
}

[JsonSerializable(typeof(StoreData))]
[JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
internal sealed partial class StoreDataJson : JsonSerializerContext;
