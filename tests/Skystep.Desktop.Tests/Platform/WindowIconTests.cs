/*
 * Reads icon sets from a temporary folder that xUnit's new class instance gives each test, so
 * damage done in one test cannot reach the other. StartReading is awaited for the decoded images
 * and the list of problems.
 */
using Raylib_cs;

namespace Skystep.Desktop.Tests.Platform;

/// <summary>The icon is read before the window exists: a size that cannot be read is told, and the others still come.</summary>
public sealed class WindowIconTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-icon-").FullName;

    [Fact]
    public async Task A_damaged_size_is_reported_by_name_and_every_other_size_is_decoded_as_RGBA()
    {
        Directory.CreateDirectory(Path.Combine(folder, "icon"));
        foreach (var size in WindowIcon.Sizes)
        {
            File.Copy(WindowIcon.PathOf(Path.Combine(AppContext.BaseDirectory, "assets"), size), WindowIcon.PathOf(folder, size));
        }

        // Overwritten only after the copy, so the file exists but cannot be decoded.
        File.WriteAllText(WindowIcon.PathOf(folder, 32), "garbage");

        var (images, problems) = await WindowIcon.StartReading(folder);
        try
        {
            // Compares sequences, so the images must also keep the order of WindowIcon.Sizes.
            Assert.Equal(WindowIcon.Sizes.Where(size => size != 32), images.Select(image => image.Width));
            Assert.All(images, image => Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format));
            Assert.Contains(WindowIcon.PathOf(folder, 32), Assert.Single(problems));
        }
        finally
        {
            // Image pixels are native memory the garbage collector does not free, hence the
            // finally.
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    [Fact]
    public async Task No_readable_size_leaves_the_default_icon_with_one_line_saying_so()
    {
        // Nothing was copied into the folder here, so every size fails.
        var (images, problems) = await WindowIcon.StartReading(folder);

        Assert.Empty(images);
        Assert.Contains(problems, problem => problem.StartsWith("No window icon could be read", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
