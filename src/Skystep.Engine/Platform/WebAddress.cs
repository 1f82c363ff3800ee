namespace Skystep.Engine;

/// <summary>Which addresses the browser may open and web requests may go to: absolute http and https ones, nothing else.</summary>
public static class WebAddress
{
    /// <summary>
    /// Parses <paramref name="text"/> as an address the browser may open. Other schemes (file, javascript, a
    /// custom handler) are refused, because the browser seam would otherwise launch arbitrary local programs.
    /// </summary>
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if (!IsOpenable(parsed))
        {
            return false;
        }

        address = parsed;
        return true;
    }

    public static bool IsOpenable(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host);
}
