/*
 * Runs the cross-promotion client against loopback servers that fail in different ways and reads
 * the outcome from the game's log. Most checks go through KestroHarness, which steps frames with
 * small real pauses so that replies can arrive. The timeout test uses a full GameHarness instead,
 * because it must show a run being played while the request hangs.
 */
using Microsoft.Extensions.Time.Testing;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Testing;

namespace Skystep.Game.Tests.Platform;

/// <summary>Each way the server can fail is logged once and ends the check; none of them touches play.</summary>
public sealed class KestroFaultTests
{
    /// <summary>
    /// Pairs each fault with the exact line it must leave. Garbage and cut-off JSON still give "WWW
    /// Ok!", since the transfer itself succeeded and the reply text is logged as it came; the other
    /// faults give "WWW Error".
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { ServerFaults.Status500, "WWW Error: HTTP 500 Internal Server Error" },
        { ServerFaults.Status404, "WWW Error: HTTP 404 Not Found" },
        { ServerFaults.Garbage, "WWW Ok!: " + ServerFaults.GarbageText },
        { ServerFaults.TruncatedJson, "WWW Ok!: " + ServerFaults.TruncatedText },
        { ServerFaults.TenMegabytes, "WWW Error: the reply is larger than 64 KB; cut off" },
        { ServerFaults.TenMegabytesChunked, "WWW Error: the reply is larger than 64 KB; cut off" },
        { ServerFaults.RedirectToFtp, "WWW Error: refused a redirect to ftp://127.0.0.1/tasks: only http and https addresses are followed" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_leaves_one_line_after_the_request_and_nothing_else(string fault, string line)
    {
        using var h = new KestroHarness(ServerFaults.Answer(fault));

        h.RequestUntil(line);
        // RequestUntil returns as soon as the line appears, so a second line or a repeated request
        // would show up only during this extra time.
        h.Settle();

        Assert.Equal(2, h.Lines.Count);
        Assert.StartsWith("request from ", h.Lines[0], StringComparison.Ordinal);
        Assert.Equal(line, h.Lines[1]);
        Assert.Single(h.Server.Requests);
    }

    [Fact]
    public void A_server_that_is_down_is_one_error_line()
    {
        int port;
        // This server is opened just to obtain a port and is closed again before the request, so
        // the connection to that port is refused.
        using (var gone = new LoopbackHttpServer(LoopbackHttpServer.Text("[]")))
        {
            port = gone.Port;
        }

        using var h = new KestroHarness(LoopbackHttpServer.Text("[]"));
        h.Kestro.root = $"http://127.0.0.1:{port}/";

        h.Kestro.RequestTasks();
        Assert.True(h.StepUntil(() => h.Lines.Count == 2));
        h.Settle();

        Assert.StartsWith("WWW Error: ", h.Lines[1], StringComparison.Ordinal);
        Assert.Contains("refused", h.Lines[1], StringComparison.OrdinalIgnoreCase);
        Assert.Equal(2, h.Lines.Count);
    }

    [Fact]
    public void A_reply_that_never_ends_times_out_after_ten_real_seconds_while_the_run_plays_on()
    {
        using var server = new LoopbackHttpServer(ServerFaults.Answer(ServerFaults.NeverEnds));
        var clock = new FakeTimeProvider();
        using var h = new GameHarness(web: new HttpWebClient(clock: clock), prepare: _ => CrossPromotion.Install(server.Root));
        // Confirms that the request is pending at the server; without this, the missing "WWW" line
        // during play would prove nothing.
        Assert.True(server.WaitForRequests(1, KestroHarness.Patience));
        h.StartRun();

        // Twenty seconds of play, a hop every sixth of a second: the run goes on, frame by frame, and the request
        // waits, since its time limit runs on the real clock, not the game's.
        var startFrame = h.Runner.Frame;
        for (var i = 0; i < 120; i++)
        {
            Assert.True(h.HopAlongPathNow());
            h.Runner.RunFrames(10);
        }

        // 120 rounds of 10 frames make 1200, so the pending request held up no frame.
        Assert.Equal(startFrame + 1200, h.Runner.Frame);
        Assert.True(h.Game.isGaming);
        Assert.DoesNotContain(h.Runner.Log.Messages, m => m.StartsWith("WWW ", StringComparison.Ordinal));

        // Passes the time limit in one jump. The failure still reaches the log through other
        // threads and later frames, so the loop below plays on with short real pauses until the
        // line appears or Patience runs out.
        clock.Advance(HttpWebClient.DefaultTimeout);
        var end = DateTime.UtcNow + KestroHarness.Patience;
        while (!h.Runner.Log.Messages.Any(m => m.StartsWith("WWW ", StringComparison.Ordinal)) && DateTime.UtcNow < end)
        {
            h.HopAlongPathNow();
            h.Runner.RunFrames(10);
            Thread.Sleep(2);
        }

        Assert.Equal(["WWW Error: no complete reply within 10 s"], h.Runner.Log.Messages.Where(m => m.StartsWith("WWW ", StringComparison.Ordinal)));
        Assert.True(h.Game.isGaming);
        Assert.Single(server.Requests);
    }
}
