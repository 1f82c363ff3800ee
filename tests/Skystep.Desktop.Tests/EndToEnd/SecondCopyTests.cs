/*
 * Checks that a data folder admits one running game at a time. The first game runs on a background
 * task while the test watches its log; once that shows it is up, a second run on the same folder
 * and a third on another follow in turn. The asserts wait until all three have ended.
 */
namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>Two real games on one data folder: the second is turned away at once; with a folder of its own it runs.</summary>
[Collection(WindowCollection.Name)]
public sealed class SecondCopyTests(VirtualDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-second-copy-").FullName;

    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_exits_2_and_the_first_plays_on()
    {
        var data = WindowProgram.DataFolder(folder);
        var log = Path.Combine(data, DesktopHost.LogFileName);
        var first = Task.Run(() => WindowProgram.Run(display, folder, 360, 640, "--scene", "game", "--quit-after", "600"));
        var waited = DateTime.UtcNow;
        // Starting the second copy too early could let it take the folder first, so a line from
        // the first game's log has to appear; the wait gives up after ProgramRun.Limit.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Font skystep-regular.ttf")) && DateTime.UtcNow - waited < ProgramRun.Limit)
        {
            Thread.Sleep(50);
        }

        var second = WindowProgram.Run(display, folder, 360, 640, "--scene", "game", "--quit-after", "5");
        var elsewhere = WindowProgram.Run(display, Path.Combine(folder, "other"), 360, 640, "--scene", "game", "--quit-after", "5");
        // Blocks until the first game ends, so its log is complete when read below.
        var firstResult = first.Result;

        Assert.Equal(2, second.ExitCode);
        Assert.Equal($"Skystep is already running with this data folder: {data} (start it with --data-dir pointing elsewhere to run a second copy).", second.Errors.Trim());
        Assert.True(elsewhere.ExitCode == 0, elsewhere.Errors);
        Assert.True(firstResult.ExitCode == 0, firstResult.Errors);
        Assert.DoesNotContain(File.ReadAllLines(log), line => line.Contains("already running", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
