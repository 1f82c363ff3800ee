using System.Diagnostics;
using System.Text;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The real program running in its window while a test works it from outside with xdotool, as a player would:
/// real key and button events through the X server. It reads the program's log to see what happened.
/// </summary>
internal sealed class LiveProgram : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly string display;
    private readonly string logPath;

    private LiveProgram(Process process, string display, string logPath)
    {
        this.process = process;
        this.display = display;
        this.logPath = logPath;
    }

    /// <summary>Starts the game scene in a 414 × 760 window (interface scale 1/3) and waits for its window to show.</summary>
    public static LiveProgram Start(VirtualDisplay display, string folder, string? workingDirectory = null, params string[] arguments) =>
        Start(display, folder, new Dictionary<string, string>(), workingDirectory, arguments);

    /// <summary>The same, with <paramref name="environment"/> added to the program's (LANG, …).</summary>
    public static LiveProgram Start(
        VirtualDisplay display, string folder, IReadOnlyDictionary<string, string> environment, string? workingDirectory, params string[] arguments)
    {
        Directory.CreateDirectory(folder);
        var data = WindowProgram.DataFolder(folder);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.WorkingDirectory = workingDirectory ?? folder;
        string[] common = [ProgramRun.ProgramPath, "--data-dir", data, "--window", "414x760", "--seed", WindowProgram.Seed.ToString(), "--scene", "game"];
        foreach (var argument in common.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        var name = display.Display ?? throw new InvalidOperationException("xdotool needs an X display.");
        start.Environment["DISPLAY"] = name;
        var alsa = Path.Combine(folder, "alsa.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        // Screenshots go to the pictures folder under this home, or the data folder: never the tester's own.
        start.Environment["HOME"] = folder;
        foreach (var (variable, value) in environment)
        {
            start.Environment[variable] = value;
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var live = new LiveProgram(process, name, Path.Combine(data, DesktopHost.LogFileName));
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (live.errors) { live.errors.AppendLine(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        live.Xdo("search", "--sync", "--onlyvisible", "--name", "^Skystep$");
        // The scene opens under a black cover for a second.
        Thread.Sleep(1800);
        return live;
    }

    public static bool XdotoolFound => File.Exists("/usr/bin/xdotool") || (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator).Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "xdotool")));

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>A click with no pause between press and release, at window pixels of the 414 × 760 window.</summary>
    public void QuickClick(int x, int y)
    {
        Xdo("mousemove", "--window", WindowId(), x.ToString(), y.ToString());
        Thread.Sleep(150);
        Xdo("click", "1");
    }

    /// <summary>A key press and release with no pause between them.</summary>
    public void QuickKey(string key) => Xdo("key", "--window", WindowId(), "--delay", "0", key);

    /// <summary>A key held for a tenth of a second, long enough for any per-frame check.</summary>
    public void HeldKey(string key)
    {
        Xdo("keydown", key);
        Thread.Sleep(100);
        Xdo("keyup", key);
    }

    /// <summary>Moves the keyboard focus off the game's window, to none.</summary>
    public void Unfocus() => Xdo("windowfocus", "--sync", "0");

    public void Focus() => Xdo("windowfocus", "--sync", WindowId());

    /// <summary>Waits until the log has a line containing <paramref name="text"/>; false after <paramref name="seconds"/>.</summary>
    public bool WaitForLog(string text, double seconds = 6)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        do
        {
            if (Log.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(50);
        }
        while (DateTime.UtcNow < until);
        return false;
    }

    public string Log
    {
        get
        {
            try
            {
                using var stream = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return new StreamReader(stream).ReadToEnd();
            }
            catch (IOException)
            {
                return string.Empty;
            }
        }
    }

    /// <summary>Waits for the program to end by itself; its exit code, or none if it is still running after the time.</summary>
    public int? WaitForExit(double seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds)) ? process.ExitCode : null;

    /// <summary>Asks the program to end as the system would (SIGTERM), then waits; false if it had to be killed.</summary>
    public bool Terminate()
    {
        if (process.HasExited)
        {
            return true;
        }

        using (var signal = Process.Start("kill", ["-TERM", process.Id.ToString()]))
        {
            signal.WaitForExit();
        }

        if (process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            return true;
        }

        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return false;
    }

    public void Dispose()
    {
        Terminate();
        process.Dispose();
    }

    private string WindowId() => Xdo("search", "--onlyvisible", "--name", "^Skystep$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var xdo = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = xdo.StandardOutput.ReadToEndAsync();
        if (!xdo.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            xdo.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', arguments) + " did not end.");
        }

        return output.Result;
    }
}

/// <summary>A window test that works the program through xdotool: skipped, with the reason, where either is missing.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (WindowEnvironment.SkipReason is { } reason)
        {
            Skip = reason;
        }
        else if (!OperatingSystem.IsLinux() || !LiveProgram.XdotoolFound)
        {
            Skip = "xdotool is not on the PATH (Debian package xdotool); bash .ci/run installs it.";
        }
    }
}
