using System.Diagnostics;
using System.Globalization;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// Runs a benchmark scene headless at the fixed step and prints one figure a line. A throw-away copy of the scene
/// first warms up in blocks of frames until a block's mean frame time is within a tenth of the one before (the
/// tiered compiler has finished its work); then a fresh copy, seeded alike, is measured, so the figures are those
/// of the code the game runs for most of its life and the game played is the same however long the warm-up took.
/// The real-time factor is given warm and for the cold start (the warm-up's copy, from its build on).
/// </summary>
internal static class HeadlessBenchmarkRunner
{
    private const int WarmUpBlock = 600;
    private const int MaxWarmUpBlocks = 20;
    private const double MemoryEveryGameSeconds = 600;

    /// <summary>
    /// Runs <paramref name="frames"/> frames, or <paramref name="gameMinutes"/> minutes of game time, or the
    /// benchmark's default; a run given in minutes also prints the memory after every ten minutes of game time.
    /// </summary>
    public static void Run(IBenchmark benchmark, int? frames, int? gameMinutes, TextWriter output)
    {
        var (warmUpFrames, coldSeconds) = WarmUp((IBenchmark)Activator.CreateInstance(benchmark.GetType())!);
        using var runner = NewRunner();
        benchmark.Build(runner);
        var count = frames ?? (gameMinutes is { } minutes ? (int)Math.Round(minutes * 60 / runner.Step) : benchmark.DefaultFrames);
        var memoryEvery = gameMinutes is null ? 0 : (int)Math.Round(MemoryEveryGameSeconds / runner.Step);
        var samples = new List<MemorySample>();
        if (memoryEvery > 0)
        {
            samples.Add(MemorySample.Take(0));
        }

        var statistics = new FrameStatistics(count);
        var allocations = new AllocationTally();
        var scenes = runner.Context.Scenes;
        var gen0Before = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        for (var i = 1; i <= count; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            var scene = scenes.ActiveScene;
            allocations.BeginFrame();
            benchmark.BeforeFrame(runner);
            runner.RunFrames(1);
            allocations.EndFrame(loadedScene: scenes.ActiveScene != scene);
            statistics.Add(clock.Elapsed.TotalMilliseconds - start);
            if (memoryEvery > 0 && i % memoryEvery == 0)
            {
                // Taken between frames, outside the frame's timing; its full collection also leaves the allocation count alone.
                samples.Add(MemorySample.Take(i * runner.Step / 60));
            }
        }

        // Each memory sample forced one collection of its own: those are not the game's.
        var gen0 = GC.CollectionCount(0) - gen0Before - samples.Count;

        Print(output, "scene", benchmark.Name);
        Print(output, "warm-up frames", warmUpFrames.ToString(CultureInfo.InvariantCulture));
        Print(output, "frames", count.ToString(CultureInfo.InvariantCulture));
        Print(output, "game seconds", (count * runner.Step).ToString("0.0", CultureInfo.InvariantCulture));
        Print(output, "frames per second", (1000.0 * count / statistics.Total).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "real-time factor", (count * runner.Step / (statistics.Total / 1000.0)).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "real-time factor from a cold start", (warmUpFrames * runner.Step / coldSeconds).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "mean ms per frame", statistics.Mean.ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "p99 ms per frame", statistics.Percentile(0.99).ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "max ms per frame", statistics.Max.ToString("0.000", CultureInfo.InvariantCulture));
        foreach (var (name, value) in allocations.Figures())
        {
            Print(output, name, value);
        }

        Print(output, "gen-0 collections", gen0.ToString(CultureInfo.InvariantCulture));
        foreach (var sample in samples)
        {
            Print(output, $"memory at {sample.GameMinutes.ToString("0", CultureInfo.InvariantCulture)} game minutes", sample.Text);
        }

        foreach (var (name, value) in benchmark.Report(runner))
        {
            Print(output, name, value);
        }
    }

    private static HeadlessRunner NewRunner() => new(GameLayout.Options() with { RethrowHookExceptions = true, Seed = 20261223 });

    /// <summary>Builds the scene and runs blocks of frames until the mean settles; returns the frames run and the seconds it all took.</summary>
    private static (int Frames, double Seconds) WarmUp(IBenchmark benchmark)
    {
        var started = Stopwatch.GetTimestamp();
        using var runner = NewRunner();
        benchmark.Build(runner);
        var previous = double.MaxValue;
        var block = 1;
        for (; block <= MaxWarmUpBlocks; block++)
        {
            var blockStarted = Stopwatch.GetTimestamp();
            for (var i = 0; i < WarmUpBlock; i++)
            {
                benchmark.BeforeFrame(runner);
                runner.RunFrames(1);
            }

            var mean = Stopwatch.GetElapsedTime(blockStarted).TotalMilliseconds / WarmUpBlock;
            if (Math.Abs(mean - previous) <= 0.1 * mean)
            {
                break;
            }

            previous = mean;
        }

        var frames = Math.Min(block, MaxWarmUpBlocks) * WarmUpBlock;
        return (frames, Stopwatch.GetElapsedTime(started).TotalSeconds);
    }

    private static void Print(TextWriter output, string name, string value) => output.WriteLine($"{name}: {value}");
}
