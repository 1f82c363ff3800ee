using System.Diagnostics;
using System.Globalization;
using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>
/// Opens the real window on a scene and stops once its first frame has been presented: prints the time from
/// process start to that frame (the runtime's own start included) and the peak resident memory until then. Start
/// the command fresh for each figure: a second start in one process would find everything warm.
/// </summary>
internal static class StartupBenchmarkRunner
{
    public static int Run(string? scene, (int Width, int Height) size, TextWriter output)
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        TimeSpan? firstFrame = null;
        var launch = new LaunchOptions { Scene = scene, Seed = 20261223, WindowSize = size, QuitAfterFrame = 1 };
        var exitCode = BenchmarkWindow.Run(launch, run => run with
        {
            FrameObserver = _ => firstFrame ??= DateTime.UtcNow - processStart,
        });
        if (exitCode != 0)
        {
            return exitCode;
        }

        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        output.WriteLine($"scene: {scene ?? "the first scene (entry, then loading)"}, window {size.Width}x{size.Height}");
        output.WriteLine($"ms from process start to first presented frame: {(firstFrame ?? TimeSpan.Zero).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)}");
        output.WriteLine($"peak resident MB: {peak.ToString("0", CultureInfo.InvariantCulture)}");
        return 0;
    }
}
