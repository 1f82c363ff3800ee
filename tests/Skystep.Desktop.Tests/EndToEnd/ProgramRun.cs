using System.Diagnostics;
using System.Text;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>Starts the built program (the Skystep.dll beside the tests) the way a user would, and waits for it to end.</summary>
internal static class ProgramRun
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static string ProgramPath => typeof(DesktopHost).Assembly.Location;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the program (the build's, or the copy at <paramref name="program"/>) with <paramref name="arguments"/>;
    /// <paramref name="environment"/> values of null remove a variable.
    /// </summary>
    public static Result Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, TimeSpan? limit = null, string? program = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program ?? ProgramPath);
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

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) { lock (output) { output.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (errors) { errors.AppendLine(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var allowed = limit ?? Limit;
        if (!process.WaitForExit(allowed))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The program did not end within {allowed.TotalSeconds} s. Its errors:\n{errors}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString(), errors.ToString());
    }
}
