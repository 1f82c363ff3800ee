using System.Diagnostics;
using System.Globalization;
using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>
/// Opens the real window on a scene and stops once its first frame has been presented: prints the time from
/// process start to that frame (the runtime's own start included) and the peak resident memory until then. The
/// game's own start shows nothing in its first frame (the entry scene only opens the loading scene), so there the
/// run goes on one frame more and also prints when the loading scene's first picture was presented. Start the
/// command fresh for each figure: a second start in one process would find everything warm.
/// </summary>
internal static class StartupBenchmarkRunner
{
    public static int Run(string? scene, (int Width, int Height) size, TextWriter output)
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var frames = new List<TimeSpan>();
        var peak = 0.0;
        var launch = new LaunchOptions { Scene = scene, Seed = 20261223, WindowSize = size, QuitAfterFrame = scene is null ? 2 : 1 };
        var exitCode = BenchmarkWindow.Run(launch, run => run with
        {
            FrameObserver = _ =>
            {
                frames.Add(DateTime.UtcNow - processStart);
                if (frames.Count == 1)
                {
                    peak = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
                }
            },
        });
        if (exitCode != 0)
        {
            return exitCode;
        }

        output.WriteLine($"scene: {scene ?? "the first scene (entry, then loading)"}, window {size.Width}x{size.Height}");
        output.WriteLine($"ms from process start to first presented frame: {Milliseconds(frames, 0)}");
        output.WriteLine($"peak resident MB: {peak.ToString("0", CultureInfo.InvariantCulture)}");
        if (scene is null)
        {
            output.WriteLine($"ms from process start to the loading scene's first frame (the second): {Milliseconds(frames, 1)}");
        }

        return 0;
    }

    private static string Milliseconds(List<TimeSpan> frames, int index) =>
        (index < frames.Count ? frames[index] : TimeSpan.Zero).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture);
}
