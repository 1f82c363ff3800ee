/*
 * Tests the limits of the log sinks: file size, repeated lines and control characters. File tests
 * write through a FileLogSink in a folder of their own and read the result after the sink is
 * disposed. The repeat test wraps a MemoryLogSink instead, so it can compare messages directly.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Services;

/// <summary>The log stays bounded under a flood and never carries raw control characters from outside.</summary>
public sealed class BoundedLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-boundedlog-").FullName;

    private string LogPath => Path.Combine(folder, "skystep.log");

    [Fact]
    public void The_file_moves_to_an_older_copy_at_its_bound_and_never_passes_it()
    {
        const long bound = 64 * 1024;
        using (var sink = new FileLogSink(LogPath, bound))
        {
            // Roughly 28 bytes a line makes over 560,000 bytes, more than eight times the bound,
            // so the file has to move aside repeatedly.
            for (var i = 0; i < 20_000; i++)
            {
                sink.Write(LogLevel.Info, $"line {i} of a flood");
            }
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, bound);
        // At least half full, so the file moved because it neared its bound. Only one older copy
        // is kept, as the folder listing shows.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, bound / 2, bound);
        Assert.Equal(["skystep.log", "skystep.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.EndsWith("[info] line 19999 of a flood", File.ReadAllText(LogPath).TrimEnd());
    }

    [Fact]
    public void A_file_left_near_its_bound_by_an_earlier_run_moves_aside_before_the_line_that_would_pass_it()
    {
        const long bound = 4 * 1024;
        // 4,056 letters and a line end make 4,057 of the 4,096 bytes. The sink must count what is
        // already in the file, not just what it writes itself.
        var earlier = new string('x', (int)bound - 40) + "\n";
        File.WriteAllText(LogPath, earlier);
        using (var sink = new FileLogSink(LogPath, bound))
        {
            sink.Write(LogLevel.Info, "the first line of this run");
        }

        Assert.Equal(earlier, File.ReadAllText(LogPath + ".1"));
        Assert.Equal("[info] the first line of this run", File.ReadAllText(LogPath).TrimEnd());
    }

    [Fact]
    public void A_run_of_one_line_is_written_once_with_its_count()
    {
        var memory = new MemoryLogSink();
        using (var sink = new RepeatedLineSink(memory))
        {
            for (var i = 0; i < 25_003; i++)
            {
                sink.Write(LogLevel.Warning, "host socket: ignored a line");
            }

            // A different line ends the run and brings out the remaining count: one line written,
            // then 25,002 repeats as 10,000 + 10,000 + 5,002.
            sink.Write(LogLevel.Info, "something else");
            sink.Write(LogLevel.Info, "something else");
        }

        // The closing "repeated 1 time" has no line after it, so it comes from disposing the sink.
        // The check therefore stands after the using block.
        Assert.Equal(
            ["host socket: ignored a line", "… repeated 10,000 times", "… repeated 10,000 times", "… repeated 5,002 times", "something else", "… repeated 1 time"],
            memory.Messages);
    }

    [Theory]
    [InlineData("id\u001b[31mRED", "[info] id\\u001b[31mRED")]
    [InlineData("a\rb", "[info] a\\u000db")]
    [InlineData("x\n[error] forged", "[info] x\n    [error] forged")]
    public void Control_characters_are_escaped_and_later_lines_indented(string message, string written)
    {
        using (var sink = new FileLogSink(LogPath))
        {
            sink.Write(LogLevel.Info, message);
        }

        Assert.Equal(written, File.ReadAllText(LogPath).TrimEnd('\n'));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
