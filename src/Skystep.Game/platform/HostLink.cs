using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Chooses the desktop's host: the stand-in, or an outside program on a local socket when a path is given.</summary>
public static class HostLink
{
    /// <summary>Registers the host's bridge class with the game of <paramref name="context"/>; the socket, if any, is what to dispose when the game ends.</summary>
    public static IDisposable? Install(EngineContext context, ContentCatalogue content, string? socketPath)
    {
        if (socketPath is not null)
        {
            try
            {
                var socket = HostSocket.Open(socketPath);
                context.AddSystem(FramePhase.Input, socket);
                GameState.Of(context).HostBridgeFactories[SendMsgAndroidUtil.JavaClassStr] = () => socket;
                PlatformLog.Info($"host socket: waiting for a host program at {socket.Path}");
                return socket;
            }
            catch (Exception exception) when (exception is IOException or System.Net.Sockets.SocketException or UnauthorizedAccessException or PlatformNotSupportedException)
            {
                PlatformLog.Error($"host socket: cannot listen at {socketPath} ({exception.Message}); the built-in host stands in");
            }
        }

        GameState.Of(context).HostBridgeFactories[SendMsgAndroidUtil.JavaClassStr] = () => new HostStandIn(content);
        return null;
    }
}
