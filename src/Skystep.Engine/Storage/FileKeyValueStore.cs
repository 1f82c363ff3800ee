namespace Skystep.Engine;

/// <summary>
/// The key–value store kept in one checksummed file. Every change is on disk before the setter returns: first the
/// previous state, which was written whole, becomes the backup; then the new content goes to a temporary file
/// that is flushed to the device and renamed over the main file in one step (<see cref="AtomicFile"/>).
/// Both files are only ever written that way, from memory, so a damaged main file never reaches the backup.
/// A damaged file is moved aside (never deleted) and the backup or the defaults load, with one warning.
/// A folder that cannot be written keeps the values in memory for this launch, with one error in the log.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly StoreData data;
    private readonly StoreFiles files;

    /// <summary>The file form of the last state known to be intact on disk; none before the first save.</summary>
    private byte[]? lastIntact;

    private bool writeFailureReported;
    private bool backupFailureReported;

    public FileKeyValueStore(string directory, string fileName = "progress.json")
    {
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
        TemporaryPath = AtomicFile.TemporaryPathOf(FilePath);
        files = new StoreFiles(FilePath);
        data = Load(out var olderForm);
        if (olderForm)
        {
            PlatformLog.Info($"The progress file {FilePath} is of an older form; it is rewritten with a checksum.");
            Save();
        }
    }

    /// <summary>
    /// Raised once when a write first fails (and again after a write has succeeded since), with the reason: the
    /// player must learn that this launch's progress will not be kept.
    /// </summary>
    public event Action<string>? WriteFailed;

    /// <summary>Whether the last change failed to reach the disk (its values are then kept in memory only).</summary>
    public bool LastWriteFailed { get; private set; }

    public string Directory { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TemporaryPath { get; }

    public int GetInt(string key, int defaultValue = 0) => data.Ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (data.Ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        data.Ints[key] = value;
        Save();
    }

    public string GetString(string key, string defaultValue = "") => data.Strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (data.Strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        data.Strings[key] = value;
        Save();
    }

    public bool HasKey(string key) => data.Ints.ContainsKey(key) || data.Strings.ContainsKey(key);

    private StoreData Load(out bool olderForm)
    {
        olderForm = false;
        var main = files.Read(FilePath);
        if (main.Data is { } loaded)
        {
            lastIntact = loaded.Serialize();
            olderForm = main.Unchecked;
            if (!olderForm)
            {
                RepairBackup(files.Read(BackupPath));
            }

            return loaded;
        }

        var backup = files.Read(BackupPath);
        if (main.Found)
        {
            // One line says what happened to both files.
            PlatformLog.Warning(backup.Data is not null
                ? $"{main.Problem}; the backup copy was loaded instead."
                : $"{main.Problem}; {(backup.Found ? backup.Problem : "there is no backup")}, so the game starts afresh.");
        }
        else if (backup.Found)
        {
            PlatformLog.Warning(backup.Data is not null
                ? $"The progress file {FilePath} is missing; the backup copy was loaded instead."
                : $"{backup.Problem}.");
        }

        if (backup.Data is { } fromBackup)
        {
            lastIntact = fromBackup.Serialize();
            olderForm = backup.Unchecked;
            if (!olderForm)
            {
                // The main file comes back at once, so the next start does not fall back (and warn) again.
                AtomicFile.TryWrite(FilePath, lastIntact, out _);
            }

            return fromBackup;
        }

        return new StoreData();
    }

    /// <summary>A backup that is missing or damaged beside a good main file is written again from the main file's state.</summary>
    private void RepairBackup(StoreFileRead backup)
    {
        if (backup.Data is not null)
        {
            return;
        }

        if (backup.Found)
        {
            PlatformLog.Warning($"{backup.Problem}; it is written again from the main file.");
        }

        AtomicFile.TryWrite(BackupPath, lastIntact!, out _);
    }

    private void Save()
    {
        var bytes = data.Serialize();
        string? backupProblem = null;
        if (lastIntact is not null && !AtomicFile.TryWrite(BackupPath, lastIntact, out var reason))
        {
            backupProblem = $"The backup {BackupPath} cannot be written ({reason}); the older backup stays";
        }

        if (!AtomicFile.TryWrite(FilePath, bytes, out var problem))
        {
            ReportFailure($"Progress cannot be saved to {FilePath} ({problem}); it is kept in memory until the game closes.");
            return;
        }

        lastIntact = bytes;
        writeFailureReported = false;
        LastWriteFailed = false;
        if (backupProblem is not null && !backupFailureReported)
        {
            PlatformLog.Warning(backupProblem + ".");
        }

        backupFailureReported = backupProblem is not null;
    }

    private void ReportFailure(string message)
    {
        LastWriteFailed = true;
        if (!writeFailureReported)
        {
            writeFailureReported = true;
            PlatformLog.Error(message);
            WriteFailed?.Invoke(message);
        }
    }
}
