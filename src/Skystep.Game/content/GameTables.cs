/*
 * Reads embedded tables as text and fetches mandatory JSON properties, so an absent one fails with
 * a FormatException that starts with the caller's source label.
 */
using System.Text.Json;

namespace Skystep.Game;

/// <summary>Reading the game's own tables (content/tables/*.json), which the game carries inside its assembly, and the JSON of its content.</summary>
internal static class GameTables
{
    public static string Read(string resourceName)
    {
        // The lookup is case-sensitive and gives null on a mismatch.
        using var stream = typeof(GameTables).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"The game was built without its table {resourceName}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// An explicit JSON null counts as present; a non-object element makes TryGetProperty throw
    /// InvalidOperationException.
    /// </summary>
    public static JsonElement Required(JsonElement element, string property, string source) =>
        element.TryGetProperty(property, out var value)
            ? value
            : throw new FormatException($"{source}: an entry lacks \"{property}\".");

    /// <summary>
    /// Only JSON null reaches this FormatException; a number makes GetString throw
    /// InvalidOperationException.
    /// </summary>
    public static string RequiredString(JsonElement element, string property, string source) =>
        Required(element, property, source).GetString()
        ?? throw new FormatException($"{source}: \"{property}\" is not a text.");
}
