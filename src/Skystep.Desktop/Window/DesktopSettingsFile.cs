using System.Text.Json;
using System.Text.Json.Serialization;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Keeps <see cref="DesktopSettings"/> in desktop-settings.json in the data folder, apart from the game's own store:
/// losing it only costs the window's place, so a missing or damaged file quietly gives the defaults.
/// </summary>
internal sealed class DesktopSettingsFile(string directory)
{
    public const string FileName = "desktop-settings.json";

    public string FilePath { get; } = Path.Combine(directory, FileName);

    /// <summary>The saved settings, or the defaults with a reason when there are none or they cannot be read.</summary>
    public DesktopSettings Load(out string? problem)
    {
        problem = null;
        if (!File.Exists(FilePath))
        {
            return DesktopSettings.Defaults;
        }

        try
        {
            var settings = JsonSerializer.Deserialize(File.ReadAllText(FilePath), DesktopSettingsJson.Default.DesktopSettings);
            if (settings is null)
            {
                problem = $"{FilePath} is empty; using the default window.";
                return DesktopSettings.Defaults;
            }

            return settings;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"{FilePath} cannot be read ({exception.Message}); using the default window.";
            return DesktopSettings.Defaults;
        }
    }

    /// <summary>Writes the settings whole (<see cref="AtomicFile"/>), so a crash never leaves half a file.</summary>
    public bool Save(DesktopSettings settings, out string? problem)
    {
        if (AtomicFile.TryWrite(FilePath, JsonSerializer.SerializeToUtf8Bytes(settings, DesktopSettingsJson.Default.DesktopSettings), out var reason))
        {
            problem = null;
            return true;
        }

        problem = $"The window's settings cannot be saved to {FilePath}: {reason}";
        return false;
    }
}

/// <summary>The file's JSON form, generated at build time: the trimmed release build has no reflection-based serializer.</summary>
[JsonSerializable(typeof(DesktopSettings))]
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext;
