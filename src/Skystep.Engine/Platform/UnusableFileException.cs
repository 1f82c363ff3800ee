namespace Skystep.Engine;

/// <summary>
/// A file (or folder, or socket path) the game needs cannot be used: it names the path and says why in a few
/// words, so the program can tell a player in one line and put the full story in the log.
/// </summary>
public sealed class UnusableFileException(string path, string reason, Exception? cause = null)
    : Exception($"{path}: {reason}", cause)
{
    public string Path { get; } = path;

    public string Reason { get; } = reason;
}
