using System.Text.Json;

namespace Skystep.SoundGen;

/// <summary>
/// Synthesises the game's sounds into assets/sounds/ and writes their manifest.
/// Usage: dotnet run --project tools/Skystep.SoundGen [-- OUTPUT_DIR]
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "sounds");
        Directory.CreateDirectory(output);
        var manifest = new List<ManifestEntry>();
        foreach (var recipe in ClipRecipe.All)
        {
            var signal = recipe.Render();
            WaveFile.Write(Path.Combine(output, recipe.File), signal);
            manifest.Add(new ManifestEntry(recipe.Name, recipe.File, Math.Round(signal.Seconds, 4), recipe.Loop));
            var peakDecibels = 20 * Math.Log10(signal.Peak());
            Console.WriteLine($"{recipe.File,-16} {signal.Seconds,7:0.000} s  {signal.SampleRate} Hz  peak {peakDecibels:0.0} dBFS");
        }
        var json = JsonSerializer.Serialize(manifest, new JsonSerializerOptions { WriteIndented = true, IndentSize = 2 });
        File.WriteAllText(Path.Combine(output, "manifest.json"), json + "\n");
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
