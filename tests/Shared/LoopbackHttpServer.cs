using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skystep.Testing;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port, for tests of code that makes requests: every request is recorded
/// (its path and query exactly as sent) and answered by the test's handler, each on its own task so one that
/// hangs holds up no other. Loopback only; it stops when disposed, ending the hanging replies with it.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Func<HttpListenerContext, CancellationToken, Task> handler;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly Task serving;

    public LoopbackHttpServer(Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        this.handler = handler;
        (listener, Port) = Listen();
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The server's base address, ending with "/".</summary>
    public string Root => $"http://127.0.0.1:{Port}/";

    /// <summary>Each request's path and query as it arrived ("/production/getAdSource?device=cn&amp;…"), in order.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    /// <summary>Answers every request with <paramref name="text"/> and <paramref name="status"/>.</summary>
    public static Func<HttpListenerContext, CancellationToken, Task> Text(string text, int status = 200) =>
        (context, stopping) => Send(context.Response, text, status, stopping);

    public static async Task Send(HttpListenerResponse response, string text, int status, CancellationToken stopping)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        response.StatusCode = status;
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes, stopping);
        response.Close();
    }

    /// <summary>True once <paramref name="count"/> requests have arrived, false if they did not within <paramref name="wait"/>.</summary>
    public bool WaitForRequests(int count, TimeSpan wait)
    {
        var end = DateTime.UtcNow + wait;
        while (requests.Count < count)
        {
            if (DateTime.UtcNow > end)
            {
                return false;
            }

            Thread.Sleep(5);
        }

        return true;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The accept loop ends on the closed listener; that is the way out.
        }

        stop.Dispose();
    }

    private static (HttpListener Listener, int Port) Listen()
    {
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                // Another process took the port between the probe and the start; try another.
                listener.Close();
            }
        }
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            requests.Enqueue(context.Request.RawUrl ?? string.Empty);
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            await handler(context, stop.Token);
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client hung up (a reply cut off on purpose) or the server is stopping: drop the connection.
            try
            {
                context.Response.Abort();
            }
            catch (ObjectDisposedException)
            {
                // Already gone.
            }
        }
    }
}
