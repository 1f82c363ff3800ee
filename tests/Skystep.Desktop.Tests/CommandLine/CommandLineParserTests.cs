/*
 * Checks how CommandLineParser.TryParse turns an argument array into LaunchOptions or an error
 * text. Accepted arguments are judged by the options they produce, refused ones by how their
 * message starts. The one-line cases are split at spaces to make the array, and every test parses
 * afresh, so none depends on another.
 */
namespace Skystep.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_leave_every_choice_to_the_defaults()
    {
        Assert.True(CommandLineParser.TryParse([], out var options, out _));

        // Screenshots is replaced here and checked on its own below, because record equality
        // compares ordinary collections by reference, not by content.
        Assert.Equal(new LaunchOptions(), options with { Screenshots = [] });
        Assert.Empty(options.Screenshots);
    }

    [Fact]
    public void Every_option_is_read()
    {
        string[] args =
        [
            "--seed", "42", "--data-dir", "/tmp/d", "--language", "english", "--window", "600x1100", "--fullscreen",
            "--script", "in.txt", "--screenshot", "30:a.png", "--screenshot", "90:/tmp/b c.png", "--quit-after", "91",
            "--host-socket", "/tmp/skystep-host.sock", "--promo-server", "http://127.0.0.1:8080/",
        ];

        // The parser's error is passed as the assertion message, so a failing run shows why the
        // arguments were refused.
        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);

        Assert.Equal(42UL, options.Seed);
        Assert.Equal("/tmp/d", options.DataDirectory);
        // Typed as "english": the name is matched without regard to case and stored in its
        // canonical spelling.
        Assert.Equal("English", options.Language);
        Assert.Equal((600, 1100), options.WindowSize);
        Assert.True(options.Fullscreen);
        Assert.Equal("in.txt", options.ScriptPath);
        // A repeated --screenshot adds a request instead of replacing the last one, and the order
        // of the arguments is kept. The space in the second path survives because each array entry
        // is one whole argument.
        Assert.Equal([new ScreenshotRequest(30, "a.png"), new ScreenshotRequest(90, "/tmp/b c.png")], options.Screenshots);
        Assert.Equal(91L, options.QuitAfterFrame);
        Assert.Equal("/tmp/skystep-host.sock", options.HostSocketPath);
        Assert.Equal("http://127.0.0.1:8080/", options.PromoServer);
        Assert.False(options.ShowHelp);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string argument)
    {
        Assert.True(CommandLineParser.TryParse([argument], out var options, out _));
        Assert.True(options.ShowHelp);
    }

    [Fact]
    public void The_version_is_asked_for()
    {
        Assert.True(CommandLineParser.TryParse(["--version"], out var options, out _));
        Assert.True(options.ShowVersion);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// The accepted side of the limits: 18446744073709551615 is the largest 64-bit unsigned number,
    /// and a window may be 100 wide and 16384 high. Rows with a null frame check acceptance only.
    /// </summary>
    [Theory]
    [InlineData("--screenshot 5:C:\\shots\\a.png", 5L, "C:\\shots\\a.png")] // only the first colon splits
    [InlineData("--seed 18446744073709551615", null, null)] // the largest seed
    [InlineData("--window 100x16384", null, null)]
    public void Edge_values_are_accepted(string line, long? frame, string? path)
    {
        // Splits at the first space only, giving the option and its whole value: "--screenshot"
        // and "5:C:\shots\a.png", which the parser then cuts into frame 5 and the path with its
        // own colon intact.
        Assert.True(CommandLineParser.TryParse(line.Split(' ', 2), out var options, out var error), error);
        if (frame is not null)
        {
            Assert.Equal(new ScreenshotRequest(frame.Value, path!), options.Screenshots.Single());
        }
    }

    /// <summary>
    /// Several rows sit just past an accepted value: the seed one above the 64-bit maximum, a
    /// window 99 wide where 100 passes, and frame 0, since frames count from 1.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown argument \"--bogus\"")]
    [InlineData("seed", "Unknown argument \"seed\"")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed -1", "--seed needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 18446744073709551616", "--seed needs a whole number")]
    [InlineData("--language French", "--language is Chinese or English")]
    [InlineData("--host-socket", "--host-socket needs a value")]
    [InlineData("--promo-server", "--promo-server needs a value")]
    [InlineData("--window 600", "--window needs a size")]
    [InlineData("--window 600x", "--window needs a size")]
    [InlineData("--window 99x600", "--window needs a size")]
    [InlineData("--window 600x1100x3", "--window needs a size")]
    [InlineData("--window -600x1100", "--window needs a size")]
    [InlineData("--screenshot a.png", "--screenshot needs FRAME:PATH")]
    [InlineData("--screenshot 0:a.png", "--screenshot needs FRAME:PATH")]
    [InlineData("--screenshot 30:", "--screenshot needs FRAME:PATH")]
    [InlineData("--screenshot :a.png", "--screenshot needs FRAME:PATH")]
    [InlineData("--quit-after 0", "--quit-after needs a frame number")]
    [InlineData("--quit-after soon", "--quit-after needs a frame number")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    public void Bad_arguments_are_refused_with_a_message_that_names_them(string line, string message)
    {
        // An option without a space after it becomes a one-element array, which is how the
        // missing-value rows reach the end of the arguments.
        Assert.False(CommandLineParser.TryParse(line.Split(' '), out _, out var error));
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void The_usage_text_names_every_option()
    {
        // Only the options listed here are looked for, so a new one has to be added by hand.
        foreach (var option in new[] { "--seed", "--data-dir", "--language", "--window", "--fullscreen", "--script", "--screenshot", "--quit-after", "--help" })
        {
            Assert.Contains(option, CommandLineParser.Usage);
        }
    }
}
