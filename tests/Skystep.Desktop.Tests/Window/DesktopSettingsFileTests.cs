namespace Skystep.Desktop.Tests.Window;

public sealed class DesktopSettingsFileTests : IDisposable
{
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
        Assert.False(File.Exists(file.FilePath + ".tmp"));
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
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
