namespace Skystep.Engine;

/// <summary>Fetches a text by a plain GET request; the engine runs it off the main thread.</summary>
public interface IWebClient
{
    Task<string> GetStringAsync(string url, CancellationToken cancellation);
}
