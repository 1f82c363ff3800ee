using System.Text;

namespace Skystep.Game;

/// <summary>One line from an outside host, or the note that a line was too long and was dropped.</summary>
public readonly record struct HostLine(string? Text, int DroppedLength)
{
    public bool WasDropped => Text is null;
}

/// <summary>
/// Cuts the bytes an outside host writes into lines (UTF-8, ending in a line feed; a carriage return before it
/// is dropped). A line longer than the limit is dropped whole, however long it runs, so a writer that never ends
/// its line costs no more memory than the limit. Bytes after the last line feed wait for the rest of their line.
/// </summary>
public sealed class HostLineReader(int maxLineBytes)
{
    private readonly byte[] buffer = new byte[maxLineBytes];
    private int length;

    /// <summary>Bytes of the current line beyond the limit, or 0 while it fits.</summary>
    private long overflow;

    public int MaxLineBytes => maxLineBytes;

    public void Feed(ReadOnlySpan<byte> data, List<HostLine> lines)
    {
        foreach (var b in data)
        {
            if (b == (byte)'\n')
            {
                lines.Add(EndLine());
                continue;
            }

            if (overflow > 0 || length == buffer.Length)
            {
                overflow++;
                continue;
            }

            buffer[length++] = b;
        }
    }

    private HostLine EndLine()
    {
        var line = overflow > 0
            ? new HostLine(null, (int)Math.Min(int.MaxValue, length + overflow))
            : new HostLine(Encoding.UTF8.GetString(buffer, 0, length > 0 && buffer[length - 1] == (byte)'\r' ? length - 1 : length), 0);
        length = 0;
        overflow = 0;
        return line;
    }
}
