/*
 * Passes an address through the WebAddress check, has BrowserCommand build the start request for
 * the current system, and launches it without waiting for the process to end.
 */
using System.ComponentModel;
using System.Diagnostics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>Opens http and https addresses in the user's browser; a failure is logged and the game goes on.</summary>
internal sealed class DesktopSystemBrowser : ISystemBrowser
{
    public void Open(Uri address)
    {
        if (!WebAddress.IsOpenable(address))
        {
            PlatformLog.Warning($"Not opening {address} in the browser: only http and https addresses are allowed.");
            return;
        }

        try
        {
            // Start can return null when the shell reuses a running process, which using accepts;
            // disposing frees only the handle, so the browser stays open.
            using var process = Process.Start(BrowserCommand.For(BrowserCommand.Current, address));
            PlatformLog.Info($"Opened {address.AbsoluteUri} in the browser.");
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // Reached, for example, when xdg-open is not installed: Start then throws
            // Win32Exception.
            PlatformLog.Warning($"The browser could not be opened on {address.AbsoluteUri}: {exception.Message}");
        }
    }
}
