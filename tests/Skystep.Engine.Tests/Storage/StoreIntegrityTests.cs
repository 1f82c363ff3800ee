/*
 * Damages store files, mostly so that they stay valid JSON, and checks what a newly opened
 * FileKeyValueStore makes of them. The current form is version 2 with a checksum; the older one is
 * version 1 without. Opening a store also repairs: a damaged main file is set aside and restored
 * from the backup, a damaged backup is written again from a good main file, and an older file is
 * rewritten in the current form. The tests edit files between two openings, then read values,
 * leftover files and the runner's log.
 */
using System.Text;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Storage;

/// <summary>The checksummed file form: damage that still reads as JSON is found, older files load, the backup stays good.</summary>
public sealed class StoreIntegrityTests : IDisposable
{
    /// <summary>
    /// Tests cut this text up with exact matches such as "strings": {} and "ints": {, so a change
    /// of spacing here would leave their files undamaged.
    /// </summary>
    private const string OlderForm = """
        {
          "version": 1,
          "ints": {
            "userCoins": 777,
            "unlockedCharacterAtIndex:0": 1
          },
          "strings": {}
        }
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-integrity-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessRunner runner = new();

    private string MainPath => Path.Combine(folder, "progress.json");

    [Theory]
    [InlineData("\"userCoins\": 778", "a changed number")]
    [InlineData("\"userCoinr\": 778", "a changed key")]
    [InlineData("\"ints_\": {", "a lost section")]
    [InlineData("\"checksun\":", "a lost checksum")]
    public void Damage_that_still_reads_as_json_is_found_and_the_backup_loads_with_one_warning(string damage, string what)
    {
        var store = new FileKeyValueStore(folder);
        // After these two sets the main file holds 778 and the backup 700, so a later 700 can come
        // from the backup alone.
        store.SetInt("userCoins", 700);
        store.SetInt("userCoins", 778);
        var text = File.ReadAllText(MainPath);
        // The labels of the last three cases show text as it reads after the damage. The first
        // shows the text before it: 778 becomes 779.
        var damaged = damage switch
        {
            "\"userCoins\": 778" => text.Replace("\"userCoins\": 778", "\"userCoins\": 779"),
            "\"userCoinr\": 778" => text.Replace("\"userCoins\"", "\"userCoinr\""),
            "\"ints_\": {" => text.Replace("\"ints\"", "\"ints_\""),
            _ => text.Replace("\"checksum\"", "\"checksun\""),
        };
        // Guards the test itself: a Replace that matches nothing would leave the file whole.
        Assert.NotEqual(text, damaged);
        File.WriteAllText(MainPath, damaged);

        var reopened = new FileKeyValueStore(folder);

        // Passing the description as the message names the failing case, which a plain comparison
        // of numbers would not.
        Assert.True(reopened.GetInt("userCoins") == 700, what);
        Assert.True(runner.Log.Lines.Count(l => l.Level == LogLevel.Warning) == 1, string.Join("\n", runner.Log.Messages));
        Assert.Single(Directory.GetFiles(folder, "progress.json.damaged-*"));

        // The main file is back from the backup: the next start loads it without another word.
        Assert.Equal(700, new FileKeyValueStore(folder).GetInt("userCoins"));
        // The count covers the whole test, so the third opening added no warning to the one from
        // the second.
        Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_of_the_older_form_loads_once_and_is_rewritten_with_a_checksum(bool byteOrderMark)
    {
        Directory.CreateDirectory(folder);
        var bytes = Encoding.UTF8.GetBytes(OlderForm);
        // GetBytes emits no byte order mark, so the three bytes of the UTF-8 mark are put in front
        // by hand.
        File.WriteAllBytes(MainPath, byteOrderMark ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);

        var store = new FileKeyValueStore(folder);

        Assert.Equal(777, store.GetInt("userCoins"));
        // No setter has run on this store, so the rewriting was done by opening it.
        var rewritten = File.ReadAllText(MainPath);
        Assert.Contains("\"version\": 2", rewritten);
        Assert.Contains("\"checksum\": ", rewritten);
        Assert.Equal(777, new FileKeyValueStore(folder).GetInt("userCoins"));
        // The upgrade is not treated as damage: nothing is logged at a level other than Info.
        Assert.DoesNotContain(runner.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("\"strings\": {}", "\"strings\": null")]
    [InlineData("\"strings\": {}", "\"stringz\": {}")]
    [InlineData("\"ints\": {", "\"ints\": null, \"intz\": {")]
    public void A_file_of_the_older_form_without_one_of_its_sections_is_moved_aside(string section, string damaged)
    {
        // The older form has no checksum to catch it: a missing or null section alone must refuse the file.
        Directory.CreateDirectory(folder);
        // In the third case the old content moves under "intz", which keeps the braces balanced,
        // so the file is still valid JSON and fails for its null section alone.
        File.WriteAllText(MainPath, OlderForm.Replace(section, damaged));

        var store = new FileKeyValueStore(folder);

        // There is no backup in this folder, so refusing the file leaves the defaults: 0 and not
        // the 777 in the text.
        Assert.Equal(0, store.GetInt("userCoins"));
        Assert.Equal("fallback", store.GetString("name", "fallback"));
        Assert.Single(Directory.GetFiles(folder, "progress.json.damaged-*"));
        var warning = Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("not a complete store document", warning.Message);
    }

    [Fact]
    public void A_checksummed_file_with_a_byte_order_mark_loads()
    {
        new FileKeyValueStore(folder).SetInt("userBest", 12);
        // The mark is added after the checksum was computed, so loading succeeds only if those
        // three bytes do not count as damage.
        File.WriteAllBytes(MainPath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(MainPath)]);

        Assert.Equal(12, new FileKeyValueStore(folder).GetInt("userBest"));
        Assert.DoesNotContain(runner.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_damaged_main_file_never_reaches_the_backup()
    {
        var store = new FileKeyValueStore(folder);
        store.SetInt("userCoins", 500);
        store.SetInt("userCoins", 501);
        // Renaming the key damages the main file, while the backup still holds 500.
        File.WriteAllText(MainPath, File.ReadAllText(MainPath).Replace("\"userCoins\"", "\"userCoinr\""));

        var reopened = new FileKeyValueStore(folder);
        // Opening restored 500 from the backup, so this set writes 510 to the main file and the
        // backup receives the restored document with 500, not the damaged one with userCoinr.
        reopened.SetInt("userCoins", reopened.GetInt("userCoins") + 10);

        Assert.Equal(510, new FileKeyValueStore(folder).GetInt("userCoins"));
        Assert.DoesNotContain("userCoinr", File.ReadAllText(store.BackupPath));
        Assert.Contains("\"userCoins\": 500", File.ReadAllText(store.BackupPath));
    }

    [Fact]
    public void A_damaged_backup_beside_a_good_main_file_is_reported_and_written_again()
    {
        var store = new FileKeyValueStore(folder);
        store.SetInt("userCoins", 1);
        store.SetInt("userCoins", 2);
        // Twenty bytes end inside the document, so the backup cannot be parsed.
        File.WriteAllBytes(store.BackupPath, File.ReadAllBytes(store.BackupPath)[..20]);

        var reopened = new FileKeyValueStore(folder);

        Assert.Equal(2, reopened.GetInt("userCoins"));
        Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("backup"));
        // Without the main file the next opening must use the backup. It held 1 before it was cut
        // short, so reading 2 shows it was rewritten from the main file.
        File.Delete(MainPath);
        Assert.Equal(2, new FileKeyValueStore(folder).GetInt("userCoins"));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_keeps_the_older_one_whole_and_says_so_once()
    {
        var store = new FileKeyValueStore(folder);
        store.SetInt("userCoins", 1);
        store.SetInt("userCoins", 2);
        // At this point the backup holds the document with 1, the state before the last set.
        var olderBackup = File.ReadAllBytes(store.BackupPath);
        // A folder where the backup's temporary file goes makes every backup write fail, as a full disk would.
        Directory.CreateDirectory(AtomicFile.TemporaryPathOf(store.BackupPath));

        store.SetInt("userCoins", 3);
        store.SetInt("userCoins", 4);

        Assert.Equal(olderBackup, File.ReadAllBytes(store.BackupPath));
        // The failing backup does not hold up the main file, which took both later sets.
        Assert.Equal(4, new FileKeyValueStore(folder).GetInt("userCoins"));
        Assert.Single(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("older backup stays"));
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
