using System.Runtime.InteropServices;

namespace Skystep.Desktop;

/// <summary>
/// The C heap's settings. Pictures are decoded by native code on worker threads, and glibc gives every such thread
/// a heap of its own that keeps its freed pages, and large freed blocks stay in the heap once one has been freed:
/// a couple of shared heaps and large blocks always returned keep the resident size near what is in use.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>glibc's mallopt parameter for the number of heaps ("arenas").</summary>
    private const int ArenaMax = -8;

    /// <summary>glibc's mallopt parameter for the size from which a block gets pages of its own, returned when freed.</summary>
    private const int MmapThreshold = -3;

    public static void ShareHeaps()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(ArenaMax, 2);
            // Fixed, so decoded pictures (megabytes each) go back to the system once uploaded instead of raising it.
            _ = SetOption(MmapThreshold, 1 << 20);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): its heap has no such setting and needs none.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
