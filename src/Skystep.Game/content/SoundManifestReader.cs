/*
 * Parses the whole manifest, then registers each sound with the catalogue as it is read, so an
 * entry that throws leaves the earlier ones registered.
 */
using System.Text.Json;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Reads the sound manifest: [ { "name", "file", "lengthSeconds", "loop" } ]; paths relative to the assets folder.</summary>
public static class SoundManifestReader
{
    public static void Read(ContentCatalogue catalogue, string manifestPath)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(manifestPath));
        var folder = Path.GetDirectoryName(manifestPath) ?? ".";
        var assets = catalogue.AssetsFolder ?? Path.GetDirectoryName(folder) ?? ".";
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            var name = entry.GetProperty("name").GetString()
                       ?? throw new FormatException($"{manifestPath}: a sound without a name.");
            var file = entry.GetProperty("file").GetString()
                       ?? throw new FormatException($"{manifestPath}: the sound \"{name}\" has no file.");
            var length = entry.GetProperty("lengthSeconds").GetSingle();
            // A missing loop means false, but a loop that is present must be a JSON boolean, since
            // GetBoolean throws on null.
            var loop = entry.TryGetProperty("loop", out var l) && l.GetBoolean();
            // With assets folder "assets", file "hop.wav" beside "assets/audio/list.json" becomes
            // "audio/hop.wav", with forward slashes on every platform.
            var path = Path.GetRelativePath(assets, Path.Combine(folder, file)).Replace('\\', '/');
            catalogue.AddClip(new AudioClip(name, path, length), loop);
        }
    }
}
