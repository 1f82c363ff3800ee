using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skystep.Desktop;

/// <summary>
/// How this system opens a web address in the user's browser: xdg-open on Linux and open on macOS, with the
/// address as their single argument; the shell's default handler on Windows. No command line is ever assembled
/// from the address, so nothing in it can be read as a further command.
/// </summary>
internal static class BrowserCommand
{
    public static ProcessStartInfo For(OSPlatform platform, Uri address)
    {
        var text = address.AbsoluteUri;
        if (platform == OSPlatform.Windows)
        {
            return new ProcessStartInfo(text) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(text);
        return start;
    }

    public static OSPlatform Current =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
