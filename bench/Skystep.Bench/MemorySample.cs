using System.Diagnostics;
using System.Globalization;

namespace Skystep.Bench;

/// <summary>
/// The process's memory at a moment of game time: the managed heap left after a full collection (what the game
/// still holds, not garbage waiting for the collector) and the resident set the system counts.
/// </summary>
internal readonly record struct MemorySample(double GameMinutes, long ManagedBytes, long ResidentBytes)
{
    public static MemorySample Take(double gameMinutes)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return new MemorySample(gameMinutes, managed, process.WorkingSet64);
    }

    public string Text =>
        $"managed heap {(ManagedBytes / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture)} MB, resident {(ResidentBytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)} MB";
}
