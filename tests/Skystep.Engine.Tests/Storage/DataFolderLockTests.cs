/*
 * Exercises an exclusive lock on a data folder, which lasts until the object returned by TryTake
 * is disposed. On failure TryTake returns null and tells two causes apart: heldElsewhere is true
 * when another holder has the folder and false when the lock file cannot be written, with the text
 * in problem. The tests work in a temporary folder that Dispose removes.
 */
using Skystep.Engine;
using Skystep.Testing;

namespace Skystep.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// The constructor does not create this folder; in the first test TryTake has to make it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-lock-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_second_taker_finds_the_folder_in_use_until_the_first_lets_go()
    {
        // The block sets how long the lock is held: the second attempt must run inside it, and the
        // third after disposal has let go.
        using (var first = DataFolderLock.TryTake(folder, out var firstHeld, out _))
        {
            Assert.NotNull(first);
            Assert.False(firstHeld);

            var second = DataFolderLock.TryTake(folder, out var heldElsewhere, out var problem);

            Assert.Null(second);
            Assert.True(heldElsewhere);
            Assert.StartsWith("Skystep is already running with this data folder: " + folder, problem);
        }

        // The lock file stays behind, as it does when a game dies; it never blocks the next start.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        using var again = DataFolderLock.TryTake(folder, out var held, out _);
        Assert.NotNull(again);
        Assert.False(held);
    }

    [LinuxFact]
    public void A_lock_file_that_cannot_be_written_is_told_as_what_it_is_not_as_a_second_copy()
    {
        // A lock file that opens but takes no write, as a failing disk would: Linux's /dev/full.
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.FileName), "/dev/full");

        var taken = DataFolderLock.TryTake(folder, out var heldElsewhere, out var problem);

        Assert.Null(taken);
        Assert.False(heldElsewhere);
        Assert.StartsWith($"The data folder {folder} cannot be locked against a second copy of the game (", problem);
        Assert.DoesNotContain("already running", problem);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            // This removes the symbolic link itself, not the device it points to.
            Directory.Delete(folder, recursive: true);
        }
    }
}
