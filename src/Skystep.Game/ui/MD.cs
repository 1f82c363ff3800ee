using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Tells the host, once, that the logo is on screen.</summary>
public sealed class MD : Component
{
    protected override void Start() => SendMsgAndroidUtil.Instance?.ClickOpenUIBtn("HostLogo", true);
}
