using System.Text;

namespace Skystep.Engine;

/// <summary>
/// Makes text safe to write into the log: no control character (an escape sequence, a bare carriage return) can
/// reach a terminal or forge a line of its own.
/// </summary>
public static class LogText
{
    /// <summary>Indents the lines after the first of a message, so they never look like log lines of their own.</summary>
    public const string ContinuationIndent = "    ";

    /// <summary>The text with every control character written as a \uXXXX escape.</summary>
    public static string EscapeControls(string text)
    {
        if (!text.Any(char.IsControl))
        {
            return text;
        }

        var builder = new StringBuilder(text.Length + 16);
        AppendEscaped(builder, text);
        return builder.ToString();
    }

    /// <summary>
    /// A message ready for the log: line breaks kept (an exception's trace reads as it should) but each later line
    /// indented, and every other control character escaped.
    /// </summary>
    public static string ForLog(string message)
    {
        if (!message.Any(char.IsControl))
        {
            return message;
        }

        var builder = new StringBuilder(message.Length + 16);
        var lines = message.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0)
            {
                builder.Append('\n').Append(ContinuationIndent);
            }

            AppendEscaped(builder, lines[i]);
        }

        return builder.ToString();
    }

    private static void AppendEscaped(StringBuilder builder, string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                builder.Append($"\\u{(int)c:x4}");
            }
            else
            {
                builder.Append(c);
            }
        }
    }
}
