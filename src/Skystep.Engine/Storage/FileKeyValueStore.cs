namespace Skystep.Engine;

/// <summary>
/// The key–value store kept in one file. Every change is on disk before the setter returns: the new content goes
/// to a temporary file that is flushed to the device, the old file is copied to a backup, and a rename puts the new
/// file in place in one step. A damaged file is moved aside (never deleted) and the backup or the defaults load.
/// A folder that cannot be written keeps the values in memory for this launch, with one error in the log.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly StoreData data;
    private bool writeFailureReported;

    public FileKeyValueStore(string directory, string fileName = "progress.json")
    {
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
        TemporaryPath = FilePath + ".tmp";
        data = Load();
    }

    /// <summary>
    /// Raised once when a write first fails (and again after a write has succeeded since), with the reason: the
    /// player must learn that this launch's progress will not be kept.
    /// </summary>
    public event Action<string>? WriteFailed;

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

    private StoreData Load()
    {
        if (TryLoad(FilePath, out var loaded))
        {
            return loaded;
        }

        if (TryLoad(BackupPath, out var backup))
        {
            PlatformLog.Warning($"The progress file {FilePath} was damaged; the backup copy was loaded instead.");
            return backup;
        }

        return new StoreData();
    }

    /// <summary>Reads one file; a file that exists but cannot be used is moved aside and reported.</summary>
    private bool TryLoad(string path, out StoreData loaded)
    {
        loaded = null!;
        if (!File.Exists(path))
        {
            return false;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The progress file {path} cannot be read ({exception.Message}); it is left where it is.");
            return false;
        }

        if (StoreData.TryParse(bytes) is { } parsed)
        {
            loaded = parsed;
            return true;
        }

        var aside = MoveAside(path);
        PlatformLog.Warning(aside is null
            ? $"The progress file {path} is damaged and could not be moved aside."
            : $"The progress file {path} is damaged; it was moved to {aside}.");
        return false;
    }

    private static string? MoveAside(string path)
    {
        for (var n = 1; n < 1000; n++)
        {
            var target = $"{path}.damaged-{n}";
            if (File.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        return null;
    }

    private void Save()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var bytes = data.Serialize();
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Copy(FilePath, BackupPath, overwrite: true);
            }

            File.Move(TemporaryPath, FilePath, overwrite: true);
            writeFailureReported = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                var reason = $"Progress cannot be saved to {FilePath} ({exception.Message}); it is kept in memory until the game closes.";
                PlatformLog.Error(reason);
                WriteFailed?.Invoke(reason);
            }
        }
    }
}
