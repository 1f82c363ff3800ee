namespace Skystep.Engine;

/// <summary>GET requests through one shared <see cref="HttpClient"/>, with a timeout so a dead server cannot hang a routine.</summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(15) };

    public Task<string> GetStringAsync(string url, CancellationToken cancellation) => client.GetStringAsync(url, cancellation);

    public void Dispose() => client.Dispose();
}
