/*
 * Checks the language through the program's log, first as taken from the environment and then as
 * saved by a click in the settings window. Launch covers the first with a run that ends by itself
 * and leaves a screenshot. The second needs a live window, so it uses LiveProgram and starts the
 * program twice on the same folder.
 */
namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The game speaks the system's language (LANG and its kin), and the settings window's switch changes it and is
/// remembered at the next launch, whatever the system says.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>The settings button and, inside the window, the language switch, in window pixels (scale 1/3).</summary>
    private const int SettingsX = 107;
    private const int SettingsY = 613;
    private const int SwitchX = 140;
    private const int SwitchY = 483;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-language-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_home_screen_speaks_the_language_of_LANG()
    {
        // Each launch has its own subfolder and so its own data folder, which keeps settings saved
        // by one from reaching the other.
        var english = Launch("en_US.UTF-8", "english");
        var chinese = Launch("zh_CN.UTF-8", "chinese");

        Assert.Contains("Language: English (from the system locale \"en_US.UTF-8\")", english.Log);
        Assert.Contains("Language: Chinese (from the system locale \"zh_CN.UTF-8\")", chinese.Log);
        // The logo and every caption differ between the two.
        Assert.True(Picture.Load(english.Shot).DistinctColours >= 500);
        Assert.NotEqual(File.ReadAllBytes(english.Shot), File.ReadAllBytes(chinese.Shot));
    }

    [XdotoolFact]
    public void The_settings_switch_changes_the_language_and_the_next_launch_keeps_it()
    {
        // LC_ALL and LC_MESSAGES take precedence over LANG, so values inherited from the tester's
        // shell have to be overridden too.
        var english = new Dictionary<string, string> { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "", ["LC_MESSAGES"] = "" };
        // The block's end disposes the first program, which stops it before the second one opens
        // the same data folder.
        using (var game = LiveProgram.Start(display, folder, english, null, "--quit-after", "3000"))
        {
            Assert.True(game.WaitForLog("Language: English"), game.Errors);
            game.QuickClick(SettingsX, SettingsY);
            Assert.True(game.WaitForLog("host message: OpenSetting"));
            // The log line shows that the click arrived; the pause gives the settings window time
            // to be in place before a click at fixed pixels.
            Thread.Sleep(900);
            game.QuickClick(SwitchX, SwitchY);
            Assert.True(game.WaitForLog("Language switched to Chinese"), "the language switch did nothing");
        }

        // LANG is still English here, so Chinese can only come from what the first run saved.
        using var again = LiveProgram.Start(display, folder, english, null, "--quit-after", "10");
        // WaitForExit gives null if the program is still running after 20 seconds, and that fails
        // this check as well.
        Assert.Equal(0, again.WaitForExit(20));
        Assert.Contains("Language: Chinese (from the settings)", again.Log);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private (string Log, string Shot) Launch(string lang, string name)
    {
        var run = Path.Combine(folder, name);
        var shot = Path.Combine(run, "home.png");
        var alsa = Path.Combine(folder, "alsa.conf");
        Directory.CreateDirectory(folder);
        // Makes ALSA's default device a null one, so the run needs no sound card.
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        var result = ProgramRun.Start(
            ["--data-dir", WindowProgram.DataFolder(run), "--window", "414x760", "--seed", WindowProgram.Seed.ToString(), "--scene", "game",
             "--screenshot", $"90:{shot}", "--quit-after", "91"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["LANG"] = lang, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["ALSA_CONFIG_PATH"] = alsa });
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        return (File.ReadAllText(Path.Combine(WindowProgram.DataFolder(run), DesktopHost.LogFileName)), shot);
    }
}
