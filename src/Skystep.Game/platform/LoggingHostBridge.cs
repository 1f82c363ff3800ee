using Skystep.Engine;

namespace Skystep.Game;

/// <summary>A host that only writes each message it receives to the log.</summary>
public sealed class LoggingHostBridge : IHostBridge
{
    public void invoke(string message) => PlatformLog.Info("host message: " + message);
}
