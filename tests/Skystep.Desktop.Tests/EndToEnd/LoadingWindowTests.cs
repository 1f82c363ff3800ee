namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The app as a player opens it: the logos, then the loading word with its counter, then the home screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LoadingWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 414;
    private const int Height = 760;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-loading-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_app_opens_on_the_logos_counts_its_load_and_arrives_at_the_home_screen()
    {
        // At 60 frames a second (the script's fixed step): logos until 5 s, the counter from frame 302, the game
        // scene about 95 frames later, its opening cover lifted 1.3 s after that.
        var script = Path.Combine(folder, "input.txt");
        Directory.CreateDirectory(folder);
        File.WriteAllLines(script, ["1000 key Left"]);

        var result = WindowProgram.Run(display, folder, Width, Height, "--script", script,
            "--screenshot", $"120:{Shot("logos")}", "--screenshot", $"350:{Shot("counter")}", "--screenshot", $"520:{Shot("home")}",
            "--quit-after", "521");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var logos = Picture.Load(Shot("logos"));
        var counter = Picture.Load(Shot("counter"));
        var home = Picture.Load(Shot("home"));
        Assert.True(logos.DistinctColours >= 200, $"only {logos.DistinctColours} colours with the logos up");
        Assert.True(home.DistinctColours >= 500, $"only {home.DistinctColours} colours on the home screen");
        Assert.True(logos.ChangedShare(counter) > 0.02, "the logos did not give way to the counter");
        Assert.True(counter.ChangedShare(home) > 0.2, "the home screen did not follow the loading screen");

        var log = File.ReadAllText(Path.Combine(WindowProgram.DataFolder(folder), DesktopHost.LogFileName));
        Assert.DoesNotContain(log.Split('\n'), line => line.StartsWith("[error]", StringComparison.Ordinal) && !line.StartsWith("[error] ---", StringComparison.Ordinal));
        Assert.Contains("quality change is level 2,half res", log);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");
}
