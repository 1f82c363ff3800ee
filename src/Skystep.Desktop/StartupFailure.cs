using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Tells the player in one line why the game cannot start (or had to stop), naming the file where there is one,
/// and puts the whole exception in the log file only, so no stack trace reaches the terminal.
/// </summary>
internal static class StartupFailure
{
    /// <summary>The exit code for <paramref name="exception"/>: 2 before the first frame, 1 after.</summary>
    public static int Report(Exception exception, bool started, ILogSink logFile, string logPath)
    {
        // Paths and messages may hold what a command line or a file put there: no control character reaches the terminal.
        var line = started
            ? LogText.EscapeControls($"Skystep stopped because of an error: {exception.Message} (details in {logPath})")
            : CannotStart(exception);
        Console.Error.WriteLine(line);
        logFile.Write(LogLevel.Error, line);
        logFile.Write(LogLevel.Error, exception.ToString());
        return started ? 1 : 2;
    }

    /// <summary>The same line on standard error alone, for a command that keeps no log (the clip export); exit code 2.</summary>
    public static int ReportUnlogged(Exception exception)
    {
        Console.Error.WriteLine(CannotStart(exception));
        return 2;
    }

    private static string CannotStart(Exception exception) => LogText.EscapeControls($"Skystep cannot start: {Describe(exception)}");

    private static string Describe(Exception exception) => exception switch
    {
        UnusableFileException unusable => $"{unusable.Path}: {unusable.Reason.TrimEnd('.')}.",
        FileNotFoundException { FileName: { } file } => $"{file}: the file is missing.",
        _ => exception.Message,
    };
}
