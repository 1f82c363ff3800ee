using System.Reflection;
using System.Runtime.InteropServices;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// The log's first lines, so a bug report says which build ran, on which system and on which display: the version
/// and commit, the build's configuration and runtime, the operating system, and the display server or monitor.
/// </summary>
internal static class StartupReport
{
    public static string BuildLine()
    {
        var configuration = typeof(StartupReport).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "unknown";
        var commit = GameVersion.Commit.Length > 0 ? ", commit " + GameVersion.Commit : string.Empty;
        return $"Skystep {GameVersion.Version} ({configuration} build{commit}) on {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.RuntimeIdentifier}";
    }

    /// <summary>The system's own name for itself (on Linux the distribution's), its kernel or build number and the processor.</summary>
    public static string SystemLine() =>
        $"System: {RuntimeInformation.OSDescription} ({Environment.OSVersion.VersionString}, {RuntimeInformation.OSArchitecture})";

    /// <summary>Which display server the window goes to: an X11 display, a Wayland one, or the system's own desktop.</summary>
    public static string DisplayLine(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
        {
            return "Display: the system's desktop";
        }

        var servers = new List<string>();
        if (environment("WAYLAND_DISPLAY") is { Length: > 0 } wayland)
        {
            servers.Add("Wayland " + wayland);
        }

        if (environment("DISPLAY") is { Length: > 0 } x11)
        {
            servers.Add("X11 " + x11);
        }

        return "Display: " + (servers.Count > 0 ? string.Join(", ", servers) : "none");
    }

    public static string MonitorLine(string name, int width, int height, int refreshRate, float scale) =>
        $"Monitor: {(name.Length > 0 ? name : "unnamed")}, {width} × {height}{(refreshRate > 0 ? $" at {refreshRate} Hz" : string.Empty)}, scale {scale:0.##}";
}
