using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// Runs a benchmark scene headless at the fixed step and prints one figure a line. A throw-away copy of the scene
/// first warms up in blocks of frames until the just-in-time compiler has compiled nothing for half a second of
/// play and a block's mean frame time is within a tenth of the one before; then a fresh copy, seeded alike, is
/// measured, so the figures are those of the code the game runs for most of its life and the game played is the
/// same however long the warm-up took. A settled mean alone is not enough: the tiered compiler waits after each
/// new method before it optimises, and on a busy machine it finished its work well inside the measured run.
/// The real-time factor is given warm and for a cold start: the warm-up's copy, from its build on, over as many
/// frames as are measured (or all it ran, if it settled sooner).
/// </summary>
internal static class HeadlessBenchmarkRunner
{
    private const int WarmUpBlock = 600;
    private const double QuietCompilerSeconds = 0.5;
    private const double MaxWarmUpSeconds = 60;
    private const double MemoryEveryGameSeconds = 600;

    /// <summary>
    /// Runs <paramref name="frames"/> frames, or <paramref name="gameMinutes"/> minutes of game time, or the
    /// benchmark's default; a run given in minutes also prints the memory after every ten minutes of game time.
    /// </summary>
    public static void Run(IBenchmark benchmark, int? frames, int? gameMinutes, TextWriter output)
    {
        var count = frames ?? (gameMinutes is { } minutes ? (int)Math.Round(minutes * 60 / HeadlessRunner.DefaultStep) : benchmark.DefaultFrames);
        var warmUp = WarmUp((IBenchmark)Activator.CreateInstance(benchmark.GetType())!, count);
        using var runner = NewRunner();
        benchmark.Build(runner);
        var memoryEvery = gameMinutes is null ? 0 : (int)Math.Round(MemoryEveryGameSeconds / runner.Step);
        var samples = new List<MemorySample>();
        if (memoryEvery > 0)
        {
            samples.Add(MemorySample.Take(0));
        }

        var statistics = new FrameStatistics(count);
        var compiledBefore = JitInfo.GetCompiledMethodCount();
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
            benchmark.AfterFrame(runner);
            if (memoryEvery > 0 && i % memoryEvery == 0)
            {
                // Taken between frames, outside the frame's timing; its full collection also leaves the allocation count alone.
                samples.Add(MemorySample.Take(i * runner.Step / 60));
            }
        }

        var compiled = JitInfo.GetCompiledMethodCount() - compiledBefore;
        // Each memory sample forced one collection of its own: those are not the game's.
        var gen0 = GC.CollectionCount(0) - gen0Before - samples.Count;

        Print(output, "scene", benchmark.Name);
        Print(output, "warm-up frames", warmUp.Frames.ToString(CultureInfo.InvariantCulture));
        Print(output, "frames", count.ToString(CultureInfo.InvariantCulture));
        Print(output, "game seconds", (count * runner.Step).ToString("0.0", CultureInfo.InvariantCulture));
        Print(output, "frames per second", (1000.0 * count / statistics.Total).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "real-time factor", (count * runner.Step / (statistics.Total / 1000.0)).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "real-time factor from a cold start", (warmUp.ColdFrames * runner.Step / warmUp.ColdSeconds).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "mean ms per frame", statistics.Mean.ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "p99 ms per frame", statistics.Percentile(0.99).ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "max ms per frame", statistics.Max.ToString("0.000", CultureInfo.InvariantCulture));
        foreach (var (name, value) in allocations.Figures())
        {
            Print(output, name, value);
        }

        Print(output, "gen-0 collections", gen0.ToString(CultureInfo.InvariantCulture));
        Print(output, "methods compiled while measured", compiled.ToString(CultureInfo.InvariantCulture));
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

    /// <summary>
    /// Builds the scene and runs blocks of frames until the compiler has been quiet for a while and the mean has
    /// settled (or a minute has passed); returns the frames run, and the blocks up to <paramref name="coldFrames"/>
    /// frames (one at least) with the seconds they took from the build on.
    /// </summary>
    private static (int Frames, int ColdFrames, double ColdSeconds) WarmUp(IBenchmark benchmark, int coldFrames)
    {
        var started = Stopwatch.GetTimestamp();
        using var runner = NewRunner();
        benchmark.Build(runner);
        var previous = double.MaxValue;
        var compiled = JitInfo.GetCompiledMethodCount();
        var quietSince = Stopwatch.GetTimestamp();
        var frames = 0;
        var coldRun = 0;
        var coldSeconds = 0.0;
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < MaxWarmUpSeconds)
        {
            var blockStarted = Stopwatch.GetTimestamp();
            for (var i = 0; i < WarmUpBlock; i++)
            {
                benchmark.BeforeFrame(runner);
                runner.RunFrames(1);
                benchmark.AfterFrame(runner);
            }

            frames += WarmUpBlock;
            if (frames <= coldFrames || coldRun == 0)
            {
                coldRun = frames;
                coldSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            }

            var mean = Stopwatch.GetElapsedTime(blockStarted).TotalMilliseconds / WarmUpBlock;
            var nowCompiled = JitInfo.GetCompiledMethodCount();
            if (nowCompiled != compiled)
            {
                compiled = nowCompiled;
                quietSince = Stopwatch.GetTimestamp();
            }

            if (Stopwatch.GetElapsedTime(quietSince).TotalSeconds >= QuietCompilerSeconds && Math.Abs(mean - previous) <= 0.1 * mean)
            {
                break;
            }

            previous = mean;
        }

        return (frames, coldRun, coldSeconds);
    }

    private static void Print(TextWriter output, string name, string value) => output.WriteLine($"{name}: {value}");
}
