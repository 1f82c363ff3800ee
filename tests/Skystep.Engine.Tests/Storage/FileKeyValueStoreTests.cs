/*
 * Covers a key-value store that saves its document to disk on each set and keeps the previous
 * document as a backup. Opening a store loads the main file, falls back to the backup when that is
 * damaged, and ends with defaults when neither is usable. When writing fails, values live on in
 * memory. The runner exists before a test builds its first store, and its log collects the store's
 * messages although it is never passed in.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-store-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessRunner runner = new();

    [Fact]
    public void A_value_is_on_disk_when_the_setter_returns_and_the_previous_file_is_kept_as_a_backup()
    {
        var store = new FileKeyValueStore(folder);
        store.SetInt("userCoins", 5);
        store.SetInt("userCoins", 9);
        store.SetString("name", "天梯");

        // A second store on the same folder has to read from disk, so these values were written
        // and not just remembered.
        var reopened = new FileKeyValueStore(folder);
        Assert.Equal(9, reopened.GetInt("userCoins"));
        Assert.Equal("天梯", reopened.GetString("name"));
        Assert.True(File.Exists(store.BackupPath));
        Assert.False(File.Exists(store.TemporaryPath));
        // The backup trails by one write. After three sets the main file holds 9 and the name,
        // while the backup holds the state after the second set, where the coins were already 9.
        Assert.Contains("\"userCoins\": 9", File.ReadAllText(store.BackupPath));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_keeps_values_in_memory_and_tells_of_the_failure_once()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "data");
        // A regular file occupies the path, so the store cannot create its folder there.
        File.WriteAllText(blocked, "not a folder");
        var store = new FileKeyValueStore(blocked);
        var reasons = new List<string>();
        store.WriteFailed += reasons.Add;

        store.SetInt("userCoins", 5);
        store.SetInt("userCoins", 6);

        Assert.Equal(6, store.GetInt("userCoins"));
        // Two sets fail to reach the disk, but the event is raised once.
        var reason = Assert.Single(reasons);
        Assert.Contains(blocked, reason);
    }

    [Fact]
    public void Absent_keys_read_as_the_default_given()
    {
        var store = new FileKeyValueStore(folder);
        Assert.Equal(0, store.GetInt("userBest"));
        Assert.Equal(-1, store.GetInt("userBest", -1));
        Assert.Equal("x", store.GetString("missing", "x"));
        // Still false after the reads above: reading with a default does not add the key.
        Assert.False(store.HasKey("userBest"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_damaged_file_is_moved_aside_and_the_backup_loads_with_one_warning(string damage)
    {
        var store = new FileKeyValueStore(folder);
        store.SetInt("userCoins", 40);
        // The second set is needed to fill the backup: it leaves 41 in the main file and 40 in the
        // backup. Reading 40 later therefore shows that the backup was loaded.
        store.SetInt("userCoins", 41);
        var good = File.ReadAllBytes(store.FilePath);
        // The "empty" case falls to the last arm and leaves a file of zero bytes.
        File.WriteAllBytes(store.FilePath, damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => [0xFF, 0x00, 0x13, 0x37, 0xC3],
            _ => [],
        });

        var recovered = new FileKeyValueStore(folder);

        Assert.Equal(40, recovered.GetInt("userCoins"));
        Assert.Single(Directory.GetFiles(folder, "progress.json.damaged-*"));
        Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("damaged") && l.Message.Contains("moved"));
    }

    [Fact]
    public void With_the_file_and_its_backup_damaged_the_defaults_load_and_both_are_kept_aside()
    {
        Directory.CreateDirectory(folder);
        // The JSON breaks off after the key, so the main file cannot be parsed, and the backup
        // below is not JSON either.
        File.WriteAllText(Path.Combine(folder, "progress.json"), "{\"ints\": {\"userCoins\": ");
        File.WriteAllText(Path.Combine(folder, "progress.json.bak"), "not json");

        var store = new FileKeyValueStore(folder);

        Assert.Equal(0, store.GetInt("userCoins"));
        // This wider pattern matches the set-aside copies of both the main file and the backup,
        // hence two.
        Assert.Equal(2, Directory.GetFiles(folder, "*.damaged-*").Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_and_logs_one_error()
    {
        // A path under a regular file fails for every user, root included (root ignores permission bits).
        var blocker = Path.Combine(folder, "blocker");
        Directory.CreateDirectory(folder);
        File.WriteAllText(blocker, "a file where the store wants a folder");
        var store = new FileKeyValueStore(Path.Combine(blocker, "data"));

        store.SetInt("userCoins", 3);
        store.SetInt("userCoins", 4);

        Assert.Equal(4, store.GetInt("userCoins"));
        Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Error);
        // The flag still reports failure after the second set, although the log holds one error
        // for the two.
        Assert.True(store.LastWriteFailed);
    }

    public void Dispose()
    {
        runner.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
