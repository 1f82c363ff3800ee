using Skystep.Engine;

namespace Skystep.Engine.Tests.Storage;

/// <summary>Replacing a file whole: the new bytes or the old file, never a mix, and no temporary file left either way.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-atomic-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_write_replaces_the_old_file_makes_missing_folders_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, "deeper", "file.json");
        AtomicFile.Write(path, "a longer first content"u8);

        AtomicFile.Write(path, "short"u8);

        Assert.Equal("short"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_write_that_fails_throws_keeps_what_was_there_and_removes_its_temporary_file()
    {
        // A folder standing where the file goes: the temporary file is written, and the rename over it fails.
        var path = Path.Combine(folder, "taken");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");

        var thrown = Record.Exception(() => AtomicFile.Write(path, "new"u8));

        Assert.True(thrown is IOException or UnauthorizedAccessException, thrown?.ToString());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
        Assert.False(File.Exists(AtomicFile.TemporaryPathOf(path)));
        Assert.False(AtomicFile.TryWrite(path, "new"u8, out var problem));
        Assert.NotEmpty(problem);
        Assert.False(File.Exists(AtomicFile.TemporaryPathOf(path)));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
