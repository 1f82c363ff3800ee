namespace Skystep.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder: an exclusive lock on a file in the folder, held until the
/// game ends. The operating system drops the lock when the process dies, however it dies, so the lock file a
/// crashed game leaves behind never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skystep.lock";

    // The error numbers of a lock another process holds: Windows' sharing and lock violations, Unix's EWOULDBLOCK.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private readonly FileStream stream;

    private DataFolderLock(string path, FileStream stream)
    {
        Path = path;
        this.stream = stream;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the folder's lock; null with the reason when another process holds it (<paramref name="heldElsewhere"/>)
    /// or when the lock file cannot be made or written (an unwritable folder, a disk error: the game then still runs).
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
        catch (IOException exception) when (IsHeldElsewhere(exception))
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

    /// <summary>
    /// Whether opening the file failed because another process holds its lock, and not for another reason (a disk
    /// error, a full disk), which must be told as what it is: the lock's own failure is "would block" on Unix
    /// (EWOULDBLOCK, whose number .NET gives as the HResult) and a sharing or lock violation on Windows.
    /// </summary>
    private static bool IsHeldElsewhere(IOException exception) =>
        OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) is SharingViolation or LockViolation
            : exception.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);
}
