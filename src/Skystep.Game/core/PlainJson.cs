using System.Text.Json;

namespace Skystep.Game;

/// <summary>
/// Turns a JSON text into plain nested values: objects as string-keyed maps (a repeated key keeps its last value),
/// arrays as lists, strings, whole numbers as <see cref="long"/>, other numbers as <see cref="double"/>, booleans
/// and null. A text that is not JSON, truncated or nested deeper than the reader allows, reads as null, which
/// every caller already treats as "not what I wanted".
/// </summary>
public static class PlainJson
{
    public static object? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return Convert(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The member as a string, or null when it is absent or of another kind.</summary>
    public static string? StringOf(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var value) ? value as string : null;

    /// <summary>The member as a 32-bit whole number, or null when it is absent, not whole, or out of range.</summary>
    public static int? IntOf(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var value) && value is long number && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;

    private static object? Convert(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ConvertObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static Dictionary<string, object?> ConvertObject(JsonElement element)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            map[member.Name] = Convert(member.Value);
        }

        return map;
    }
}
