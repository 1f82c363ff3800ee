/*
 * Starts the program as a separate process on a copy whose assets a test has spoilt, then judges
 * it by exit code, standard error and log. Damage alters the copy, so it has to run before the
 * launch. Run adds the window, data folder and quit limit shared by the window tests, while the
 * export test calls ProgramRun.Start itself. The copy and the temporary folder are fields, and
 * xUnit builds a new instance for each case, so damage never carries over from one case to the
 * next.
 */
using Skystep.Desktop.Tests.Replay;
using Xunit.Abstractions;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// A copy of the program with one asset missing or damaged: the program names the file and the reason in one line
/// on standard error and exits 2, with no stack trace; the log holds the whole exception.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedAssetTests(VirtualDisplay display, ITestOutputHelper output) : IDisposable
{
    private const string Texts = "texts/localisation.json";
    private const string Sprites = "sprites/manifest.json";
    private const string Sounds = "sounds/manifest.json";
    private const string Font = "fonts/skystep-regular.ttf";
    private const string BoldFont = "fonts/skystep-bold.ttf";
    private const string Charset = "fonts/charset.txt";
    private const string Picture = "sprites/tiles/road_pebbles_original.png";
    private const string Sound = "sounds/jump.wav";

    private static readonly byte[] Garbage = [0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28, 0xA0, 0xA1, 0x0C, 0x7F];

    private readonly ProgramCopy copy = new();
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-damaged-").FullName;

    [WindowTheory]
    [InlineData(Texts, "garbage")]
    [InlineData(Texts, "truncated")]
    [InlineData(Texts, "{}")]
    [InlineData(Texts, "[]")]
    [InlineData(Texts, "missing")]
    [InlineData(Sprites, "garbage")]
    [InlineData(Sprites, "truncated")]
    [InlineData(Sprites, "[]")]
    [InlineData(Sprites, "missing")]
    [InlineData(Sounds, "garbage")]
    [InlineData(Sounds, "{}")]
    [InlineData(Sounds, "missing")]
    [InlineData(Font, "missing")]
    [InlineData(Font, "garbage")]
    [InlineData(Font, "truncated")]
    [InlineData(BoldFont, "garbage")]
    [InlineData(Charset, "missing")]
    [InlineData(Charset, "garbage")]
    [InlineData(Charset, "empty")]
    [InlineData(Picture, "missing")]
    [InlineData(Picture, "truncated")]
    [InlineData(Sound, "truncated")]
    [InlineData(Sound, "garbage")]
    [InlineData("", "missing")]
    public void A_missing_or_damaged_asset_is_named_in_one_line_and_the_program_exits_2(string asset, string damage)
    {
        Damage(asset, damage);

        var result = Run();

        output.WriteLine($"{(asset == "" ? "assets folder" : asset)} {damage}: exit {result.ExitCode}: {result.Errors.Trim()}");
        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}\n{result.Errors}");
        // Lines that begin with "[" are left out of the count; exactly one other line must remain,
        // and Single returns it for the checks below.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.StartsWith("[", StringComparison.Ordinal));
        // For the empty asset Path.Combine gives back the assets folder itself, and TrimEnd
        // removes a closing slash, so the folder case is matched without one. Only the start is
        // compared, which leaves the wording of the reason free.
        Assert.StartsWith("Skystep cannot start: " + Path.Combine(copy.Assets, asset).TrimEnd('/'), line);
        // .NET begins each stack frame with "   at ", so this text must be absent here and present
        // in the log.
        Assert.DoesNotContain("   at ", result.Errors);
        var log = File.ReadAllText(Path.Combine(WindowProgram.DataFolder(folder), DesktopHost.LogFileName));
        Assert.Contains(line, log);
        Assert.Contains("   at ", log);
    }

    [Theory]
    [InlineData(Font, "truncated")]
    [InlineData(Picture, "missing")]
    [InlineData(Sprites, "garbage")]
    public void The_clip_export_refuses_a_missing_or_damaged_asset_in_the_games_own_line_before_it_needs_a_display(string asset, string damage)
    {
        var recording = ScriptedRun.Play(WindowProgram.Seed, 414, 760, Path.Combine(folder, "made"), hopSeconds: 6).RecordingFile!;
        var clip = Path.Combine(folder, "clip.mp4");
        Damage(asset, damage);

        // Passes no variables of its own, whereas Run hands over those built from the virtual
        // display.
        var result = ProgramRun.Start(["--export-replay", recording, "--out", clip], new Dictionary<string, string?>(), program: copy.ProgramPath);

        output.WriteLine($"export, {asset} {damage}: exit {result.ExitCode}: {result.Errors.Trim()}");
        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}\n{result.Errors}");
        // Unlike the window test, this one filters nothing: any second non-empty line on standard
        // error fails it.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Skystep cannot start: " + Path.Combine(copy.Assets, asset), line);
        Assert.False(File.Exists(clip));
    }

    [WindowFact]
    public void A_host_socket_path_too_long_for_a_socket_is_refused_in_one_line()
    {
        // The file name alone has 125 characters (120 + 5), so the path exceeds the 107-byte limit
        // however short the temporary folder is.
        var path = Path.Combine(folder, new string('s', 120) + ".sock");

        var result = Run("--host-socket", path);

        output.WriteLine($"socket path of {path.Length} bytes: exit {result.ExitCode}: {result.Errors.Trim()}");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"Skystep cannot start: {path}: a host socket path must be 1 to 107 bytes long", result.Errors);
        Assert.DoesNotContain("   at ", result.Errors);
    }

    public void Dispose()
    {
        copy.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private ProgramRun.Result Run(params string[] arguments) => ProgramRun.Start(
        ["--data-dir", WindowProgram.DataFolder(folder), "--window", "360x640", "--quit-after", "5", .. arguments],
        WindowProgram.Environment(display, folder),
        program: copy.ProgramPath);

    private void Damage(string asset, string damage)
    {
        // The empty name stands for the whole assets folder and returns before the switch, so the
        // damage word plays no part in this case.
        if (asset == "")
        {
            Directory.Delete(copy.Assets, recursive: true);
            return;
        }

        switch (damage)
        {
            case "missing":
                copy.Remove(asset);
                break;
            case "truncated":
                // Keeps the first half, rounded down: a 9-byte file would be cut to 4 bytes.
                var original = copy.Original(asset);
                copy.Replace(asset, original[..(original.Length / 2)]);
                break;
            case "garbage":
                copy.Replace(asset, Garbage);
                break;
            case "empty":
                // The file stays in place with zero bytes, which is a different case from
                // "missing".
                copy.Replace(asset, []);
                break;
            default:
                // Any other word becomes the file's whole content, so "{}" writes a two-byte file.
                // A new kind of damage therefore needs its own case above.
                copy.Replace(asset, System.Text.Encoding.UTF8.GetBytes(damage));
                break;
        }
    }
}
