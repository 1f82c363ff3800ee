namespace Skystep.Engine;

/// <summary>The headless browser: opens nothing and remembers every address, so tests can read what would have opened.</summary>
public sealed class RecordingSystemBrowser : ISystemBrowser
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address)
    {
        if (!WebAddress.IsOpenable(address))
        {
            throw new ArgumentException($"Only http and https addresses open in the browser, not {address}.", nameof(address));
        }

        opened.Add(address);
    }
}
