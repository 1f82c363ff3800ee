using System.Diagnostics;
using Skystep.Engine;

namespace Skystep.Reliability;

/// <summary>What a save costs on this disk: each one writes the backup and the main file, each flushed to the device.</summary>
public static class SaveTiming
{
    public static string Measure(string folder, int saves = 500)
    {
        using var runner = new HeadlessRunner(new EngineOptions { LogSinks = [new MemoryLogSink()] });
        var store = new FileKeyValueStore(folder);
        StoreSnapshot.Before.WriteTo(store);
        var times = new double[saves];
        for (var i = 0; i < saves; i++)
        {
            var start = Stopwatch.GetTimestamp();
            store.SetInt("userCoins", i + 1000);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return $"save time over {saves} saves: mean {times.Average():0.00} ms, p99 {times[saves * 99 / 100]:0.00} ms, max {times[^1]:0.00} ms";
    }
}
