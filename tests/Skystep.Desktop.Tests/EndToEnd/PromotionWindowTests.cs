using Skystep.Testing;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game in a window with the player's cross-promotion server in its settings file: one task request once
/// the home screen is up, the commit its reply asks for, and the setting still in the file afterwards.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PromotionWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Reply = """
        [{"appid": "farm.app", "tasks": [{"event": "install", "awardable": 1, "sid": "order 7", "value": 3},
                                         {"event": "install", "awardable": 0, "sid": "not yet"}]}]
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-promotion-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_settings_files_server_is_asked_once_and_sent_the_commit_its_reply_asks_for()
    {
        using var server = new LoopbackHttpServer(LoopbackHttpServer.Text(Reply));
        var data = WindowProgram.DataFolder(folder);
        Directory.CreateDirectory(data);
        var settings = Path.Combine(data, DesktopSettingsFile.FileName);
        File.WriteAllText(settings, $$"""{ "promoServer": "{{server.Root}}" }""");

        var result = WindowProgram.Run(display, folder, 414, 760, "--scene", "game", "--quit-after", "150");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        // The language value follows the machine's locale variables, which the program inherits.
        Assert.Equal(2, server.Requests.Count);
        Assert.Matches("^/production/getAdSource\\?device=cn&appid=kestro040001&lang=(en|cn)&deviceType=android$", server.Requests[0]);
        Assert.Equal("/order/commit?device=cn&appid=kestro040001&sourceid=farm.app&sid=order%207&value=3", server.Requests[1]);
        var log = File.ReadAllText(Path.Combine(data, DesktopHost.LogFileName));
        Assert.Contains("[info] post success! " + server.Root + "order/commit?", log);
        Assert.Contains($"\"promoServer\": \"{server.Root}\"", File.ReadAllText(settings));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
