/*
 * Parses the command line and hands over to one of three runners: window start, game in a window,
 * or headless scene. Main reads all the arguments before it starts anything, so their order does
 * not matter, and a startup request wins over a window request. A bare word names the headless
 * scene, which is looked up in the Benchmarks table that also supplies the usage text. Bad
 * arguments and unknown scenes print the usage to the error stream and return 2.
 */
using System.Globalization;
using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>
/// The benchmark command: runs a named scene headless for a number of frames and prints its figures, or plays the
/// game in a real window, or measures the window's start. Usage: see <see cref="PrintUsage"/>.
/// </summary>
internal static class Program
{
    private static readonly (int Width, int Height) DefaultSize = (540, 960);

    /// <summary>
    /// Names must differ, since the lookup takes the first match. Each type also needs a public
    /// parameterless constructor, because HeadlessBenchmarkRunner creates a second instance by
    /// reflection for the warm-up.
    /// </summary>
    private static readonly IBenchmark[] Benchmarks = [new EngineBenchmark(), new InterfaceBenchmark(), new WorldBenchmark(), new RunBenchmark()];

    private static int Main(string[] args)
    {
        var sceneName = "engine";
        int? frames = null;
        var inWindow = false;
        var startup = false;
        string? scene = null;
        var size = DefaultSize;
        var screenshots = new List<ScreenshotRequest>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // NumberStyles.None accepts digits alone, so "-5" and "+5" fail, as does 0 through
                // the last test. A failed guard lets the option fall to the default case, which
                // reports it and returns 2.
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0:
                    frames = count;
                    // Skips the value just used; otherwise the next pass would take "600" for a
                    // scene name.
                    i++;
                    break;
                case "--window":
                    inWindow = true;
                    break;
                case "--startup":
                    startup = true;
                    break;
                case "--size" when i + 1 < args.Length && CommandLineParser.TryParseSize(args[i + 1], 100, 16384, out var parsed):
                    size = parsed;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length && CommandLineParser.TryParseScreenshot(args[i + 1], out var shot):
                    screenshots.Add(shot);
                    i++;
                    break;
                case "--scene" when i + 1 < args.Length:
                    // Kept apart from sceneName: this one goes to the startup runner, where null
                    // stands for the game's first scene.
                    scene = args[i + 1];
                    i++;
                    break;
                case "--help" or "-h":
                    PrintUsage(Console.Out);
                    return 0;
                // Has to come after the options, as it takes any argument without a leading dash.
                // If several are given, the last one counts.
                case var name when !name.StartsWith('-'):
                    sceneName = name;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
                    PrintUsage(Console.Error);
                    return 2;
            }
        }

        if (startup)
        {
            return StartupBenchmarkRunner.Run(scene, size, Console.Out);
        }

        if (inWindow)
        {
            return WindowBenchmarkRunner.Run(frames ?? 3600, size, screenshots, Console.Out);
        }

        // An exact, case-sensitive match, so "Engine" is not found.
        var benchmark = Array.Find(Benchmarks, b => b.Name == sceneName);
        if (benchmark is null)
        {
            Console.Error.WriteLine($"There is no benchmark scene named '{sceneName}'.");
            PrintUsage(Console.Error);
            return 2;
        }

        HeadlessBenchmarkRunner.Run(benchmark, frames ?? benchmark.DefaultFrames, Console.Out);
        return 0;
    }

    /// <summary>
    /// The caller picks the stream: standard output when help was asked for, the error stream after
    /// a mistake.
    /// </summary>
    private static void PrintUsage(TextWriter output)
    {
        output.WriteLine("Usage: dotnet run -c Release --project bench/Skystep.Bench -- [scene] [--frames N]");
        output.WriteLine("       dotnet run -c Release --project bench/Skystep.Bench -- --window [--size WxH] [--frames N] [--screenshot FRAME:PATH]");
        output.WriteLine("       (the game played by the autoplayer in a real window, vsync off; 540x960 and 3600 frames by default)");
        output.WriteLine("       dotnet run -c Release --project bench/Skystep.Bench -- --startup [--scene NAME] [--size WxH]");
        output.WriteLine("       (process start to the first presented frame and peak memory; the game's first scene by default)");
        output.WriteLine("Scenes:");
        foreach (var benchmark in Benchmarks)
        {
            output.WriteLine($"  {benchmark.Name,-10} {benchmark.Description} ({benchmark.DefaultFrames} frames by default)");
        }
    }
}
