using System.Net.Sockets;
using System.Text;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Chooses the desktop's host: the stand-in, or an outside program on a local socket when a path is given.</summary>
public static class HostLink
{
    /// <summary>The bytes a Unix socket address has room for, its closing zero included (Linux; macOS has fewer).</summary>
    public static int SocketPathRoom => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 104 : 108;

    /// <summary>
    /// Registers the host's bridge class with the game of <paramref name="context"/> and admits only the host's own
    /// messages; the socket, if any, is what to dispose when the game ends. A socket that cannot be made throws
    /// <see cref="UnusableFileException"/>: the player asked for an outside host, so the game does not quietly
    /// start without it.
    /// </summary>
    public static IDisposable? Install(EngineContext context, ContentCatalogue content, string? socketPath)
    {
        context.Host.Admits = HostMessageTargets.Accepts;
        if (socketPath is not null)
        {
            var socket = OpenSocket(socketPath);
            context.AddSystem(FramePhase.Input, socket);
            HostBridgeClasses.Register(GameState.Of(context), SendMsgAndroidUtil.JavaClassStr, () => socket);
            PlatformLog.Info($"host socket: waiting for a host program at {socket.Path}");
            return socket;
        }

        HostBridgeClasses.Register(GameState.Of(context), SendMsgAndroidUtil.JavaClassStr, () => new HostStandIn(content));
        return null;
    }

    private static HostSocket OpenSocket(string path)
    {
        var length = Encoding.UTF8.GetByteCount(path);
        if (length == 0 || length >= SocketPathRoom)
        {
            throw new UnusableFileException(path, $"a host socket path must be 1 to {SocketPathRoom - 1} bytes long, and this one is {length}");
        }

        try
        {
            return HostSocket.Open(path);
        }
        catch (Exception exception) when (exception is IOException or SocketException or UnauthorizedAccessException
                                              or PlatformNotSupportedException or ArgumentException)
        {
            throw new UnusableFileException(path, "the host socket cannot be made there: " + exception.Message, exception);
        }
    }
}
