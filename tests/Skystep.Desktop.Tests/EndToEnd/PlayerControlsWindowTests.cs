namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The player's controls in the real window, through real X events: a click or a key press with no time between
/// press and release still acts, Escape and Enter work the windows, a window that loses focus pauses the run, and
/// the system's request to end (SIGTERM) closes the program as quitting does.
/// The window is 414 × 760, so an interface point (x, y) from the centre sits at window pixel (207 + x/3, 380 − y/3).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayerControlsWindowTests(VirtualDisplay display) : IDisposable
{
    private const int PlayX = 207;
    private const int PlayY = 527;
    private const int SettingsX = 107;
    private const int SettingsY = 613;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-controls-" + Guid.NewGuid().ToString("N"));

    [XdotoolFact]
    public void Quick_clicks_open_the_settings_and_press_play_and_a_quick_Escape_closes_the_settings()
    {
        using var game = LiveProgram.Start(display, folder, arguments: ["--quit-after", "3000"]);

        game.QuickClick(SettingsX, SettingsY);
        Assert.True(game.WaitForLog("host message: OpenSetting"), "a quick click on the settings button was lost\n" + game.Errors);
        game.QuickKey("Escape");
        Assert.True(game.WaitForLog("host message: CloseSetting"), "a quick Escape did not close the settings");

        Thread.Sleep(1200);
        game.QuickClick(PlayX, PlayY);
        Assert.True(game.WaitForLog("host message: StartGame"), "a quick click on PLAY was lost");
    }

    [XdotoolFact]
    public void A_quick_key_hops_and_losing_focus_pauses_the_run_which_stays_paused_when_focus_comes_back()
    {
        // A temporary folder of its own, so other programs' window folders in the shared one do not count.
        var temporary = Path.Combine(folder, "tmp");
        Directory.CreateDirectory(temporary);
        using var game = LiveProgram.Start(display, folder, new Dictionary<string, string> { ["TMPDIR"] = temporary }, null, "--quit-after", "3000");

        game.QuickKey("d");
        Assert.True(game.WaitForLog("host message: StartGame"), "a quick d did not hop\n" + game.Errors);

        // The first run shows the tutorial, under which nothing pauses; the next hop (onto the next step, for this
        // seed) closes it.
        Thread.Sleep(300);
        game.QuickKey("a");
        Thread.Sleep(600);
        game.Unfocus();
        Assert.True(game.WaitForLog("The window lost focus"), "the focus loss was not seen");
        Assert.True(game.WaitForLog("host message: PauseGame"), "losing focus did not pause the run");

        game.Focus();
        Thread.Sleep(800);
        Assert.DoesNotContain("host message: ContinueGame", game.Log);

        // Asked to end by the system, it ends as if the player had quit: the frame finishes and everything closes,
        // the window library's private folder included.
        Assert.Single(Directory.EnumerateDirectories(temporary, "skystep-window-*"));
        Assert.True(game.Terminate(), "the program did not end on SIGTERM");
        Assert.Contains("asked to end", game.Log);
        Assert.Empty(Directory.EnumerateDirectories(temporary, "skystep-window-*"));
    }

    [XdotoolFact]
    public void Escape_at_home_asks_to_quit_and_Enter_answers_yes()
    {
        using var game = LiveProgram.Start(display, folder, arguments: ["--quit-after", "3000"]);

        game.QuickKey("Escape");
        Assert.True(game.WaitForLog("-------------------- Host Call ESC"), "Escape at home did nothing\n" + game.Errors);
        Thread.Sleep(700);
        game.QuickKey("Return");

        Assert.Equal(0, game.WaitForExit(10));
        Assert.Contains("The player chose to quit.", game.Log);
    }

    [XdotoolFact]
    public void F12_saves_the_game_screenshot_and_leaves_no_file_in_the_current_folder()
    {
        var current = Path.Combine(folder, "current");
        Directory.CreateDirectory(current);
        using var game = LiveProgram.Start(display, folder, current, "--quit-after", "3000");

        game.HeldKey("F12");
        Assert.True(game.WaitForLog("Screenshot saved to"), "F12 saved no screenshot\n" + game.Errors);
        Thread.Sleep(500);

        Assert.Empty(Directory.EnumerateFileSystemEntries(current));
        Assert.Single(Directory.EnumerateFiles(WindowProgram.DataFolder(folder), "skystep-*.png"));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
