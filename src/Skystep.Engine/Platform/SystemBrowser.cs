namespace Skystep.Engine;

/// <summary>The current context's system browser, for game code.</summary>
public static class SystemBrowser
{
    /// <summary>
    /// Opens <paramref name="address"/> in the browser. An address that is not plain http or https is logged and
    /// ignored, as failures are soft in game code; the result says whether it was handed on.
    /// </summary>
    public static bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            PlatformLog.Warning($"Not opening \"{address}\" in the browser: only http and https addresses are allowed.");
            return false;
        }

        EngineContext.Current.Browser.Open(uri);
        return true;
    }
}
