using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The desktop's host application: it takes every message the game sends, plays a simulated video for each
/// rewarded-video request and grants it afterwards, and, as a host does when the game makes its bridge object,
/// tells the game its platform, channel and version. Every answer goes through the host channel, as on a phone.
/// </summary>
public sealed class HostStandIn : IHostBridge
{
    public const string PlatformType = "Desktop";
    public const string ChannelId = "kestro004";
    public const string RewardPrefix = "Reward";

    private readonly ContentCatalogue content;

    public HostStandIn(ContentCatalogue content)
    {
        this.content = content;
        var host = EngineContext.Current.Host;
        host.Post(HostMessageTargets.HostHelperName, "Host_GetPlatformTypeCallBack", PlatformType);
        host.Post(HostMessageTargets.HostHelperName, "Host_GetChannelIDCallBack", ChannelId);
        host.Post(HostMessageTargets.HostHelperName, "Host_GetVersionCallBack", Version);
    }

    /// <summary>The game's version in three parts, as a host reads it from its package.</summary>
    public static string Version { get; } = typeof(HostStandIn).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";

    public void invoke(string message)
    {
        PlatformLog.Info("host message: " + message);
        if (message.Length <= RewardPrefix.Length || !message.StartsWith(RewardPrefix, StringComparison.Ordinal))
        {
            return;
        }

        if (SimulatedVideo.IsPlaying)
        {
            PlatformLog.Info("host stand-in: a video is playing already; " + message + " is ignored");
            return;
        }

        SimulatedVideoBuilder.Show(content, message);
    }
}
