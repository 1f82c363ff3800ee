/*
 * Feeds DisplayCheck made-up DISPLAY and WAYLAND_DISPLAY values through a lookup function, so the
 * outcome does not depend on the session the tests run in.
 */
namespace Skystep.Desktop.Tests.Platform;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(true, "", "", false)]
    [InlineData(true, null, null, false)]
    [InlineData(false, null, null, true)] // other systems always have their desktop
    public void A_window_needs_an_X11_or_Wayland_display_on_Linux(bool isLinux, string? display, string? wayland, bool found)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var result = DisplayCheck.TryFindDisplay(name => environment.GetValueOrDefault(name), isLinux, out var problem);

        Assert.Equal(found, result);
        // The message has to be empty exactly when a display was found, so a caller may print it
        // whenever the check fails.
        Assert.Equal(found, problem.Length == 0);
        if (!found)
        {
            Assert.Contains("DISPLAY", problem);
        }
    }
}
