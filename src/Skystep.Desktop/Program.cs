/*
 * Turns the command line into one run and its exit code: help and version requests are answered
 * before raylib is looked for, so they work without its library, and only then does the clip
 * export or the game window start.
 */
using Skystep.Game;

namespace Skystep.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ParentConsole.Attach();
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Skystep: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }

        // Tested before the version, so arguments asking for both print only the usage.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Skystep {GameVersion.Version}");
            return 0;
        }

        // The window and the clip export both draw through raylib: without its library neither can start.
        if (!RaylibLibrary.TryLoad(out var libraryProblem))
        {
            Console.Error.WriteLine("Skystep cannot start: " + libraryProblem);
            // The same code as for unreadable arguments; only the text on standard error tells
            // them apart.
            return 2;
        }

        return options.Export is { } export ? ReplayExport.Run(export) : DesktopHost.Run(new DesktopRun(options));
    }
}
