/*
 * Checks the recording, replay and clip export options of CommandLineParser.TryParse. Accepted
 * lines must yield the right ReplayPath or Export value, and refused ones an error that starts
 * with the expected text. The refused cases also cover options that are valid alone but wrong in
 * combination.
 */
namespace Skystep.Desktop.Tests.CommandLine;

/// <summary>The recording options: --record, --replay, and --export-replay with what goes with it.</summary>
public sealed class ReplayArgumentsTests
{
    [Fact]
    public void Recording_and_replaying_are_read()
    {
        // --record takes no value: the --replay after it must be read as an option of its own.
        Assert.True(CommandLineParser.TryParse(["--record", "--replay", "run.skyreplay"], out var options, out var error), error);

        Assert.True(options.Record);
        Assert.Equal("run.skyreplay", options.ReplayPath);
        Assert.Null(options.Export);
    }

    /// <summary>
    /// Without --size and --fps a clip is 540x960 at 30 frames a second. The last row puts
    /// --export-replay at the end, so the options that belong to it may come first. The file
    /// extension decides on GIF in any case, while the path keeps its spelling.
    /// </summary>
    [Theory]
    [InlineData("--export-replay r.skyreplay --out clip.mp4", "clip.mp4", 540, 960, 30, false)]
    [InlineData("--export-replay r.skyreplay --out CLIP.GIF --size 270x480 --fps 60", "CLIP.GIF", 270, 480, 60, true)]
    [InlineData("--size 1080x1920 --out a.mp4 --export-replay r.skyreplay", "a.mp4", 1080, 1920, 30, false)]
    public void An_export_takes_its_clip_size_and_rate_with_defaults(string line, string output, int width, int height, int fps, bool gif)
    {
        Assert.True(CommandLineParser.TryParse(line.Split(' '), out var options, out var error), error);

        Assert.Equal(new ReplayExportOptions("r.skyreplay", output, width, height, fps), options.Export);
        Assert.Equal(gif, options.Export!.IsGif);
    }

    /// <summary>
    /// 541x960 fails for its odd width; 8x8 is even and still refused with the same message, so
    /// evenness alone is not enough. A lone --fps 60 fails although 60 is a valid rate, because
    /// there is no export for it to apply to.
    /// </summary>
    [Theory]
    [InlineData("--export-replay r.skyreplay", "--export-replay needs --out")]
    [InlineData("--out clip.mp4", "--out, --size and --fps go with --export-replay")]
    [InlineData("--fps 60", "--out, --size and --fps go with --export-replay")]
    [InlineData("--export-replay r.skyreplay --out clip.avi", "--out is a .mp4 or .gif file")]
    [InlineData("--export-replay r.skyreplay --out clip.mp4 --size 541x960", "--size needs even numbers")]
    [InlineData("--export-replay r.skyreplay --out clip.mp4 --size 8x8", "--size needs even numbers")]
    [InlineData("--export-replay r.skyreplay --out clip.mp4 --fps 25", "--fps is 30 or 60")]
    [InlineData("--export-replay r.skyreplay --out clip.mp4 --replay r.skyreplay", "--replay and --export-replay cannot go together")]
    [InlineData("--replay", "--replay needs a value")]
    public void Wrong_replay_arguments_are_refused_with_a_message_that_names_them(string line, string message)
    {
        Assert.False(CommandLineParser.TryParse(line.Split(' '), out _, out var error));
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void The_usage_text_names_the_replay_options()
    {
        // The value placeholders are part of the text looked for, so renaming FILE or CLIP in the
        // usage breaks this test.
        foreach (var option in new[] { "--record", "--replay FILE", "--export-replay FILE", "--out CLIP", "--size WxH", "--fps N" })
        {
            Assert.Contains(option, CommandLineParser.Usage);
        }
    }
}
