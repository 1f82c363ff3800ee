using System.Diagnostics;
using System.Globalization;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>Runs a benchmark scene headless at the fixed step and prints one figure a line.</summary>
internal static class HeadlessBenchmarkRunner
{
    public static void Run(IBenchmark benchmark, int frames, TextWriter output)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { RethrowHookExceptions = true, Seed = 20261223 });
        benchmark.Build(runner);

        // Warm up so first-use costs (JIT, pools) do not count as frame figures.
        for (var i = 0; i < 60; i++)
        {
            benchmark.BeforeFrame(runner);
            runner.RunFrames(1);
        }

        var statistics = new FrameStatistics(frames);
        var gen0Before = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            benchmark.BeforeFrame(runner);
            runner.RunFrames(1);
            statistics.Add(clock.Elapsed.TotalMilliseconds - start);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var gen0 = GC.CollectionCount(0) - gen0Before;

        Print(output, "scene", benchmark.Name);
        Print(output, "frames", frames.ToString(CultureInfo.InvariantCulture));
        Print(output, "game seconds", (frames * runner.Step).ToString("0.0", CultureInfo.InvariantCulture));
        Print(output, "frames per second", (1000.0 * frames / statistics.Total).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "mean ms per frame", statistics.Mean.ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "p99 ms per frame", statistics.Percentile(0.99).ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "max ms per frame", statistics.Max.ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "managed bytes per frame", (bytes / (double)frames).ToString("0.0", CultureInfo.InvariantCulture));
        Print(output, "gen-0 collections", gen0.ToString(CultureInfo.InvariantCulture));
        foreach (var (name, value) in benchmark.Report(runner))
        {
            Print(output, name, value);
        }
    }

    private static void Print(TextWriter output, string name, string value) => output.WriteLine($"{name}: {value}");
}
