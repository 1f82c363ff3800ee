namespace Skystep.Engine;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash loses nothing. A file that cannot be opened
/// or written is reported once on standard error and then left alone.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] The log file {path} cannot be written: {exception.Message}");
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(LogLine.Format(level, message));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            Console.Error.WriteLine($"[warning] Writing the log file {Path} failed: {exception.Message}");
            writer = null;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
