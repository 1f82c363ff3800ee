using System.Globalization;
using Skystep.Desktop.Tests.EndToEnd;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop.Tests.Replay;

/// <summary>
/// Recording in the real window: a run with recording switched on ends, the revive menu's play button bounces in,
/// a press on it plays the run back over the game, and the file the window kept replays to the run's score.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RecordingWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 414;
    private const int Height = 760;

    /// <summary>The play button's centre in game-area pixels: the revive menu's centre plus its place, a third of the layout's size.</summary>
    private const float PlayX = (621f + 392f) / 3f;
    private const float PlayY = (1140f - 298f) / 3f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-recording-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_recorded_run_ends_with_the_play_button_which_plays_it_back_and_its_file_replays_to_its_score()
    {
        var twin = ScriptedRun.PlayScoring(WindowProgram.Seed, Width, Height, Path.Combine(folder, "twin"));
        Assert.True(twin.FinalScore > 0, "no scripted run scored: the comparison would show too little");
        var press = twin.MenuFrame + 60;
        var script = Path.Combine(folder, "input.txt");
        File.WriteAllLines(script, [.. twin.ScriptLines, $"{press} tap {PlayX.ToString(CultureInfo.InvariantCulture)} {PlayY.ToString(CultureInfo.InvariantCulture)}"]);

        // About half a minute of frames at the window's 60 a second, so more time than the usual runs.
        var result = WindowProgram.Run(display, folder, Width, Height, TimeSpan.FromSeconds(90), "--scene", "game", "--record", "--script", script,
            "--screenshot", $"{press - 5}:{Shot("menu")}", "--screenshot", $"{press + 100}:{Shot("playback")}",
            "--screenshot", $"{press + 220}:{Shot("playback-later")}", "--quit-after", $"{press + 221}");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var log = File.ReadAllText(Path.Combine(WindowProgram.DataFolder(folder), DesktopHost.LogFileName));
        Assert.Contains("recording: the run is kept in", log);
        Assert.Contains("replay: playing", log);

        var menu = Picture.Load(Shot("menu"));
        var play = ((int)PlayX, Height - (int)PlayY);
        Assert.True(Share(menu, play, IsPurple) > 0.3, "no play button on the revive menu");
        var playback = Picture.Load(Shot("playback"));
        var later = Picture.Load(Shot("playback-later"));
        Assert.True(playback.DistinctColours >= 500, "the playback is close to blank");
        Assert.True(Share(playback, play, IsPurple) < 0.1, "the revive menu still covers the playback");
        var close = ReplayControls.CloseButton(Letterbox.Fit(Width, Height, GameLayout.ReferenceResolution));
        Assert.True(Share(playback, ((int)(close.X + close.Width / 2f), (int)(close.Y + close.Height / 2f)), IsRed) > 0.2, "no close button over the playback");
        Assert.NotEqual(playback.At(Width / 2, Height / 2), later.At(Width / 2, Height / 2));

        var kept = Assert.Single(new RecordingsFolder(WindowProgram.DataFolder(folder)).Files());
        Assert.True(RunRecordingFile.TryRead(kept, out var recording, out var error), error);
        using var replay = new RunReplay(recording!, ContentCatalogue.Load(AssetsFolder.Path), new EngineOptions { LogSinks = [new MemoryLogSink()] });
        while (replay.StepFrame())
        {
        }

        Assert.Equal(twin.FinalScore, replay.Context.Scenes.FindObjectOfType<TGGameController>()!.currentScore);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The share of the square of 25 pixels around <paramref name="centre"/> whose colour passes <paramref name="test"/>.</summary>
    private static double Share(Picture picture, (int X, int Y) centre, Func<(byte R, byte G, byte B), bool> test)
    {
        var passing = 0;
        for (var row = centre.Y - 12; row <= centre.Y + 12; row++)
        {
            for (var column = centre.X - 12; column <= centre.X + 12; column++)
            {
                passing += test(picture.At(column, row)) ? 1 : 0;
            }
        }

        return passing / (25.0 * 25.0);
    }

    private static bool IsPurple((byte R, byte G, byte B) c) => c.B > 150 && c.R > 110 && c.G < c.R - 30;

    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 180 && c.G < 120 && c.B < 120;

    private string Shot(string name) => Path.Combine(folder, name + ".png");
}
