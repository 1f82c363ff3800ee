using Skystep.Desktop.Tests.EndToEnd;

namespace Skystep.Desktop.Tests.Replay;

/// <summary>A test that needs ffmpeg and ffprobe, and a display for the off-screen drawing: skipped, saying why, without them.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (WindowEnvironment.SkipReason is { } reason)
        {
            Skip = reason;
        }
        else if (ReplayCommandTests.FindOnPath("ffmpeg") is null || ReplayCommandTests.FindOnPath("ffprobe") is null)
        {
            Skip = "ffmpeg and ffprobe are not on the PATH (Debian package ffmpeg); .ci/run installs them.";
        }
    }
}
