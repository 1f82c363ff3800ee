using System.Diagnostics;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The display the window tests draw on: the session's own, or an Xvfb started for the tests (on a free display
/// number it reports itself) and stopped when they are done.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? xvfb;

    public VirtualDisplay()
    {
        if (WindowEnvironment.HasOwnDisplay || WindowEnvironment.XvfbPath is not { } path)
        {
            Display = Environment.GetEnvironmentVariable("DISPLAY");
            return;
        }

        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var reading = xvfb.StandardOutput.ReadLineAsync();
        if (!reading.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(reading.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report its display within 15 s.");
        }

        Display = ":" + reading.Result.Trim();
    }

    /// <summary>The DISPLAY value for the program, or none off Linux.</summary>
    public string? Display { get; }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb?.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Real window";
}
