/*
 * Runs the built archives from the outside and judges them by exit codes, logs, files and
 * screenshots. Each test first calls AssertBuilt, so a failed build shows the script's own output
 * instead of a puzzling missing file. Play starts an unpacked game in a stripped environment, and
 * Fresh makes the folders it uses under the fixture's root, which the fixture deletes at the end.
 * The unpacked game is shared between the tests, so the one that damages an asset works on a copy.
 */
using Skystep.Desktop.Tests.EndToEnd;
using Skystep.Game;

namespace Skystep.Desktop.Tests.Release;

/// <summary>
/// The published game as a player gets it: the Linux x64 archive unpacked into a folder with a space and a
/// non-ASCII letter runs with no .NET on the PATH and a fresh home, reaches the home screen and keeps its progress
/// in that home; every archive holds what its system needs; the Linux install script installs and uninstalls.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReleaseArchiveTests(VirtualDisplay display, ReleaseBuild build) : IClassFixture<ReleaseBuild>
{
    /// <summary>
    /// Release and development runs must use the same window size, since their screenshots are
    /// compared with each other.
    /// </summary>
    private const int Width = 414;
    private const int Height = 760;

    [ReleaseFact]
    public void The_linux_build_runs_from_an_unusual_folder_without_dotnet_and_keeps_its_progress_in_the_home()
    {
        build.AssertBuilt();
        var home = Fresh("home");
        var elsewhere = Fresh("somewhere else");
        var shot = Path.Combine(elsewhere, "home screen.png");
        var script = Path.Combine(elsewhere, "input.txt");
        var runShot = Path.Combine(elsewhere, "run.png");
        // Both presses fall after the home screen's picture at frame 520 and before the run's
        // picture at 660, so each screenshot shows a different screen.
        File.WriteAllLines(script, ["600 key Left", "610 key Left"]);

        // Logos, the counter, then the home screen with its cover lifted by frame 520 (see the loading window's test),
        // then two hops into a run; started from another folder, so only assets found beside the program can draw it.
        var result = Play(build.GameFolder, home, elsewhere, "--window", $"{Width}x{Height}", "--seed", WindowProgram.Seed.ToString(),
            "--script", script, "--screenshot", $"520:{shot}", "--screenshot", $"660:{runShot}", "--quit-after", "661");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var picture = Picture.Load(shot);
        // A blank or half-drawn window would still exit with 0; the number of colours tells it
        // from a real picture.
        Assert.True(picture.DistinctColours >= 500, $"only {picture.DistinctColours} colours on the home screen");
        AssertLooksLikeTheDevelopmentBuild(picture, shot);
        // Looks only at the top fifth, 760 / 5 = 152 rows, and wants more than 20% of it changed.
        Assert.True(Picture.Load(runShot).ChangedShare(picture, top: 0, bottom: Height / 5) > 0.2, "the run's interface did not replace the home screen's");

        // Play passes null for an inherited XDG_DATA_HOME, so the data folder has to come from
        // HOME.
        var data = Path.Combine(home, ".local", "share", "skystep");
        Assert.True(File.Exists(Path.Combine(data, "progress.json")), $"no progress under the fresh home {home}");
        var log = File.ReadAllLines(Path.Combine(data, DesktopHost.LogFileName));
        // The build line must be the first in the log, and the archive must hold a Release build.
        Assert.StartsWith($"[info] Skystep {GameVersion.Version} (Release build", log[0]);
        Assert.Contains(log, line => line.StartsWith("[info] System: ", StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("[info] Display: X11 ", StringComparison.Ordinal));
        // Lines starting with "[error] ---" are let through; any other error line fails the test.
        Assert.DoesNotContain(log, line => line.StartsWith("[error]", StringComparison.Ordinal) && !line.StartsWith("[error] ---", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("window icon", StringComparison.Ordinal));
        // With no assets in the working directory, the pictures above can only have been drawn
        // from those beside the program.
        Assert.False(Directory.Exists(Path.Combine(elsewhere, "assets")));

        var version = Play(build.GameFolder, home, elsewhere, "--version");
        Assert.Equal(0, version.ExitCode);
        Assert.Equal($"Skystep {GameVersion.Version}", version.Output.Trim());
    }

    [ReleaseFact]
    public void Every_archive_holds_the_program_its_library_the_assets_and_the_licences()
    {
        build.AssertBuilt();
        foreach (var runtime in ReleaseBuild.Runtimes)
        {
            var entries = build.Entries(runtime);
            // Zip and tar entry names use '/' on every system, so the paths are joined by hand and
            // not with Path.Combine.
            var top = ReleaseBuild.FolderName(runtime) + "/";
            foreach (var (path, runnable) in Expected(runtime))
            {
                Assert.True(entries.ContainsKey(top + path), $"{runtime}: {path} is missing from {Path.GetFileName(build.ArchivePath(runtime))}");
                // Checks one direction only: a file listed as not runnable may still carry the run
                // bit.
                Assert.True(!runnable || entries[top + path], $"{runtime}: {path} is not marked as a program");
            }

            // GameFolder and ZipText both build their paths on this single top folder.
            Assert.All(entries.Keys, name => Assert.StartsWith(top, name));
            Assert.DoesNotContain(entries.Keys, name => name.EndsWith(".pdb", StringComparison.Ordinal));
        }

        foreach (var runtime in new[] { "osx-x64", "osx-arm64" })
        {
            // The expected strings span two lines, so a change to the plist's line breaks or its
            // two-space indent fails here as well.
            var plist = build.ZipText(runtime, "Skystep.app/Contents/Info.plist");
            Assert.Contains($"<key>CFBundleShortVersionString</key>\n  <string>{GameVersion.Version}</string>", plist);
            Assert.Contains("<key>CFBundleExecutable</key>\n  <string>Skystep</string>", plist);
        }
    }

    [ReleaseFact]
    public void The_install_script_puts_the_game_its_entry_and_icons_under_the_home_and_takes_them_away_again()
    {
        build.AssertBuilt();
        var home = Fresh("home with space");
        // The space in HOME tests the script's quoting, and clearing XDG_DATA_HOME keeps the
        // tester's own setting from sending files outside this home.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };
        var install = Path.Combine(build.GameFolder, "install.sh");

        var installed = ProgramRun.Execute("sh", [install], environment);

        Assert.True(installed.ExitCode == 0, installed.Errors);
        var game = Path.Combine(home, ".local", "lib", "skystep");
        var entry = File.ReadAllLines(Path.Combine(home, ".local", "share", "applications", "skystep.desktop"));
        Assert.True(File.Exists(Path.Combine(game, "Skystep")));
        Assert.True(File.Exists(Path.Combine(game, "assets", "sprites", "manifest.json")));
        // The quotes matter: in a desktop entry an unquoted space would end the program's path and
        // start an argument.
        Assert.Contains($"Exec=\"{game}/Skystep\"", entry);
        Assert.Contains("Icon=skystep", entry);
        // LinkTarget is null for an ordinary file, so this also proves that the entry in bin is a
        // symbolic link.
        Assert.Equal(Path.Combine(game, "Skystep"), new FileInfo(Path.Combine(home, ".local", "bin", "skystep")).LinkTarget);
        foreach (var size in new[] { 16, 32, 48, 256, 512 })
        {
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", $"{size}x{size}", "apps", "skystep.png")), $"no {size} px icon");
        }

        var progress = Path.Combine(home, ".local", "share", "skystep");
        // The game has not run in this home, so its data folder is made by hand to give the
        // uninstaller something it must spare.
        Directory.CreateDirectory(progress);
        var removed = ProgramRun.Execute("sh", [install, "--uninstall"], environment);

        Assert.True(removed.ExitCode == 0, removed.Errors);
        Assert.False(Directory.Exists(game));
        Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "skystep.desktop")));
        // EnumerateFiles throws when its folder is missing, so the icons folder itself has to
        // outlive the uninstall.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(home, ".local", "share", "icons"), "skystep.png", SearchOption.AllDirectories));
        Assert.True(Directory.Exists(progress), "uninstalling took the player's progress too");
    }

    [ReleaseFact]
    public void A_damaged_asset_in_the_published_game_is_named_in_one_line_and_exits_2()
    {
        build.AssertBuilt();
        var copy = Fresh("damaged copy");
        foreach (var file in Directory.EnumerateFiles(build.GameFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(build.GameFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // On Unix File.Copy carries the file mode over, so the copied program can still be
            // started.
            File.Copy(file, target);
        }

        var damaged = Path.Combine(copy, "assets", "texts", "localisation.json");
        // The file stays in place but is no longer JSON, so this tests a failed read and not a
        // missing file.
        File.WriteAllBytes(damaged, [0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28]);

        // If the damage went unnoticed, the run would end by itself after a few frames and fail on
        // the exit code instead of hanging.
        var result = Play(copy, Fresh("home"), copy, "--window", $"{Width}x{Height}", "--quit-after", "5");

        Assert.True(result.ExitCode == 2, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Contains(result.Errors.Split('\n'), line => line.StartsWith("Skystep cannot start: " + damaged, StringComparison.Ordinal));
        // .NET stack trace lines begin with "   at ", so the player must get the message without a
        // trace.
        Assert.DoesNotContain("   at ", result.Errors);
    }

    /// <summary>The files each archive must hold, below its top folder, and whether each must be runnable.</summary>
    private static IEnumerable<(string Path, bool Runnable)> Expected(string runtime)
    {
        // These paths are relative to the program; the macOS case puts Contents/MacOS in front of
        // them, while the licences stay at the top for every system.
        string[] assets = ["assets/sprites/manifest.json", "assets/sounds/manifest.json", "assets/texts/localisation.json",
            "assets/fonts/skystep-regular.ttf", "assets/fonts/charset.txt", "assets/icon/skystep-256.png"];
        string[] licences = ["licences/Skystep.txt", "licences/font-LXGW-WenKai-OFL.txt", "licences/raylib.txt",
            "licences/Raylib-cs.txt", "licences/dotnet-LICENSE.txt", "licences/dotnet-THIRD-PARTY-NOTICES.txt"];
        var listed = licences.Select(path => (path, false));
        switch (runtime)
        {
            case "linux-x64" or "linux-arm64":
                listed = listed.Concat([("Skystep", true), ("install.sh", true), ("skystep.desktop", false), ("VERSION", false)])
                    .Concat(assets.Select(path => (path, false)))
                    .Concat(new[] { 16, 24, 32, 48, 64, 128, 256, 512 }.Select(size => ($"icons/hicolor/{size}x{size}/apps/skystep.png", false)));
                // Raylib-cs has no library for 64-bit ARM Linux: that build takes the system's raylib.
                return runtime == "linux-x64" ? listed.Append(("libraylib.so", false)) : listed;
            case "win-x64":
                // Windows goes by the file extension, so no run bit is asked of Skystep.exe.
                return listed.Concat([("Skystep.exe", false), ("raylib.dll", false)]).Concat(assets.Select(path => (path, false)));
            default:
                // Both macOS runtimes land here, and so would a newly added runtime without a case
                // of its own.
                return listed.Concat([("Skystep.app/Contents/Info.plist", false), ("Skystep.app/Contents/MacOS/Skystep", true),
                        ("Skystep.app/Contents/MacOS/libraylib.dylib", false), ("Skystep.app/Contents/Resources/skystep.icns", false)])
                    .Concat(assets.Select(path => ("Skystep.app/Contents/MacOS/" + path, false)));
        }
    }

    /// <summary>Runs the unpacked game as a player's desktop would: a bare environment, no dotnet anywhere on the PATH.</summary>
    private ProgramRun.Result Play(string gameFolder, string home, string workingDirectory, params string[] arguments)
    {
        // Starts with null for every inherited variable, then sets only those the game is meant to
        // see.
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>().ToDictionary(name => name, _ => (string?)null);
        environment["HOME"] = home;
        // An empty folder serves as PATH; the game still starts because it is called by its full
        // path.
        environment["PATH"] = Fresh("empty path");
        environment["DISPLAY"] = display.Display;
        environment["LANG"] = "C.UTF-8";
        // A sound setup given by the caller is kept. Otherwise a configuration is written whose
        // default device is ALSA's null device, so the game can open sound on a machine without a
        // sound card.
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is { } alsa)
        {
            environment["ALSA_CONFIG_PATH"] = alsa;
        }
        else
        {
            environment["ALSA_CONFIG_PATH"] = Path.Combine(Fresh("alsa"), "alsa.conf");
            File.WriteAllText(environment["ALSA_CONFIG_PATH"]!, "pcm.!default { type null }\n");
        }

        return ProgramRun.Execute(Path.Combine(gameFolder, "Skystep"), arguments, environment, workingDirectory);
    }

    /// <summary>The release build draws the same home screen as the build the other window tests run.</summary>
    private void AssertLooksLikeTheDevelopmentBuild(Picture release, string releaseShot)
    {
        var folder = Fresh("development build");
        var shot = Path.Combine(folder, "home.png");
        var script = Path.Combine(folder, "input.txt");
        // The run quits at frame 521, so this press is never reached and frame 520 shows the home
        // screen untouched, as in the release run.
        File.WriteAllLines(script, ["1000 key Left"]);
        var result = WindowProgram.Run(display, folder, Width, Height, "--script", script, "--screenshot", $"520:{shot}", "--quit-after", "521");
        Assert.True(result.ExitCode == 0, result.Errors);
        var development = Picture.Load(shot);

        var differing = release.ChangedShare(development);
        // Up to 5% may differ, so small differences between two runs do not fail the test.
        Assert.True(differing < 0.05, $"{differing:P1} of {releaseShot} differs from the development build's home screen");
    }

    private string Fresh(string name)
    {
        // Six hex digits of a GUID keep calls with the same name apart: two calls for "home" give
        // two separate homes. The joining space also means that every such path contains one.
        var folder = Path.Combine(build.Root, name + " " + Guid.NewGuid().ToString("N")[..6]);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
