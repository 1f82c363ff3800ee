namespace Skystep.Desktop;

/// <summary>The clip to make from a recording: where (".mp4" or ".gif"), how large and how many frames a second.</summary>
internal sealed record ReplayExportOptions(string RecordingPath, string OutputPath, int Width, int Height, int FramesPerSecond)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultFramesPerSecond = 30;

    public bool IsGif => OutputPath.EndsWith(".gif", StringComparison.OrdinalIgnoreCase);
}

/// <summary>A screenshot to take when frame <see cref="Frame"/> has been drawn.</summary>
internal readonly record struct ScreenshotRequest(long Frame, string Path);
