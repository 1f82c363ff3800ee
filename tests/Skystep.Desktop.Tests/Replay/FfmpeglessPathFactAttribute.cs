namespace Skystep.Desktop.Tests.Replay;

/// <summary>
/// A test that runs the program with a PATH of dotnet's own folder only, where it starts and finds no ffmpeg:
/// skipped, saying why, where an ffmpeg sits beside dotnet.
/// </summary>
public sealed class FfmpeglessPathFactAttribute : FactAttribute
{
    public FfmpeglessPathFactAttribute()
    {
        if (File.Exists(Path.Combine(DotnetFolder, "ffmpeg")))
        {
            Skip = $"ffmpeg sits beside dotnet in {DotnetFolder}, so no PATH that finds dotnet lacks it.";
        }
    }

    /// <summary>The folder of the dotnet program itself (a link on the PATH followed to its target).</summary>
    public static string DotnetFolder { get; } = Path.GetDirectoryName(
        ReplayCommandTests.FindOnPath("dotnet") is { } link ? new FileInfo(link).ResolveLinkTarget(true)?.FullName ?? link : "/usr/bin/dotnet")!;
}
