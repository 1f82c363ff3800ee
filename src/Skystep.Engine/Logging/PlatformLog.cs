namespace Skystep.Engine;

/// <summary>
/// The platform log: information, warning and error lines, written to the current context's sinks
/// (standard error when no context exists).
/// </summary>
public static class PlatformLog
{
    private static readonly ILogSink Fallback = new StandardErrorSink();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var sinks = EngineContext.CurrentOrNull?.LogSinks;
        if (sinks is null || sinks.Count == 0)
        {
            Fallback.Write(level, message);
            return;
        }

        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}
