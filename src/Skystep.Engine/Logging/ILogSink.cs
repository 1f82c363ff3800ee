namespace Skystep.Engine;

/// <summary>Where platform log lines go: standard error, a file, a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
