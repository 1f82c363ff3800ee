using System.Diagnostics;

namespace Skystep.Reliability;

/// <summary>This tool started again as a child process (a writer to kill, a second copy), its output read line by line.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];

    private ChildProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (lines) { lines.Add(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (errors) { errors.Add(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static string ToolPath => typeof(ChildProcess).Assembly.Location;

    /// <summary>Runs <paramref name="program"/> (this tool through dotnet, when none is given) with the arguments.</summary>
    public static ChildProcess Start(IEnumerable<string> arguments, string? program = null)
    {
        var start = new ProcessStartInfo(program ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (program is null)
        {
            start.ArgumentList.Add(ToolPath);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return new ChildProcess(Process.Start(start) ?? throw new InvalidOperationException("The child process did not start."));
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return string.Join("\n", errors);
            }
        }
    }

    public int ExitCode => process.ExitCode;

    /// <summary>Ends the process at once with SIGKILL, the way a crash or a pulled plug ends it.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }

        process.WaitForExit();
    }

    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            return false;
        }

        process.WaitForExit();
        return true;
    }

    public void Dispose() => process.Dispose();
}
