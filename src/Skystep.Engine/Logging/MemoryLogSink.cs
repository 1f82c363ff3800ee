/*
 * Collects each level and message as given, without the prefix and escaping LogLine adds, so
 * Contains and Count match only the whole, exact message.
 */
namespace Skystep.Engine;

/// <summary>Keeps log lines in memory, for tests and for the benchmark's report.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>
    /// A live view: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public IEnumerable<string> Messages => lines.Select(l => l.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string message) => lines.Exists(l => l.Message == message);

    public int Count(string message) => lines.Count(l => l.Message == message);

    public void Clear() => lines.Clear();
}
