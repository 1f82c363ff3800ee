/*
 * Checks how window settings survive a trip through their file, and what loading gives when the
 * file is damaged or absent. Each test works in its own temporary folder, and Dispose removes it
 * afterwards. Load reports trouble through its out parameter, which stays null both for a good
 * file and for no file.
 */
namespace Skystep.Desktop.Tests.Window;

public sealed class DesktopSettingsFileTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder. xUnit builds a new instance for each test, so
    /// each gets its own Guid and tests can't see one another's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-settings-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Saved_settings_load_back_unchanged()
    {
        var file = new DesktopSettingsFile(folder);
        var settings = new DesktopSettings { Width = 540, Height = 990, X = -1200, Y = 40, Fullscreen = true, Language = "English" };

        Assert.True(file.Save(settings, out _));
        var loaded = new DesktopSettingsFile(folder).Load(out var problem);

        Assert.Equal(settings, loaded);
        Assert.Null(problem);
        // A leftover temporary file would mean that the save had not finished replacing the real
        // one.
        Assert.False(File.Exists(Engine.AtomicFile.TemporaryPathOf(file.FilePath)));
    }

    [Fact]
    public void The_players_promotion_server_is_read_from_the_file_under_its_own_name()
    {
        // File.WriteAllText does not create missing folders, so a test that writes the file by
        // hand makes the folder first.
        Directory.CreateDirectory(folder);
        var file = new DesktopSettingsFile(folder);
        File.WriteAllText(file.FilePath, "{ \"width\": 540, \"promoServer\": \"http://127.0.0.1:8080/\" }");

        var loaded = file.Load(out var problem);

        Assert.Null(problem);
        Assert.Equal("http://127.0.0.1:8080/", loaded.PromoServer);
        // Changing only the width shows that a later save carries the hand-written server entry
        // along instead of dropping it.
        Assert.True(file.Save(loaded with { Width = 600 }, out _));
        Assert.Contains("\"promoServer\": \"http://127.0.0.1:8080/\"", File.ReadAllText(file.FilePath));
    }

    [Theory]
    [InlineData("{ \"width\": 540, \"height\": ")] // cut short
    [InlineData("not json at all")]
    [InlineData("{ \"width\": \"wide\" }")] // wrong type
    [InlineData("null")]
    public void A_damaged_file_gives_the_defaults_and_says_why(string content)
    {
        Directory.CreateDirectory(folder);
        var file = new DesktopSettingsFile(folder);
        File.WriteAllText(file.FilePath, content);

        var loaded = file.Load(out var problem);

        Assert.Equal(DesktopSettings.Defaults, loaded);
        Assert.Contains(file.FilePath, problem);
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly()
    {
        var loaded = new DesktopSettingsFile(folder).Load(out var problem);

        Assert.Equal(DesktopSettings.Defaults, loaded);
        Assert.Null(problem);
        Assert.False(loaded.HasSize);
    }

    public void Dispose()
    {
        // The test without a file never makes the folder, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
