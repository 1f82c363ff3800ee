/*
 * Turns a fault name into a request handler that LoopbackHttpServer runs for each request. Answer
 * picks the reply by name: error statuses and bad bodies go through LoopbackHttpServer.Send,
 * redirects through Redirect, and oversized or stalled bodies through Large and NeverEnding.
 * Nothing is kept between requests, so a server given one fault repeats it.
 */
using System.Net;
using System.Text;

namespace Skystep.Testing;

/// <summary>The ways a server lets a client down, by name, as answers for <see cref="LoopbackHttpServer"/>.</summary>
internal static class ServerFaults
{
    public const string Status500 = "500";
    public const string Status404 = "404";
    public const string Garbage = "garbage";
    public const string TruncatedJson = "truncated JSON";
    public const string RedirectToFtp = "redirect to ftp";
    public const string RedirectToFile = "redirect to a file";
    public const string RedirectLoop = "redirect loop";
    public const string TenMegabytes = "10 MB with its length";
    public const string TenMegabytesChunked = "10 MB without a length";
    public const string NeverEnds = "never ends";

    public const string GarbageText = "<html>surely not JSON";
    /// <summary>
    /// Cut inside a key, yet Send declares the length of the cut text, so the HTTP reply is
    /// complete and only reading the JSON can fail.
    /// </summary>
    public const string TruncatedText = """[{"appid": "farm.app", "tasks": [{"event": "install", "awa""";

    /// <summary>
    /// The switch runs per request, so an unknown name throws when a request is handled, not when
    /// Answer is called.
    /// </summary>
    public static Func<HttpListenerContext, CancellationToken, Task> Answer(string fault) => (context, stopping) => fault switch
    {
        Status500 => LoopbackHttpServer.Send(context.Response, "oops", 500, stopping),
        Status404 => LoopbackHttpServer.Send(context.Response, "none here", 404, stopping),
        Garbage => LoopbackHttpServer.Send(context.Response, GarbageText, 200, stopping),
        TruncatedJson => LoopbackHttpServer.Send(context.Response, TruncatedText, 200, stopping),
        RedirectToFtp => Redirect(context.Response, "ftp://127.0.0.1/tasks"),
        RedirectToFile => Redirect(context.Response, "file:///etc/passwd"),
        RedirectLoop => Redirect(context.Response, context.Request.RawUrl ?? "/"),
        TenMegabytes => Large(context.Response, chunked: false, stopping),
        TenMegabytesChunked => Large(context.Response, chunked: true, stopping),
        NeverEnds => NeverEnding(context.Response, stopping),
        _ => throw new ArgumentException("no such fault: " + fault, nameof(fault)),
    };

    /// <summary>
    /// Replies 302 with no body. The loop fault passes the request's own path and query, so a
    /// client that follows it asks for the same thing again.
    /// </summary>
    public static Task Redirect(HttpListenerResponse response, string location)
    {
        response.StatusCode = 302;
        response.RedirectLocation = location;
        response.Close();
        return Task.CompletedTask;
    }

    /// <summary>Sends the headers and the start of a reply, then nothing more until the server stops.</summary>
    private static async Task NeverEnding(HttpListenerResponse response, CancellationToken stopping)
    {
        response.SendChunked = true;
        await response.OutputStream.WriteAsync("[{"u8.ToArray(), stopping);
        await response.OutputStream.FlushAsync(stopping);
        // Ends only by cancellation; the server's own Answer catches that and aborts the
        // connection.
        await Task.Delay(Timeout.Infinite, stopping);
    }

    private static async Task Large(HttpListenerResponse response, bool chunked, CancellationToken stopping)
    {
        const int size = 10 * 1024 * 1024;
        var block = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
        response.SendChunked = chunked;
        if (!chunked)
        {
            response.ContentLength64 = size;
        }

        // 10,485,760 bytes in blocks of 65,536 make exactly 160 writes, so the total matches the
        // declared length; a block size that does not divide it would overshoot.
        for (var sent = 0; sent < size; sent += block.Length)
        {
            await response.OutputStream.WriteAsync(block, stopping);
        }

        response.Close();
    }
}
