using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Finds raylib's native library before the first call needs it: beside the program first (where every build
/// that Raylib-cs has a library for keeps it), then the system's own raylib 5.5, which Linux packages name by its
/// ABI version. Raylib-cs brings no library for some systems (64-bit ARM Linux), and a game that cannot find one
/// says so in a sentence instead of dying in a DllNotFoundException.
/// </summary>
internal static class RaylibLibrary
{
    private const string Name = "raylib";

    /// <summary>raylib 5.5's file names in Linux distributions' packages, tried after the plain ones.</summary>
    private static readonly string[] SystemNames = ["libraylib.so.550", "libraylib.so.5.5.0"];

    private static readonly Lazy<bool> Resolver = new(() =>
    {
        NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, Resolve);
        return true;
    });

    /// <summary>True when raylib loads; otherwise a message for the player saying what is missing and where it was looked for.</summary>
    public static bool TryLoad(out string problem)
    {
        _ = Resolver.Value;
        problem = string.Empty;
        if (Resolve(Name, typeof(Raylib).Assembly, null) != 0)
        {
            return true;
        }

        problem = $"the raylib library ({FileName}) is missing: it was looked for beside the program in "
                  + $"{AppContext.BaseDirectory} and among the system's libraries. Unpack the whole archive again, "
                  + "or install raylib 5.5 from your system's packages.";
        return false;
    }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Name)
        {
            return 0;
        }

        if (NativeLibrary.TryLoad(name, assembly, searchPath, out var handle))
        {
            return handle;
        }

        foreach (var candidate in OperatingSystem.IsLinux() ? SystemNames : [])
        {
            if (NativeLibrary.TryLoad(candidate, out handle))
            {
                return handle;
            }
        }

        return 0;
    }
}
