/*
 * Pins the wording of the startup lines for display, build and monitor. StartupReport gets its
 * environment lookup and monitor figures as arguments, so the tests need neither a window nor a
 * particular session.
 */
using Skystep.Game;

namespace Skystep.Desktop.Tests.Platform;

public sealed class StartupReportTests
{
    [Theory]
    [InlineData(true, ":0", null, "Display: X11 :0")]
    [InlineData(true, null, "wayland-0", "Display: Wayland wayland-0")]
    [InlineData(true, ":1", "wayland-1", "Display: Wayland wayland-1, X11 :1")] // XWayland sessions set both
    [InlineData(true, "", null, "Display: none")]
    [InlineData(false, null, null, "Display: the system's desktop")]
    public void The_display_line_names_the_display_server_the_window_goes_to(bool isLinux, string? display, string? wayland, string expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, StartupReport.DisplayLine(name => environment.GetValueOrDefault(name), isLinux));
    }

    [Fact]
    public void The_build_line_carries_the_version_and_the_configuration()
    {
        var line = StartupReport.BuildLine();

        Assert.StartsWith($"Skystep {GameVersion.Version} (", line);
        // The pattern stops after the word "build", so more text may follow inside the
        // parentheses, and either configuration passes because the tests can be built both ways.
        Assert.Matches(@"\((Debug|Release) build", line);
    }

    [Theory]
    [InlineData(60, "Monitor: DP-1, 2560 × 1440 at 60 Hz, scale 1.5")]
    [InlineData(0, "Monitor: DP-1, 2560 × 1440, scale 1.5")] // virtual displays report no rate
    public void The_monitor_line_leaves_out_an_unknown_refresh_rate(int rate, string expected)
    {
        // With rate 0 the whole " at 60 Hz" part goes, while the comma before the scale stays.
        Assert.Equal(expected, StartupReport.MonitorLine("DP-1", 2560, 1440, rate, 1.5f));
    }
}
