using System.Globalization;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>
/// Where a button of a scene is, as the script's tap wants it: game-area pixels from the lower-left corner, the
/// interface's layout size scaled to fit the window. The button is found in the scene built headless.
/// </summary>
internal static class InterfacePoint
{
    public static string TapLine(long frame, string scene, string buttonPath, (int Width, int Height) window)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Store = new MemoryKeyValueStore() });
        GameScenes.Register(runner.Context, ContentCatalogue.LoadGameAssets());
        runner.Context.Scenes.LoadScene(scene);
        runner.RunFrames(1);
        var button = runner.Context.Scenes.ActiveScene!.Find(buttonPath)
            ?? throw new InvalidOperationException($"No \"{buttonPath}\" in the {scene} scene.");
        var centre = button.RectTransform!.AnchoredPosition;
        var layout = GameLayout.ReferenceResolution;
        var scale = MathF.Min(window.Width / layout.X, window.Height / layout.Y);
        var (x, y) = ((layout.X / 2f + centre.X) * scale, (layout.Y / 2f + centre.Y) * scale);
        return string.Create(CultureInfo.InvariantCulture, $"{frame} tap {x:0} {y:0}");
    }
}
