using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>Runs the real program's window for a benchmark: uncapped, in a throw-away data folder that is removed afterwards.</summary>
internal static class BenchmarkWindow
{
    public static int Run(LaunchOptions launch, Func<DesktopRun, DesktopRun> configure)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "skystep-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            return DesktopHost.Run(configure(new DesktopRun(launch with { DataDirectory = dataFolder }) { Uncapped = true }));
        }
        finally
        {
            if (Directory.Exists(dataFolder))
            {
                Directory.Delete(dataFolder, recursive: true);
            }
        }
    }
}
