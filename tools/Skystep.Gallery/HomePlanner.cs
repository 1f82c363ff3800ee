using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>
/// Plans the home screen's session: frames of its opening motions (the cover lifting, the title falling into
/// place, PLAY breathing, the character bobbing, the gift counting down), the settled home screen, then a tap on
/// the shop button and the shop with the selected character in its spotlight.
/// </summary>
internal static class HomePlanner
{
    public static readonly long[] MotionFrames = [72, 84, 92, 104, 140];
    private const long HomeFrame = 150, ShopTap = 160, ShopFrame = 250;

    public static Session Plan(ulong seed, IReadOnlyDictionary<string, int> progress, (int Width, int Height) window)
    {
        var shots = MotionFrames.Select((frame, i) => ($"motion-{i + 1}", frame)).ToList();
        shots.Add(("home", HomeFrame));
        shots.Add(("shop", ShopFrame));
        return new Session("home", seed, progress, [InterfacePoint.TapLine(ShopTap, GameScene.Name, "UI/HomeLayer/ShopButton", window)], shots)
        {
            Window = window,
        };
    }
}
