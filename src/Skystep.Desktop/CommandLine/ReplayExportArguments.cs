/*
 * Collects the replay options one by one, then checks them as a set. The caller asks Takes whether
 * a name belongs here, passes each such pair to TryApply, and calls TryBuild after the last one,
 * because an option may depend on another that comes later. The private fields hold the values
 * between those calls.
 */
using System.Globalization;

namespace Skystep.Desktop;

/// <summary>The replay options of the command line, gathered and then checked together: one needs the others.</summary>
internal sealed class ReplayExportArguments
{
    /// <summary>
    /// Null means the option was not given, so TryBuild can spot a stray one; a repeated option
    /// overwrites the earlier value.
    /// </summary>
    private string? recording;
    private string? output;
    private (int Width, int Height)? size;
    private int? framesPerSecond;

    public string? ReplayPath { get; private set; }

    public static bool Takes(string name) => name is "--replay" or "--export-replay" or "--out" or "--size" or "--fps";

    /// <summary>
    /// Call it only with a name that Takes accepts: any other name falls to the default case and is
    /// reported as a bad --fps.
    /// </summary>
    public bool TryApply(string name, string value, out string error)
    {
        error = string.Empty;
        switch (name)
        {
            // The guard covers all three names and comes first, so the cases below store only
            // non-blank paths.
            case "--replay" or "--export-replay" or "--out" when string.IsNullOrWhiteSpace(value):
                error = $"{name} needs a file.";
                return false;
            case "--replay":
                ReplayPath = value;
                return true;
            case "--export-replay":
                recording = value;
                return true;
            case "--out" when value.EndsWith(".mp4", StringComparison.OrdinalIgnoreCase) || value.EndsWith(".gif", StringComparison.OrdinalIgnoreCase):
                output = value;
                return true;
            case "--out":
                error = $"--out is a .mp4 or .gif file, not \"{value}\".";
                return false;
            // 540x960 passes, while 541x960 has an odd side and drops to the error case.
            case "--size" when CommandLineParser.TryParseSize(value, 16, 4096, out var parsed) && parsed.Width % 2 == 0 && parsed.Height % 2 == 0:
                size = parsed;
                return true;
            case "--size":
                error = $"--size needs even numbers such as 540x960 (each side 16 to 4096), not \"{value}\".";
                return false;
            case "--fps" when value is "30" or "60":
                framesPerSecond = int.Parse(value, CultureInfo.InvariantCulture);
                return true;
            default:
                error = $"--fps is 30 or 60, not \"{value}\".";
                return false;
        }
    }

    /// <summary>
    /// True with a null export means no clip was asked for, so callers must check both.
    /// </summary>
    public bool TryBuild(out ReplayExportOptions? export, out string error)
    {
        export = null;
        error = string.Empty;
        if (recording is null)
        {
            if (output is not null || size is not null || framesPerSecond is not null)
            {
                error = "--out, --size and --fps go with --export-replay FILE.";
                return false;
            }

            return true;
        }

        if (output is null)
        {
            error = "--export-replay needs --out CLIP.mp4 or CLIP.gif.";
            return false;
        }

        if (ReplayPath is not null)
        {
            error = "--replay and --export-replay cannot go together.";
            return false;
        }

        // Size and rate default separately: --fps 60 alone gives 540x960 at 60.
        var (width, height) = size ?? (ReplayExportOptions.DefaultWidth, ReplayExportOptions.DefaultHeight);
        export = new ReplayExportOptions(recording, output, width, height, framesPerSecond ?? ReplayExportOptions.DefaultFramesPerSecond);
        return true;
    }
}
