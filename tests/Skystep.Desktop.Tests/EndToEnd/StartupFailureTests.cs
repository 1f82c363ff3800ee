/*
 * Runs the built program as a separate process and judges it by exit code, output and error text.
 * Most cases go straight through ProgramRun, since they end before a window is needed; only the
 * unwritable data folder case plays on the shared virtual display. Cases that put files on disk
 * use a uniquely named temporary folder and delete it in a finally block, so a failed assert
 * leaves nothing behind.
 */
using Skystep.Testing;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The program refuses to start, clearly and with exit code 2, when it cannot (no window is opened for those), and
/// says so plainly when it runs but cannot keep progress.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartupFailureTests(VirtualDisplay display)
{
    [Fact]
    public void A_bad_argument_ends_the_program_with_a_message_and_code_2()
    {
        var result = ProgramRun.Start(["--window", "wide"], new Dictionary<string, string?>());

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--window needs a size", result.Errors);
        Assert.Contains("--help", result.Errors);
    }

    [Fact]
    public void An_unknown_scene_ends_the_program_with_the_list_of_scenes_and_code_2()
    {
        var result = ProgramRun.Start(["--scene", "nope"], new Dictionary<string, string?>());

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("no scene named \"nope\"", result.Errors);
        Assert.Contains("entry, loading, game, homeBuilding, demo", result.Errors);
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_written_runs_the_game_and_tells_the_player_once()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skystep-unwritable-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "data");
        // A plain file at this path makes every write below it fail, whatever rights the user
        // running the tests has.
        File.WriteAllText(blocked, "a file where the data folder should be");
        try
        {
            // WindowProgram.Run already passes --data-dir with DataFolder(folder), which is this
            // same path, so the option appears twice with one value.
            var result = WindowProgram.Run(display, folder, 414, 760, "--scene", "game", "--data-dir", blocked, "--quit-after", "120");

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
            Assert.Contains($"Progress cannot be saved to {Path.Combine(blocked, "progress.json")}", result.Errors);
            // Exactly one line may carry the message, so a notice repeated with each failed save
            // would fail here.
            Assert.Single(result.Errors.Split('\n'), line => line.Contains("Told the player that progress cannot be saved."));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Help_lists_the_options_and_ends_well()
    {
        var result = ProgramRun.Start(["--help"], new Dictionary<string, string?>());

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--screenshot FRAME:PATH", result.Output);
    }

    [Fact]
    public void Version_prints_the_version_and_ends_well()
    {
        var result = ProgramRun.Start(["--version"], new Dictionary<string, string?>());

        Assert.Equal(0, result.ExitCode);
        // Trim drops the line ending that ProgramRun adds to each line it collects.
        Assert.Equal($"Skystep {Game.GameVersion.Version}", result.Output.Trim());
    }

    [LinuxFact]
    public void Without_a_display_on_Linux_the_program_says_so_instead_of_crashing()
    {
        var data = Path.Combine(Path.GetTempPath(), "skystep-nodisplay-" + Guid.NewGuid().ToString("N"));
        // Null values remove both variables from the environment the child inherits, so this holds
        // on a machine with a desktop session too.
        var result = ProgramRun.Start(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("No display", result.Errors);
        // The refusal has to come before the data folder is created, which is also why this test
        // has nothing to clean up.
        Assert.False(Directory.Exists(data));
    }

    [LinuxFact]
    public void Without_its_raylib_library_the_program_says_what_is_missing_instead_of_crashing()
    {
        // The program's own files without the native libraries that the build puts under runtimes/.
        var copy = Path.Combine(Path.GetTempPath(), "skystep-no-raylib-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            var built = Path.GetDirectoryName(ProgramRun.ProgramPath)!;
            // The Skystep* pattern also brings the deps and runtimeconfig files that dotnet needs
            // to start the copy.
            foreach (var file in Directory.EnumerateFiles(built, "Skystep*").Concat(Directory.EnumerateFiles(built, "Raylib-cs.dll")))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            // DISPLAY is set so that the run gets past the missing display check and reaches the
            // library; no server has to answer there. Removing LD_LIBRARY_PATH keeps the loader
            // from finding a raylib through it.
            var result = ProgramRun.Execute("dotnet", [Path.Combine(copy, "Skystep.dll"), "--data-dir", Path.Combine(copy, "data")],
                new Dictionary<string, string?> { ["DISPLAY"] = ":0", ["LD_LIBRARY_PATH"] = null });

            Assert.Equal(2, result.ExitCode);
            Assert.Contains("Skystep cannot start: the raylib library (libraylib.so) is missing", result.Errors);
            Assert.Contains(copy, result.Errors);
            // Lines of a .NET stack trace begin this way, so their absence shows that the failure
            // was handled.
            Assert.DoesNotContain("   at ", result.Errors);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
