namespace Skystep.Engine;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash loses nothing. The file is kept under
/// <see cref="MaxBytes"/>: a line that would pass the bound first moves the file to "NAME.1" (replacing the older
/// copy) and starts a new one, so the log never holds more than two files' worth. A file that cannot be opened
/// or written is reported once on standard error and then left alone.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 5 * 1024 * 1024;

    private StreamWriter? writer;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            Open();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] The log file {path} cannot be written: {exception.Message}");
        }
    }

    public string Path { get; }

    /// <summary>The older copy, kept when the file reaches its bound.</summary>
    public string OlderPath => Path + ".1";

    public long MaxBytes { get; }

    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            var line = LogLine.Format(level, message);
            // Opened at its end and written only here, the stream's position is the file's length, known without a system call.
            var length = writer.BaseStream.Position;
            if (length > 0 && length + writer.Encoding.GetMaxByteCount(line.Length + 1) > MaxBytes)
            {
                writer.Dispose();
                writer = null;
                File.Move(Path, OlderPath, overwrite: true);
                Open();
            }

            writer!.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Writing the log file {Path} failed: {exception.Message}");
            writer?.Dispose();
            writer = null;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Open() =>
        writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
}
