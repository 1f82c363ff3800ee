/*
 * Splices a table of measured clip figures into the README, then has ffmpeg draw one picture per
 * clip. Write finishes the README before it calls Spectrograms, so a missing or failing ffmpeg
 * leaves the new table in place. The sound files must already exist at the paths passed in,
 * because ffmpeg reads them from disk. Run separates two outcomes: a program that cannot start
 * ends the pictures with a message, while a non-zero exit code throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Skystep.SoundGen;

/// <summary>
/// Writes the loudness table of every clip into the README between its markers, and, where ffmpeg is installed,
/// a spectrogram of each clip under docs/sounds/ (a review picture; the game never reads it).
/// </summary>
internal static class LoudnessReport
{
    private const string Begin = "<!-- loudness:begin -->", End = "<!-- loudness:end -->";

    public static void Write(string root, IReadOnlyList<(ClipRecipe Recipe, string Path, double Seconds, Loudness Figures)> clips)
    {
        var table = new StringBuilder();
        table.AppendLine("| Clip | Length | Short-term max | Integrated | True peak |");
        table.AppendLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var (recipe, _, seconds, figures) in clips)
        {
            // The invariant culture keeps a decimal point on every machine, so 0.14 prints as
            // "0.14 s" and the table doesn't change with the locale.
            table.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| `{recipe.Name}` | {seconds:0.00} s | {Figure(figures.ShortTermMaxLufs)} LUFS | {Figure(figures.IntegratedLufs)} LUFS | {Figure(figures.TruePeakDbtp)} dBTP |"));
        }

        var readme = Path.Combine(root, "tools", "Skystep.SoundGen", "README.md");
        var text = File.ReadAllText(readme);
        var from = text.IndexOf(Begin, StringComparison.Ordinal);
        var to = text.IndexOf(End, StringComparison.Ordinal);
        // A missing end marker gives -1, which is below any found start, so the second test
        // catches it as well as markers in the wrong order. Throwing here leaves the README
        // untouched.
        if (from < 0 || to < from)
        {
            throw new InvalidDataException($"{readme} lacks the {Begin} and {End} markers around the loudness table.");
        }
        // Both markers are kept so the next run can find them; the table's own final line break
        // puts the end marker on its own line.
        File.WriteAllText(readme, text[..(from + Begin.Length)] + "\n" + table + text[to..]);
        Spectrograms(root, clips);
    }

    /// <summary>A figure to one decimal; "−∞" for silence (an integrated figure of a clip with no 400 ms block).</summary>
    private static string Figure(double value) =>
        double.IsNegativeInfinity(value) ? "−∞" : value.ToString("0.0", CultureInfo.InvariantCulture).Replace("-", "−", StringComparison.Ordinal);

    private static void Spectrograms(string root, IReadOnlyList<(ClipRecipe Recipe, string Path, double Seconds, Loudness Figures)> clips)
    {
        var folder = Path.Combine(root, "docs", "sounds");
        Directory.CreateDirectory(folder);
        foreach (var (recipe, path, _, _) in clips)
        {
            var picture = Path.Combine(folder, Path.ChangeExtension(recipe.File, ".png"));
            const string filter = "showspectrumpic=s=800x256:legend=1:scale=log:fscale=log:color=intensity";
            // The -y flag overwrites an earlier picture without asking, so repeated runs don't
            // stop at a prompt.
            if (!Run("ffmpeg", ["-hide_banner", "-loglevel", "error", "-y", "-i", path, "-lavfi", filter, picture]))
            {
                Console.WriteLine("ffmpeg is not installed (Debian: apt-get install ffmpeg): no spectrograms written.");
                return;
            }
        }
        Console.WriteLine($"Spectrograms in {folder}");
    }

    private static bool Run(string program, string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
            process!.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{program} failed: {process.StandardError.ReadToEnd()}");
            }
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started; the exception for a
            // non-zero exit code is not caught here and reaches the caller.
            return false;
        }
    }
}
