using System.Diagnostics;
using System.Globalization;
using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>
/// Runs the game scene (the home screen over the staircase; the loading scene before it is skipped) in a real window with no frame-rate cap and prints its figures: whole frame times,
/// the CPU part before the picture is handed to the window, and the time from process start to the first picture.
/// </summary>
internal static class WindowBenchmarkRunner
{
    private const int WarmUpFrames = 30;

    public static int Run(int frames, TextWriter output)
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        TimeSpan? firstPicture = null;
        var drawn = (Sprites: 0, Items: 0);
        var total = new FrameStatistics(frames);
        var cpu = new FrameStatistics(frames);
        var dataFolder = Path.Combine(Path.GetTempPath(), "skystep-bench-" + Guid.NewGuid().ToString("N"));
        var run = new DesktopRun(new LaunchOptions { DataDirectory = dataFolder, Scene = Skystep.Game.GameScene.Name, Seed = 20261223, QuitAfterFrame = WarmUpFrames + frames })
        {
            Uncapped = true,
            FrameObserver = timing =>
            {
                firstPicture ??= DateTime.UtcNow - processStart;
                drawn = (timing.SpritesDrawn, timing.InterfaceItemsDrawn);
                if (timing.Frame > WarmUpFrames)
                {
                    total.Add(timing.TotalSeconds * 1000.0);
                    cpu.Add(timing.CpuSeconds * 1000.0);
                }
            },
        };

        int exitCode;
        try
        {
            exitCode = DesktopHost.Run(run);
        }
        finally
        {
            if (Directory.Exists(dataFolder))
            {
                Directory.Delete(dataFolder, recursive: true);
            }
        }

        if (exitCode != 0)
        {
            return exitCode;
        }

        Print(output, "scene", "game (home screen), window, no frame cap");
        Print(output, "frames", total.Count.ToString(CultureInfo.InvariantCulture));
        Print(output, "frames per second", (1000.0 * total.Count / total.Total).ToString("0", CultureInfo.InvariantCulture));
        Print(output, "mean ms per frame", total.Mean.ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "p99 ms per frame", total.Percentile(0.99).ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "mean ms CPU before present", cpu.Mean.ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "p99 ms CPU before present", cpu.Percentile(0.99).ToString("0.000", CultureInfo.InvariantCulture));
        Print(output, "sprites drawn per frame", drawn.Sprites.ToString(CultureInfo.InvariantCulture));
        Print(output, "interface items drawn per frame", drawn.Items.ToString(CultureInfo.InvariantCulture));
        Print(output, "ms from process start to first picture", (firstPicture ?? TimeSpan.Zero).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture));
        return 0;
    }

    private static void Print(TextWriter output, string name, string value) => output.WriteLine($"{name}: {value}");
}
