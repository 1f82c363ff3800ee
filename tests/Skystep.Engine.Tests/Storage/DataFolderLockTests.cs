using Skystep.Engine;

namespace Skystep.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-lock-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_second_taker_finds_the_folder_in_use_until_the_first_lets_go()
    {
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

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
