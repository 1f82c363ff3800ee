/*
 * Runs the desktop program as a child process for each session and collects the screenshots it
 * leaves. The constructor settles which display to use, Build compiles the program, and Play can
 * then be called once per session, as it starts the program without building. Start and Wait are
 * the shared path for child processes: a missing program or a non-zero exit code becomes an
 * exception that stops the gallery. Dispose ends the virtual display, so it must come after the
 * last session.
 */
using System.Diagnostics;
using System.Globalization;
using Skystep.Engine;

namespace Skystep.Gallery;

/// <summary>
/// Plays a session in the real game window: a fresh data folder holding the session's progress, its script, and
/// the desktop program with the seed, window size and screenshot frames. Without a display it starts a virtual
/// one (Xvfb) for the length of the gallery.
/// </summary>
internal sealed class WindowRuns : IDisposable
{
    private readonly string root;
    private readonly Process? virtualDisplay;
    /// <summary>
    /// Null when the environment already names a display; child processes then simply inherit it.
    /// </summary>
    private readonly string? display;

    /// <summary>Runs in the current display, or in a virtual one big enough for <paramref name="largest"/>.</summary>
    public WindowRuns(string root, (int Width, int Height) largest)
    {
        this.root = root;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        // Tries display numbers 160 to 199 and takes the first with neither a socket nor a lock
        // file, so displays in use are left alone. First throws if none is free.
        var number = Enumerable.Range(160, 40).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        display = ":" + number.ToString(CultureInfo.InvariantCulture);
        virtualDisplay = Start("Xvfb", [display, "-screen", "0", $"{largest.Width + 100}x{largest.Height + 100}x24", "-nolisten", "tcp"],
            "no DISPLAY and no Xvfb (Debian: apt-get install xvfb)");
        // Xvfb needs a moment before it accepts clients, and its socket file shows that it
        // listens. The wait lasts at most about 5 seconds (100 times 50 ms) and then ends without
        // an error.
        for (var wait = 0; wait < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
        {
            Thread.Sleep(50);
        }
    }

    /// <summary>Builds the desktop program once, so each session only starts it.</summary>
    public void Build() => Wait(Start("dotnet", ["build", Path.Combine(root, "src", "Skystep.Desktop"), "-v", "q", "-nologo"], "dotnet"), "building the game");

    /// <summary>Plays <paramref name="session"/>; returns each picture's screenshot file.</summary>
    public IReadOnlyDictionary<string, string> Play(Session session, string workFolder)
    {
        // The session's name keys its data folder, script and screenshots, so names must differ
        // between sessions sharing a work folder.
        var data = Path.Combine(workFolder, session.Name);
        Directory.CreateDirectory(data);
        // Progress has to be stored before the program starts, since the program is pointed at
        // this folder through --data-dir.
        var store = new FileKeyValueStore(data);
        foreach (var (key, value) in session.Progress)
        {
            store.SetInt(key, value);
        }

        var script = Path.Combine(workFolder, session.Name + ".script");
        File.WriteAllLines(script, session.Script);
        // Picture names must be unique within a session, as ToDictionary throws on a duplicate
        // key.
        var shots = session.Shots.ToDictionary(s => s.Picture, s => Path.Combine(workFolder, $"{session.Name}-{s.Picture}.png"));
        List<string> arguments =
        [
            "run", "--no-build", "--project", Path.Combine(root, "src", "Skystep.Desktop"), "--",
            "--scene", session.Scene, "--language", "English", "--seed", session.Seed.ToString(CultureInfo.InvariantCulture),
            "--window", $"{session.Window.Width}x{session.Window.Height}", "--data-dir", data, "--script", script,
            "--quit-after", session.QuitAfter.ToString(CultureInfo.InvariantCulture),
        ];
        // Each shot gets its own option in the form frame:file, with the same path that is checked
        // after the run.
        foreach (var (picture, frame) in session.Shots)
        {
            arguments.AddRange(["--screenshot", string.Create(CultureInfo.InvariantCulture, $"{frame}:{shots[picture]}")]);
        }

        Wait(Start("dotnet", arguments, "dotnet"), "the " + session.Name + " session");
        foreach (var (picture, file) in shots)
        {
            // An exit code of zero does not prove that every frame was captured, so a missing
            // picture is reported here by name instead of failing later when it is copied.
            if (!File.Exists(file))
            {
                throw new InvalidOperationException($"The {session.Name} session left no screenshot for {picture} ({file}).");
            }
        }

        return shots;
    }

    public void Dispose()
    {
        // Matches only a virtual display started here that is still running; with an inherited
        // display the field is null and nothing is killed.
        if (virtualDisplay is { HasExited: false })
        {
            virtualDisplay.Kill();
            virtualDisplay.WaitForExit();
        }

        virtualDisplay?.Dispose();
    }

    private Process Start(string program, IEnumerable<string> arguments, string missing)
    {
        // Only Xvfb's output is redirected, which keeps it off the console, while the build and
        // the game write to it directly.
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = program == "Xvfb", RedirectStandardError = program == "Xvfb" };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The system reports a program it cannot launch as a Win32Exception; the message
            // passed in by the caller tells the user what to install.
            throw new InvalidOperationException($"Cannot run {program}: {missing}.");
        }
    }

    private static void Wait(Process process, string what)
    {
        // Takes over the process and disposes it, so callers must not use it afterwards.
        using (process)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{what} failed with exit code {process.ExitCode}.");
            }
        }
    }
}
