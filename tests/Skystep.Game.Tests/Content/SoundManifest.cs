/*
 * Reads the sound manifest into entries, each of which resolves its own file under the sounds
 * folder and can parse it through WaveClip.
 */
using System.Text.Json;

namespace Skystep.Game.Tests.Content;

/// <summary>assets/sounds/manifest.json: the clips the engine loads by name.</summary>
internal static class SoundManifest
{
    public const string Folder = "assets/sounds";

    public static IReadOnlyList<Entry> Load()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(RepositoryRoot.Combine(Folder, "manifest.json")));
        // ToList runs the query while the document is still open; a lazy query would reach its
        // elements after the using had disposed it.
        return document.RootElement.EnumerateArray()
            .Select(e => new Entry(
                e.GetProperty("name").GetString() ?? "",
                e.GetProperty("file").GetString() ?? "",
                e.GetProperty("lengthSeconds").GetDouble(),
                e.GetProperty("loop").GetBoolean()))
            .ToList();
    }

    internal sealed record Entry(string Name, string File, double LengthSeconds, bool Loop)
    {
        public string FullPath => RepositoryRoot.Combine(Folder, File);

        public WaveClip ReadClip() => WaveClip.Read(FullPath);
    }
}
