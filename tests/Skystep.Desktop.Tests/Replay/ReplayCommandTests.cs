/*
 * Runs the desktop program as a separate process to check playing a recording in the window and
 * exporting it as a clip. Each test first makes a real recording with a scripted headless run,
 * then starts the program on it and judges the exit code, the output and the files left behind.
 * Exported clips are read back with ffprobe, so the frame count comes from the clip itself and is
 * compared with the one computed from the recording. Everything is written under one temporary
 * folder, deleted after the test.
 */
using System.Diagnostics;
using System.Globalization;
using Skystep.Desktop.Tests.EndToEnd;
using Skystep.Game;

namespace Skystep.Desktop.Tests.Replay;

/// <summary>
/// The recording commands end to end: --replay plays a file in the window, --export-replay writes an MP4 or a GIF
/// that ffprobe reads with the frames and size asked for, and a bad file, or no ffmpeg, is refused with exit code 2.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayCommandTests(VirtualDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-replay-command-").FullName;

    /// <summary>
    /// With no display value the map is empty and DISPLAY is not set here. The property hides
    /// System.Environment inside this class, so FindOnPath spells out the full name.
    /// </summary>
    private Dictionary<string, string?> Environment => display.Display is { } value ? new() { ["DISPLAY"] = value } : [];

    [FfmpegFact]
    public void An_exported_MP4_has_the_frames_and_size_asked_for()
    {
        var (file, recording) = Recording();
        var clip = Path.Combine(folder, "clip.mp4");

        // Neither size nor rate is given, so the figures below, 540x960 and 30 frames a second,
        // are the command's defaults.
        var result = ProgramRun.Start(["--export-replay", file, "--out", clip], Environment, TimeSpan.FromSeconds(90));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        // Progress goes to the error stream, while the closing summary goes to standard output.
        Assert.Contains("Exporting: frame", result.Errors);
        var frames = ReplayExport.FrameCount(recording, 30);
        Assert.Contains($"{frames} frames, 540x960", result.Output);
        Assert.Equal(("h264", 540, 960, frames), Probe(clip));
    }

    [FfmpegFact]
    public void An_exported_GIF_at_60_frames_a_second_has_them_all()
    {
        var (file, recording) = Recording();
        var clip = Path.Combine(folder, "clip.gif");

        var result = ProgramRun.Start(["--export-replay", file, "--out", clip, "--size", "180x320", "--fps", "60"], Environment, TimeSpan.FromSeconds(90));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Equal(("gif", 180, 320, ReplayExport.FrameCount(recording, 60)), Probe(clip));
    }

    [FfmpeglessPathFact]
    public void Without_ffmpeg_the_export_says_so_and_ends_with_code_2()
    {
        var (file, _) = Recording();
        var clip = Path.Combine(folder, "clip.mp4");

        // PATH becomes dotnet's folder alone: the program can still start, but a search for ffmpeg
        // finds nothing. The attribute skips the test where ffmpeg sits in that folder too.
        var result = ProgramRun.Start(["--export-replay", file, "--out", clip], new Dictionary<string, string?> { ["PATH"] = FfmpeglessPathFactAttribute.DotnetFolder });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("needs the ffmpeg program", result.Errors);
        Assert.False(File.Exists(clip));
    }

    [Theory]
    [InlineData("--export-replay", "garbage")]
    [InlineData("--export-replay", "truncated")]
    [InlineData("--replay", "garbage")]
    [InlineData("--replay", "truncated")]
    public void A_damaged_recording_is_refused_clearly_and_touches_no_progress(string command, string damage)
    {
        var (file, _) = Recording();
        var bytes = File.ReadAllBytes(file);
        // Garbage replaces the whole file, while truncation keeps the first two thirds, so 900
        // bytes become 600 with an intact beginning. The two cover a file that is wrong from the
        // start and one that only breaks off later.
        File.WriteAllBytes(file, damage == "garbage" ? "no replay here"u8.ToArray() : bytes[..(bytes.Length * 2 / 3)]);
        var data = Path.Combine(folder, "data");
        string[] arguments = command == "--replay"
            ? ["--replay", file, "--data-dir", data]
            : ["--export-replay", file, "--out", Path.Combine(folder, "clip.mp4")];

        var result = ProgramRun.Start(arguments, Environment);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"the recording {file} cannot be played", result.Errors);
        // The test never creates this folder, so finding it would mean the program had begun to
        // store data before refusing the file.
        Assert.False(Directory.Exists(data));
    }

    [WindowFact]
    public void A_recording_opened_from_the_command_line_plays_in_the_window_without_touching_progress()
    {
        var (file, _) = Recording();
        var shot = Path.Combine(folder, "replay.png");

        // Quitting one frame after the screenshot's leaves the run just long enough for the
        // picture to be taken.
        var result = WindowProgram.Run(display, folder, 414, 760, "--replay", file, "--screenshot", $"120:{shot}", "--quit-after", "121");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.True(Picture.Load(shot).DistinctColours >= 500, "the replay is close to blank");
        // A run without a replay may save progress in this folder; a replayed one must leave no
        // such file.
        Assert.False(File.Exists(Path.Combine(WindowProgram.DataFolder(folder), "progress.json")));
        Assert.Contains("replay: playing", result.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A short recorded run, made headless.</summary>
    private (string File, RunRecording Recording) Recording()
    {
        var run = ScriptedRun.Play(WindowProgram.Seed, 414, 760, Path.Combine(folder, "made"), hopSeconds: 6);
        // The out value can be null when reading fails, so this assertion has to come before the
        // recording is used, and it shows the reader's error.
        Assert.True(RunRecordingFile.TryRead(run.RecordingFile!, out var recording, out var error), error);
        return (run.RecordingFile!, recording!);
    }

    private static (string Codec, int Width, int Height, int Frames) Probe(string clip)
    {
        // Without the shell, and with arguments added one by one, a path holding spaces needs no
        // quoting.
        var start = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -count_frames, ffprobe decodes the stream and counts what it reads instead of
        // trusting a stored number. The csv option p=0 drops the section name, leaving a line such
        // as "h264,540,960,180".
        foreach (var argument in new[] { "-v", "error", "-count_frames", "-select_streams", "v:0", "-show_entries", "stream=codec_name,width,height,nb_read_frames", "-of", "csv=p=0", clip })
        {
            start.ArgumentList.Add(argument);
        }

        using var probe = Process.Start(start)!;
        // Output is read to its end before waiting for the exit; a child blocked on a full pipe
        // would never end.
        var line = probe.StandardOutput.ReadToEnd().Trim();
        probe.WaitForExit();
        var parts = line.Split(',');
        // A clip without a video stream gives an empty line, which splits into one part and fails
        // here with ffprobe's words shown.
        Assert.True(parts.Length == 4, $"ffprobe said \"{line}\"");
        return (parts[0], Number(parts[1]), Number(parts[2]), Number(parts[3]));
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives the first match in PATH order, or null when PATH is unset or no folder holds the file.
    /// The name is tried exactly as given, with no extension added. The attributes that decide on
    /// skipping use it too.
    /// </summary>
    internal static string? FindOnPath(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}
