/*
 * Tests HttpWebClient over loopback HTTP. Each test starts a LoopbackHttpServer with a scripted
 * answer, asks for one address, and checks the text, the error or the list of requests the server
 * saw. Waits are capped by Patience so that a hang fails the test. Only the timeout test replaces
 * the client's clock, which lets ten seconds pass without waiting for them.
 */
using Microsoft.Extensions.Time.Testing;
using Skystep.Engine;
using Skystep.Testing;

namespace Skystep.Engine.Tests.Services;

/// <summary>The real client against a real server on loopback: what it returns, and how each kind of fault ends.</summary>
public sealed class HttpWebClientTests
{
    /// <summary>
    /// Real time, and longer than the client's own limit of 10 s, so the client's error comes
    /// before this cap does.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_reply_comes_back_as_text_decoded_by_its_charset()
    {
        // The characters outside ASCII would come back garbled if the reply were decoded with the
        // wrong charset.
        using var server = new LoopbackHttpServer(LoopbackHttpServer.Text("[{\"appid\":\"农场\"}]"));
        using var client = new HttpWebClient();

        var text = await client.GetStringAsync(server.Root + "production/getAdSource?device=cn", CancellationToken.None).WaitAsync(Patience);

        Assert.Equal("[{\"appid\":\"农场\"}]", text);
        Assert.Equal(["/production/getAdSource?device=cn"], server.Requests);
    }

    [Fact]
    public async Task Redirects_to_http_addresses_are_followed_relative_ones_included()
    {
        using var server = new LoopbackHttpServer((context, stopping) =>
        {
            if (context.Request.RawUrl == "/first")
            {
                // The address has no host, so the client must resolve it against the one it just
                // asked.
                return ServerFaults.Redirect(context.Response, "/second");
            }

            return LoopbackHttpServer.Send(context.Response, "arrived", 200, stopping);
        });
        using var client = new HttpWebClient();

        var text = await client.GetStringAsync(server.Root + "first", CancellationToken.None).WaitAsync(Patience);

        Assert.Equal("arrived", text);
        Assert.Equal(["/first", "/second"], server.Requests);
    }

    /// <summary>
    /// Each row runs as its own test: the fault the server plays and the exact message expected.
    /// The redirect limit is taken from the client's constant, so the text follows when it changes.
    /// A chunked reply declares no length up front, so its size shows only as it is read.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { ServerFaults.Status500, "HTTP 500 Internal Server Error" },
        { ServerFaults.Status404, "HTTP 404 Not Found" },
        { ServerFaults.RedirectToFtp, "refused a redirect to ftp://127.0.0.1/tasks: only http and https addresses are followed" },
        { ServerFaults.RedirectToFile, "refused a redirect to file:///etc/passwd: only http and https addresses are followed" },
        { ServerFaults.RedirectLoop, $"more than {HttpWebClient.MaxRedirects} redirects" },
        { ServerFaults.TenMegabytes, "the reply is larger than 64 KB; cut off" },
        { ServerFaults.TenMegabytesChunked, "the reply is larger than 64 KB; cut off" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Each_fault_fails_with_a_message_for_the_log(string fault, string message)
    {
        using var server = new LoopbackHttpServer(ServerFaults.Answer(fault));
        using var client = new HttpWebClient();

        // Any exception type will do, since the message is what counts. A hang fails too, because
        // the cap's own exception has another text.
        var failure = await Assert.ThrowsAnyAsync<Exception>(() => client.GetStringAsync(server.Root + "tasks", CancellationToken.None).WaitAsync(Patience));

        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public async Task A_server_that_is_not_there_fails_at_once()
    {
        int port;
        using (var gone = new LoopbackHttpServer(LoopbackHttpServer.Text("")))
        {
            // A port that was in use a moment ago and is now closed, so the connection is refused
            // instead of reaching some other server.
            port = gone.Port;
        }

        using var client = new HttpWebClient();
        var failure = await Assert.ThrowsAsync<HttpRequestException>(
            () => client.GetStringAsync($"http://127.0.0.1:{port}/tasks", CancellationToken.None).WaitAsync(Patience));

        // The wording comes from the operating system, so only the one word is looked for, in any
        // case.
        Assert.Contains("refused", failure.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task A_reply_that_never_ends_times_out_on_the_real_clock_after_ten_seconds()
    {
        using var server = new LoopbackHttpServer(ServerFaults.Answer(ServerFaults.NeverEnds));
        var clock = new FakeTimeProvider();
        using var client = new HttpWebClient(clock: clock);

        var request = client.GetStringAsync(server.Root + "tasks", CancellationToken.None);
        // The clock may move only once the request is under way. Moved earlier, the time could
        // pass before the client began to count it.
        Assert.True(server.WaitForRequests(1, Patience));
        clock.Advance(TimeSpan.FromSeconds(9.9));
        // Real time, giving a timeout that fired too early the chance to show.
        await Task.Delay(200);
        Assert.False(request.IsCompleted);

        // Brings the fake clock from 9.9 to the full 10 seconds.
        clock.Advance(TimeSpan.FromSeconds(0.1));
        var failure = await Assert.ThrowsAsync<TimeoutException>(() => request.WaitAsync(Patience));

        // The cap would throw a TimeoutException as well, so the message is what proves that the
        // client gave up by itself.
        Assert.Equal("no complete reply within 10 s", failure.Message);
    }

    [Fact]
    public async Task Shutting_the_game_down_cancels_a_request_without_calling_it_a_timeout()
    {
        using var server = new LoopbackHttpServer(ServerFaults.Answer(ServerFaults.NeverEnds));
        using var client = new HttpWebClient();
        using var shutdown = new CancellationTokenSource();

        var request = client.GetStringAsync(server.Root + "tasks", shutdown.Token);
        Assert.True(server.WaitForRequests(1, Patience));
        await shutdown.CancelAsync();

        // TimeoutException doesn't derive from OperationCanceledException, so a shutdown reported
        // as a timeout would fail here.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => request.WaitAsync(Patience));
    }
}
