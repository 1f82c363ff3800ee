using System.Net;

namespace Skystep.Engine;

/// <summary>
/// GET requests through one shared <see cref="HttpClient"/>, within limits a game can live with: the whole
/// exchange, reply included, must end within <see cref="Timeout"/> of real time (a paused game does not stop the
/// clock, and a server that never finishes its reply cannot hold a routine), a reply larger than
/// <see cref="MaxReplyBytes"/> is cut off and counts as a failure, and redirects are followed only to http and
/// https addresses. Failures come back as exceptions with a message for the log.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxReplyBytes = 64 * 1024;
    public const int MaxRedirects = 5;

    private readonly Lock clientMaking = new();
    private HttpClient? client;
    private readonly TimeProvider clock;

    /// <param name="clock">The real clock the time limit runs on; tests hand in one they move themselves.</param>
    public HttpWebClient(TimeSpan? timeout = null, int maxReplyBytes = DefaultMaxReplyBytes, TimeProvider? clock = null)
    {
        Timeout = timeout ?? DefaultTimeout;
        MaxReplyBytes = maxReplyBytes;
        this.clock = clock ?? TimeProvider.System;
    }

    public TimeSpan Timeout { get; }

    public int MaxReplyBytes { get; }

    public async Task<string> GetStringAsync(string url, CancellationToken cancellation)
    {
        using var deadline = new CancellationTokenSource(Timeout, clock);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellation, deadline.Token);
        try
        {
            // Off the caller's thread from the first step, so not even a slow name look-up can hold up a frame.
            return await Task.Run(() => Fetch(new Uri(url), linked.Token), linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !cancellation.IsCancellationRequested)
        {
            throw new TimeoutException($"no complete reply within {Timeout.TotalSeconds:0.###} s");
        }
    }

    public void Dispose() => client?.Dispose();

    private async Task<string> Fetch(Uri address, CancellationToken cancellation)
    {
        for (var redirects = 0; ; redirects++)
        {
            using var response = await Client().GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                if (!WebAddress.IsOpenable(next))
                {
                    throw new HttpRequestException($"refused a redirect to {next}: only http and https addresses are followed");
                }

                if (redirects == MaxRedirects)
                {
                    throw new HttpRequestException($"more than {MaxRedirects} redirects");
                }

                address = next;
                continue;
            }

            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd(), null, response.StatusCode);
            }

            return await BoundedReply.ReadAsync(response.Content, MaxReplyBytes, cancellation).ConfigureAwait(false);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is
        HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>
    /// The shared client, made on the first request: most games send none, and the networking libraries it loads
    /// cost a few megabytes of memory and some start-up time.
    /// </summary>
    private HttpClient Client()
    {
        lock (clientMaking)
        {
            // Redirects are followed here, so each new address can be checked before anything is sent to it.
            return client ??= new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        }
    }
}
