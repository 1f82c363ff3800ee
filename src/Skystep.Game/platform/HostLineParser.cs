using Skystep.Engine;

namespace Skystep.Game;

/// <summary>A host line read as "OBJECT METHOD ARGUMENT": a message for the scene, or why it was refused.</summary>
public readonly record struct HostLineParse(string ObjectName, string Method, string Argument, string? Problem)
{
    public bool IsMessage => Problem is null;
}

/// <summary>
/// Reads an outside host's line: the object's name, one space, the message's name, then (after one more space)
/// the argument, which runs to the end of the line and may hold spaces or be empty. Only the objects and messages
/// a phone host may address are let through; the text is never run, only delivered as a message's argument.
/// </summary>
public static class HostLineParser
{
    /// <summary>How much of a refused line a log line quotes.</summary>
    public const int QuotedLength = 80;

    public static HostLineParse Parse(string line)
    {
        var firstSpace = line.IndexOf(' ', StringComparison.Ordinal);
        if (firstSpace <= 0)
        {
            return Refused("a line needs an object and a message: " + Quote(line));
        }

        var objectName = line[..firstSpace];
        var rest = line[(firstSpace + 1)..];
        var secondSpace = rest.IndexOf(' ', StringComparison.Ordinal);
        var method = secondSpace < 0 ? rest : rest[..secondSpace];
        var argument = secondSpace < 0 ? string.Empty : rest[(secondSpace + 1)..];
        if (!HostMessageTargets.Messages.TryGetValue(objectName, out var methods))
        {
            return Refused("unknown object " + Quote(objectName));
        }

        if (!methods.Contains(method))
        {
            return Refused("unknown message " + Quote(method) + " for " + objectName);
        }

        return new HostLineParse(objectName, method, argument, null);
    }

    /// <summary>A short, printable copy of outside text for the log: control characters shown as escapes.</summary>
    public static string Quote(string text) =>
        "\"" + LogText.EscapeControls(text.Length > QuotedLength ? text[..QuotedLength] : text) + (text.Length > QuotedLength ? "\"..." : "\"");

    private static HostLineParse Refused(string problem) => new(string.Empty, string.Empty, string.Empty, problem);
}
