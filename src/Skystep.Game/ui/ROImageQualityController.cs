using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Once, when it first becomes active: displays 1080 pixels wide or more get the full-resolution level.</summary>
public sealed class ROImageQualityController : Component
{
    public const int FullResolutionLevel = 3;
    public const int FullResolutionWidth = 1080;

    protected override void Start()
    {
        PlatformLog.Info("quality change is level 2,half res");
        var device = EngineContext.Current.Device;
        if (Screen.Width >= FullResolutionWidth && device.QualityLevel != FullResolutionLevel)
        {
            // Only the level changes here; the backend applies it when it next can.
            device.QualityLevel = FullResolutionLevel;
            PlatformLog.Info("quality change to level 3,full res");
        }
    }
}
