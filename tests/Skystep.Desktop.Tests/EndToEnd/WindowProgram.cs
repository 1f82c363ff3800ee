namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>Starts the real program in a window of a given size on the tests' display, with its data in a folder of the test's.</summary>
internal static class WindowProgram
{
    public const ulong Seed = 7;

    public static ProgramRun.Result Run(VirtualDisplay display, string folder, int width, int height, params string[] arguments) =>
        Run(display, folder, width, height, ProgramRun.Limit, arguments);

    /// <summary>As <see cref="Run(VirtualDisplay, string, int, int, string[])"/>, for a run of more than <see cref="ProgramRun.Limit"/>.</summary>
    public static ProgramRun.Result Run(VirtualDisplay display, string folder, int width, int height, TimeSpan limit, params string[] arguments)
    {
        string[] common = ["--data-dir", DataFolder(folder), "--window", $"{width}x{height}", "--seed", Seed.ToString()];
        return ProgramRun.Start([.. common, .. arguments], Environment(display, folder), limit);
    }

    /// <summary>The display and a silent sound device for a program run, with its files in <paramref name="folder"/>.</summary>
    public static Dictionary<string, string?> Environment(VirtualDisplay display, string folder)
    {
        Directory.CreateDirectory(folder);
        var environment = new Dictionary<string, string?>();
        if (display.Display is { } value)
        {
            environment["DISPLAY"] = value;
        }

        // A silent sound device keeps the sound path running without a sound card.
        if (System.Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is null && OperatingSystem.IsLinux())
        {
            var alsa = Path.Combine(folder, "alsa.conf");
            File.WriteAllText(alsa, "pcm.!default { type null }\n");
            environment["ALSA_CONFIG_PATH"] = alsa;
        }

        return environment;
    }

    public static string DataFolder(string folder) => Path.Combine(folder, "data");
}
