using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Sets up the cross-promotion client for a launch from the player's setting: the server's base address, or none.
/// Nothing is ever sent without one, and only an http or https address without a query, a fragment or a user's
/// name and password is taken (request paths are appended to it, and every request is logged whole).
/// </summary>
public static class CrossPromotion
{
    /// <summary>Configures the launch's client (made now if need be) and says in the log what it will do.</summary>
    public static ROKestroHandler Install(string? serverAddress)
    {
        var handler = ROKestroHandler.Instance;
        handler.bridge = RONativeBridge.Instance;
        handler.root = ServerRoot(serverAddress);
        if (handler.root is not null)
        {
            PlatformLog.Info($"cross-promotion: the home screen asks {handler.root} for install tasks once this launch");
        }

        return handler;
    }

    /// <summary>The address as a base ending with "/", or none (a refused one is logged, once, here).</summary>
    public static string? ServerRoot(string? serverAddress)
    {
        if (string.IsNullOrWhiteSpace(serverAddress))
        {
            PlatformLog.Info("cross-promotion: no server is set; nothing is sent");
            return null;
        }

        var quoted = HostLineParser.Quote(serverAddress);
        if (!WebAddress.TryParse(serverAddress, out var address))
        {
            return Refuse(quoted, "only http and https addresses are accepted");
        }

        if (address.Query.Length > 0 || address.Fragment.Length > 0 || address.UserInfo.Length > 0)
        {
            return Refuse(quoted, "it must not carry a query, a fragment or a user name");
        }

        var text = address.AbsoluteUri;
        return text.EndsWith('/') ? text : text + "/";
    }

    private static string? Refuse(string quoted, string why)
    {
        PlatformLog.Warning($"cross-promotion: the server address {quoted} is refused ({why}); nothing is sent");
        return null;
    }
}
