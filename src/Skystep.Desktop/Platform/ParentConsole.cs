using System.Runtime.InteropServices;

namespace Skystep.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so a double-click opens no console beside it; started from a
/// command prompt, it borrows that prompt's console so --version, --help and the log lines still show there.
/// Elsewhere, and when there is no such console, nothing changes.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
        {
            // Before the first Console call, which would otherwise cache the empty handles a windowed program starts with.
            AttachConsole(AttachParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
