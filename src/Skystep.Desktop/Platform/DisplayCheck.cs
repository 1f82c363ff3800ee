namespace Skystep.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux raylib crashes inside window creation when there is no display
/// server, so its absence is found out first and reported to the user instead.
/// </summary>
internal static class DisplayCheck
{
    public static bool TryFindDisplay(Func<string, string?> environment, bool isLinux, out string problem)
    {
        problem = string.Empty;
        if (!isLinux)
        {
            return true;
        }

        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return true;
        }

        problem = "No display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set. "
                  + "Start Skystep from a desktop session, or under a virtual display such as Xvfb.";
        return false;
    }
}
