/*
 * Checks that messages sent through the static PlatformLog reach a file sink given to the engine's
 * options, and that a second sink can open the same file later. The file is read while the first
 * sink still has it open, which shows that lines aren't held back until disposal.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Services;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Lines_reach_the_file_at_once_with_their_level()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skystep-log-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "skystep.log");
        try
        {
            using (var sink = new FileLogSink(path))
            using (var runner = new HeadlessRunner(new EngineOptions { LogSinks = [sink] }))
            {
                PlatformLog.Info("started");
                PlatformLog.Error("broken");
                Assert.Equal(["[info] started", "[error] broken"], ReadShared(path));
            }

            using (var again = new FileLogSink(path))
            {
                again.Write(LogLevel.Warning, "second launch");
            }

            Assert.Equal("[warning] second launch", ReadShared(path).Last());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<string> ReadShared(string path)
    {
        // Sharing must allow writing, because the sink may still hold the file open for it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return lines;
    }
}
