using System.Globalization;

namespace Skystep.Bench;

/// <summary>
/// The benchmark command: runs a named scene headless for a number of frames and prints its figures.
/// Usage: dotnet run -c Release --project bench/Skystep.Bench -- [scene] [--frames N] | --window [--frames N]
/// </summary>
internal static class Program
{
    private static readonly IBenchmark[] Benchmarks = [new EngineBenchmark(), new InterfaceBenchmark(), new WorldBenchmark(), new RunBenchmark()];

    private static int Main(string[] args)
    {
        var sceneName = "engine";
        int? frames = null;
        var inWindow = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0:
                    frames = count;
                    i++;
                    break;
                case "--window":
                    inWindow = true;
                    break;
                case "--help" or "-h":
                    PrintUsage(Console.Out);
                    return 0;
                case var name when !name.StartsWith('-'):
                    sceneName = name;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
                    PrintUsage(Console.Error);
                    return 2;
            }
        }

        if (inWindow)
        {
            return WindowBenchmarkRunner.Run(frames ?? 600, Console.Out);
        }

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

    private static void PrintUsage(TextWriter output)
    {
        output.WriteLine("Usage: dotnet run -c Release --project bench/Skystep.Bench -- [scene] [--frames N]");
        output.WriteLine("       dotnet run -c Release --project bench/Skystep.Bench -- --window [--frames N]");
        output.WriteLine("       (the game's home screen in a real window, frame cap off; 600 frames by default)");
        output.WriteLine("Scenes:");
        foreach (var benchmark in Benchmarks)
        {
            output.WriteLine($"  {benchmark.Name,-10} {benchmark.Description} ({benchmark.DefaultFrames} frames by default)");
        }
    }
}
