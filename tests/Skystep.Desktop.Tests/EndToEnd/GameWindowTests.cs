namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game in a real window: it opens on the home screen over the staircase, its title falls into place, the
/// first key starts the run (the home layer gives way to the run's interface), and nothing fails along the way.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 414;
    private const int Height = 760;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-game-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_game_opens_on_the_home_screen_and_the_first_key_starts_the_run()
    {
        var script = Path.Combine(folder, "input.txt");
        Directory.CreateDirectory(folder);
        File.WriteAllLines(script, ["100 key Left", "110 key Left"]);

        // Straight into the game scene: the way in through the loading scene has a test of its own.
        var result = WindowProgram.Run(display, folder, Width, Height, "--scene", "game",
            "--script", script, "--screenshot", $"90:{Shot("home")}", "--screenshot", $"150:{Shot("run")}", "--quit-after", "151");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var home = Picture.Load(Shot("home"));
        var run = Picture.Load(Shot("run"));
        Assert.True(home.DistinctColours >= 500, $"only {home.DistinctColours} colours on the home screen: it is close to blank");
        Assert.True(run.DistinctColours >= 500, $"only {run.DistinctColours} colours during the run: it is close to blank");

        // The opening cover has lifted by frame 90 (black for a second, then a 0.3 s fade), and the top band holds the
        // logo at home and the stamina bar in the run.
        Assert.True(home.ChangedShare(run, top: 0, bottom: Height / 5) > 0.2, "the top of the screen did not change when the run started");

        var log = File.ReadAllText(Path.Combine(WindowProgram.DataFolder(folder), DesktopHost.LogFileName));
        // The host's trace lines (starting "---") are written at error level by design; nothing else may be.
        Assert.DoesNotContain(log.Split('\n'), line => line.StartsWith("[error]", StringComparison.Ordinal) && !line.StartsWith("[error] ---", StringComparison.Ordinal));
        Assert.Contains("Screenshot saved to", log);
    }

    [WindowFact]
    public void The_title_falls_into_place_once_the_cover_has_lifted()
    {
        // A script, even an empty one, makes the window step at the fixed frame step, so frames are times.
        var script = Path.Combine(folder, "input.txt");
        Directory.CreateDirectory(folder);
        File.WriteAllLines(script, ["# no input: the home screen on its own"]);

        var result = WindowProgram.Run(display, folder, Width, Height, "--scene", "game", "--script", script,
            "--screenshot", $"80:{Shot("falling")}", "--screenshot", $"160:{Shot("settled")}", "--quit-after", "161");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var falling = Picture.Load(Shot("falling"));
        var settled = Picture.Load(Shot("settled"));
        // The cover is gone by frame 78; at frame 80 the title is still near the top of its fall, at 160 it rests.
        Assert.True(falling.ChangedShare(settled, top: 0, bottom: Height / 4) > 0.1, "the title did not move between frames 80 and 160");
        // The hint along the bottom stands still meanwhile: the change is the title's, not the whole screen's.
        Assert.True(falling.ChangedShare(settled, top: Height - 80, bottom: Height - 55) < 0.02, "the bottom hint changed too");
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
