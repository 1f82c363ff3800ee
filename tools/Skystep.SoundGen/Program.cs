using System.Text.Json;

namespace Skystep.SoundGen;

/// <summary>
/// Synthesises the game's sounds into assets/sounds/ and writes their manifest.
/// Usage: dotnet run --project tools/Skystep.SoundGen [-- OUTPUT_DIR]; without a folder it also rewrites the
/// README's loudness table and the spectrograms under docs/sounds/.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = FindRepositoryRoot();
        var output = args.Length > 0 ? args[0] : Path.Combine(root, "assets", "sounds");
        Directory.CreateDirectory(output);
        var manifest = new List<ManifestEntry>();
        var measured = new List<(ClipRecipe, string, double, Loudness)>();
        foreach (var recipe in ClipRecipe.All)
        {
            var signal = recipe.Render();
            var path = Path.Combine(output, recipe.File);
            WaveFile.Write(path, signal);
            manifest.Add(new ManifestEntry(recipe.Name, recipe.File, Math.Round(signal.Seconds, 4), recipe.Loop));
            var figures = Loudness.Of(signal);
            measured.Add((recipe, path, signal.Seconds, figures));
            Console.WriteLine($"{recipe.File,-16} {signal.Seconds,7:0.000} s  {signal.SampleRate} Hz  short-term {figures.ShortTermMaxLufs:0.0} LUFS  integrated {figures.IntegratedLufs:0.0} LUFS  true peak {figures.TruePeakDbtp:0.0} dBTP");
        }
        var json = JsonSerializer.Serialize(manifest, new JsonSerializerOptions { WriteIndented = true, IndentSize = 2 });
        File.WriteAllText(Path.Combine(output, "manifest.json"), json + "\n");
        // The table and pictures describe the committed clips, so only a run into assets/ rewrites them.
        if (args.Length == 0)
        {
            LoudnessReport.Write(root, measured);
        }
        return 0;
    }

    private static string FindRepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Skystep.slnx")))
            {
                return directory.FullName;
            }
        }
        throw new DirectoryNotFoundException("no Skystep.slnx above " + AppContext.BaseDirectory);
    }
}
