using System.Diagnostics;
using System.Text;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>Starts the built program (the Skystep.dll beside the tests, or a published one) the way a user would, and waits for it to end.</summary>
internal static class ProgramRun
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static string ProgramPath => typeof(DesktopHost).Assembly.Location;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the program (the build's, or the copy at <paramref name="program"/>) with <paramref name="arguments"/>;
    /// <paramref name="environment"/> values of null remove a variable.
    /// </summary>
    public static Result Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, TimeSpan? limit = null, string? program = null) =>
        Execute("dotnet", [program ?? ProgramPath, .. arguments], environment, limit: limit);

    /// <summary>Runs any program, in <paramref name="workingDirectory"/> when one is given.</summary>
    public static Result Execute(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment,
        string? workingDirectory = null, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (errors) { errors.AppendLine(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var wait = limit ?? Limit;
        if (!process.WaitForExit(wait))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{program} did not end within {wait.TotalSeconds} s. Its errors:\n{errors}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString(), errors.ToString());
    }
}
