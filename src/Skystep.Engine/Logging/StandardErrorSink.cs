/*
 * Prints formatted lines to standard error, PlatformLog's fallback when there are no sinks.
 */
namespace Skystep.Engine;

public sealed class StandardErrorSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine(LogLine.Format(level, message));
}
