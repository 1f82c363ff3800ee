using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Shows the about and more-games entries only in the "kestro003" channel's build. Decided once, when it first
/// becomes active: a later channel callback does not change them.
/// </summary>
public sealed class SettingHome : Component
{
    public const string EntriesChannel = "kestro003";

    public SceneObject? about;
    public SceneObject? more;

    protected override void Start()
    {
        var show = HostHelper.Current_ChannelID == EntriesChannel;
        about?.SetActive(show);
        more?.SetActive(show);
    }
}
