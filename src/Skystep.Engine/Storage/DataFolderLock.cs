namespace Skystep.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder: an exclusive lock on a file in the folder, held until the
/// game ends. The operating system drops the lock when the process dies, however it dies, so the lock file a
/// crashed game leaves behind never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skystep.lock";

    private readonly FileStream stream;

    private DataFolderLock(string path, FileStream stream)
    {
        Path = path;
        this.stream = stream;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the folder's lock; null with the reason when another process holds it (<paramref name="heldElsewhere"/>)
    /// or when the lock file cannot be made at all (an unwritable folder, where the game still runs from memory).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere, out string problem)
    {
        heldElsewhere = false;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive advisory lock (flock on Unix, a share lock on Windows).
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
            problem = string.Empty;
            return new DataFolderLock(path, stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            problem = $"Skystep is already running with this data folder: {folder} (start it with --data-dir pointing elsewhere to run a second copy)";
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"The data folder {folder} cannot be locked against a second copy of the game ({exception.Message})";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
