using System.Globalization;

namespace Skystep.Engine;

/// <summary>
/// Passes log lines on to another sink, but writes a run of identical lines once, followed by how often it
/// repeated ("… repeated 10,000 times"): when another line comes, when the sink closes, and every
/// <see cref="SummaryEvery"/> repeats while the run goes on, so a flood of one line costs a line per that many.
/// </summary>
public sealed class RepeatedLineSink(ILogSink inner) : ILogSink, IDisposable
{
    public const int SummaryEvery = 10_000;

    private LogLevel lastLevel;
    private string? lastMessage;
    private int repeats;

    public ILogSink Inner => inner;

    public void Write(LogLevel level, string message)
    {
        if (level == lastLevel && string.Equals(message, lastMessage, StringComparison.Ordinal))
        {
            if (++repeats == SummaryEvery)
            {
                WriteSummary();
            }

            return;
        }

        WriteSummary();
        lastLevel = level;
        lastMessage = message;
        inner.Write(level, message);
    }

    public void Dispose()
    {
        WriteSummary();
        (inner as IDisposable)?.Dispose();
    }

    /// <summary>The summary of a run of repeats, as the log shows it.</summary>
    public static string Summary(int repeats) =>
        "… repeated " + repeats.ToString("N0", CultureInfo.InvariantCulture) + (repeats == 1 ? " time" : " times");

    private void WriteSummary()
    {
        if (repeats > 0)
        {
            inner.Write(lastLevel, Summary(repeats));
            repeats = 0;
        }
    }
}
