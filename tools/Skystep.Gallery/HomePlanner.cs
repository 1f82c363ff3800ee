using System.Globalization;
using Skystep.Engine;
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
        var (x, y) = ShopButtonInWindow(window);
        var shots = MotionFrames.Select((frame, i) => ($"motion-{i + 1}", frame)).ToList();
        shots.Add(("home", HomeFrame));
        shots.Add(("shop", ShopFrame));
        return new Session("home", seed, progress, [string.Create(CultureInfo.InvariantCulture, $"{ShopTap} tap {x:0} {y:0}")], shots);
    }

    /// <summary>
    /// The shop button's centre in the script's tap coordinates: game-area pixels from the lower-left corner, the
    /// interface's layout size scaled to fit the window. The button is found in a headless home screen.
    /// </summary>
    private static (float X, float Y) ShopButtonInWindow((int Width, int Height) window)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Store = new MemoryKeyValueStore() });
        GameScenes.Register(runner.Context, ContentCatalogue.LoadGameAssets());
        runner.Context.Scenes.LoadScene(GameScene.Name);
        runner.RunFrames(1);
        var game = runner.Context.Scenes.FindObjectOfType<TGGameController>()!;
        var centre = game.homeLayer.FindChild("ShopButton")!.RectTransform!.AnchoredPosition;
        var layout = GameLayout.ReferenceResolution;
        var scale = MathF.Min(window.Width / layout.X, window.Height / layout.Y);
        return ((layout.X / 2f + centre.X) * scale, (layout.Y / 2f + centre.Y) * scale);
    }
}
