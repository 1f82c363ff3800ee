using System.Text;

namespace Skystep.Engine;

/// <summary>Reads a reply's body as text, but never more than a limit: a larger reply is a failure, not a long wait.</summary>
internal static class BoundedReply
{
    public static async Task<string> ReadAsync(HttpContent content, int maxBytes, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > maxBytes)
        {
            throw TooLarge(maxBytes);
        }

        using var body = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var buffer = new byte[Math.Min(maxBytes + 1, 16 * 1024)];
        using var kept = new MemoryStream();
        while (true)
        {
            var read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            if (kept.Length + read > maxBytes)
            {
                throw TooLarge(maxBytes);
            }

            kept.Write(buffer, 0, read);
        }

        return TextEncoding(content).GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    /// <summary>The charset the reply names, when it is one .NET knows; UTF-8 otherwise.</summary>
    private static Encoding TextEncoding(HttpContent content)
    {
        var charset = content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset))
        {
            return Encoding.UTF8;
        }

        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    private static HttpRequestException TooLarge(int maxBytes) =>
        new($"the reply is larger than {FormatSize(maxBytes)}; cut off");

    private static string FormatSize(int bytes) => bytes % 1024 == 0 ? $"{bytes / 1024} KB" : $"{bytes} bytes";
}
