using System.Diagnostics;

namespace Skystep.Desktop;

/// <summary>
/// The ffmpeg program, found on the PATH, fed raw RGBA frames on its standard input. Its arguments go in as a
/// list (no shell reads them), so no file name can change what it does.
/// </summary>
internal sealed class FfmpegProgram : IDisposable
{
    public const string Missing =
        "exporting a clip needs the ffmpeg program, which is not on the PATH (on Debian or Ubuntu: sudo apt-get install ffmpeg)";

    private readonly Process process;
    private readonly Task<string> errors;

    private FfmpegProgram(Process process)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
    }

    public Stream Frames => process.StandardInput.BaseStream;

    /// <summary>The ffmpeg executable on <paramref name="path"/> (a PATH value), or none.</summary>
    public static string? Find(string? path)
    {
        var name = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";
        foreach (var folder in (path ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The arguments that turn raw frames of this size and rate into the clip at <paramref name="output"/>.</summary>
    public static IReadOnlyList<string> Arguments(int width, int height, int framesPerSecond, string output, bool gif)
    {
        List<string> arguments =
        [
            "-hide_banner", "-loglevel", "error", "-y",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{width}x{height}", "-r", $"{framesPerSecond}", "-i", "-",
        ];
        if (gif)
        {
            arguments.AddRange(["-vf", "split[a][b];[a]palettegen=stats_mode=diff[p];[b][p]paletteuse=dither=bayer", "-loop", "0"]);
        }
        else
        {
            arguments.AddRange(["-c:v", "libx264", "-preset", "veryfast", "-crf", "20", "-pix_fmt", "yuv420p", "-movflags", "+faststart"]);
        }

        arguments.Add(output);
        return arguments;
    }

    public static FfmpegProgram Start(string executable, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = false,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return new FfmpegProgram(Process.Start(start) ?? throw new IOException("ffmpeg did not start"));
    }

    /// <summary>Ends the input and waits for ffmpeg; its complaint when it failed, else none.</summary>
    public string? Finish()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        var said = errors.Result.Trim();
        return process.ExitCode == 0 ? null : $"ffmpeg ended with code {process.ExitCode}: {said}";
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}
