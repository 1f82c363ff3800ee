namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// Whether the window tests can run here: on Linux they need a display, either the one given in DISPLAY or
/// WAYLAND_DISPLAY, or a virtual one the tests start themselves from Xvfb on the PATH.
/// </summary>
internal static class WindowEnvironment
{
    public static bool HasOwnDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbPath => FindOnPath("Xvfb");

    /// <summary>Why the window tests cannot run here, or none when they can.</summary>
    public static string? SkipReason => HasOwnDisplay || XvfbPath is not null
        ? null
        : "No display for a real window: DISPLAY and WAYLAND_DISPLAY are unset and Xvfb is not on the PATH (Debian package xvfb).";

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, program);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}

/// <summary>A test that opens a real window: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowEnvironment.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}

/// <summary>A theory whose rows open a real window: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowEnvironment.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
