using Skystep.Engine;
using Skystep.Game;
using Skystep.Testing;

namespace Skystep.Game.Tests.Platform;

/// <summary>The player's server setting: what is taken, and when the game asks.</summary>
public sealed class CrossPromotionSetupTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/")]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("  https://promo.example/api  ", "https://promo.example/api/")]
    [InlineData("HTTPS://Promo.Example/Api/", "https://promo.example/Api/")]
    public void An_http_or_https_address_becomes_a_base_ending_with_a_slash(string setting, string root)
    {
        using var runner = new HeadlessRunner();

        Assert.Equal(root, CrossPromotion.ServerRoot(setting));
        Assert.Empty(runner.Log.Lines);
    }

    [Theory]
    [InlineData(null, "cross-promotion: no server is set; nothing is sent")]
    [InlineData("  ", "cross-promotion: no server is set; nothing is sent")]
    [InlineData("ftp://127.0.0.1/", "cross-promotion: the server address \"ftp://127.0.0.1/\" is refused (only http and https addresses are accepted); nothing is sent")]
    [InlineData("file:///etc/passwd", "cross-promotion: the server address \"file:///etc/passwd\" is refused (only http and https addresses are accepted); nothing is sent")]
    [InlineData("127.0.0.1:8080", "cross-promotion: the server address \"127.0.0.1:8080\" is refused (only http and https addresses are accepted); nothing is sent")]
    [InlineData("http://127.0.0.1/?key=1", "cross-promotion: the server address \"http://127.0.0.1/?key=1\" is refused (it must not carry a query, a fragment or a user name); nothing is sent")]
    [InlineData("http://me:secret@127.0.0.1/", "cross-promotion: the server address \"http://me:secret@127.0.0.1/\" is refused (it must not carry a query, a fragment or a user name); nothing is sent")]
    public void Anything_else_is_no_server_said_in_one_line(string? setting, string line)
    {
        using var runner = new HeadlessRunner();

        Assert.Null(CrossPromotion.ServerRoot(setting));
        Assert.Equal([line], runner.Log.Messages);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ftp://127.0.0.1/")]
    public void Without_a_usable_setting_the_game_never_sends_a_request(string? setting)
    {
        var web = new RecordingWebClient();
        using var h = new GameHarness(web: web, prepare: _ => CrossPromotion.Install(setting));

        h.Runner.RunSeconds(2f);
        h.StartRun();
        h.Game.PauseButtonTapped();
        h.Game.PauseHomeTapped();
        h.Runner.RunSeconds(2f);
        ROKestroHandler.Instance.RequestTasks();
        h.Runner.RunFrames(2);

        Assert.Empty(web.Urls);
        Assert.DoesNotContain(h.Runner.Log.Messages, m => m.StartsWith("request from ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_a_server_the_first_home_screen_of_a_launch_asks_once_and_commits_what_the_reply_asks_for()
    {
        using var server = new LoopbackHttpServer(LoopbackHttpServer.Text("""[{"appid": "farm.app", "tasks": [{"event": "install", "awardable": 1, "sid": "s1", "value": 3}]}]"""));
        using var h = new GameHarness(web: new HttpWebClient(), prepare: _ => CrossPromotion.Install(server.Root));

        Assert.True(StepUntilCommitted(h));
        // A run, and back to a fresh home screen: the check was this launch's, so it is not made again.
        h.StartRun();
        h.Game.PauseButtonTapped();
        h.Game.PauseHomeTapped();
        h.Runner.RunSeconds(2f);
        Thread.Sleep(300);
        h.Runner.RunFrames(5);

        Assert.Equal(
            ["/production/getAdSource?device=cn&appid=kestro040001&lang=en&deviceType=android",
             "/order/commit?device=cn&appid=kestro040001&sourceid=farm.app&sid=s1&value=3"],
            server.Requests);
        Assert.Contains("post success! " + server.Root + "order/commit?device=cn&appid=kestro040001&sourceid=farm.app&sid=s1&value=3", h.Runner.Log.Messages);
    }

    /// <summary>The commit starts only once the game has read the reply, so the game must step while the server answers.</summary>
    private static bool StepUntilCommitted(GameHarness h)
    {
        var end = DateTime.UtcNow + KestroHarness.Patience;
        while (!h.Runner.Log.Messages.Any(m => m.StartsWith("post ", StringComparison.Ordinal)) && DateTime.UtcNow < end)
        {
            h.Runner.RunFrames(1);
            Thread.Sleep(2);
        }

        return DateTime.UtcNow < end;
    }

    private sealed class RecordingWebClient : IWebClient
    {
        public List<string> Urls { get; } = [];

        public Task<string> GetStringAsync(string url, CancellationToken cancellation)
        {
            Urls.Add(url);
            return Task.FromResult("[]");
        }
    }
}
