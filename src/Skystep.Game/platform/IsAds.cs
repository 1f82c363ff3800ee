using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The advertising notice's close target: a tap on the notice, or the host, hides it.</summary>
public sealed class IsAds : Component
{
    /// <summary>The advertising notice window (scene).</summary>
    public SceneObject? isAdWin;

    public void CloseAdsWin() => isAdWin?.SetActive(false);
}
