/*
 * Checks how ROLayoutAdjuster scales and moves an element on screens wider than the 0.56
 * width-to-height ratio. One theory varies the screen size and the three switches, and reads back
 * the scale and the anchored position.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

public sealed class LayoutAdjusterTests
{
    /// <summary>
    /// The limit ratio divided by the screen's: 1536 / 2048 is 0.75, so the factor is about 0.7467
    /// and a y of 400 becomes about 298.7.
    /// </summary>
    private const float TabletFactor = 0.56f / 0.75f;

    [Theory]
    [InlineData("3 : 4, all switches on", 1536, 2048, true, true, true, TabletFactor, 400f * TabletFactor)]
    [InlineData("off: neither scales nor places, whatever the other two say", 1536, 2048, false, true, true, 1f, 400f)]
    [InlineData("size only", 1536, 2048, true, true, false, TabletFactor, 400f)]
    [InlineData("place only", 1536, 2048, true, false, true, 1f, 400f * TabletFactor)]
    [InlineData("exactly 0.56 is not adjusted", 560, 1000, true, true, true, 1f, 400f)]
    public void An_adjuster_fits_its_element_once_when_it_first_becomes_active(
        string why, int width, int height, bool autoAdjust, bool adjustSize, bool adjustPos, float scale, float y)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { ScreenWidth = width, ScreenHeight = height });
        var scene = runner.Context.Scenes.CreateScene("test");
        var element = SceneObject.CreateDetached("Panel", isRect: true);
        element.RectTransform!.AnchoredPosition = new Vector2(120f, 400f);
        // The switches and the position are set while the element is detached, so they are in
        // place before the scene first runs the adjuster.
        var adjuster = element.AddComponent<ROLayoutAdjuster>();
        (adjuster.autoAdjust, adjuster.adjustSize, adjuster.adjustPos) = (autoAdjust, adjustSize, adjustPos);
        scene.AddRoot(element);

        runner.RunFrames(3);
        // Switching off and on must not adjust again. A second pass would give 0.7467 squared,
        // about 0.558, and a y near 223.
        element.SetActive(false);
        element.SetActive(true);
        runner.RunFrames(1);

        Assert.True(Vector3.Distance(new Vector3(scale), element.Transform.LocalScale) < 1e-4f, why);
        Assert.Equal(120f, element.RectTransform.AnchoredPosition.X);
        Assert.Equal(y, element.RectTransform.AnchoredPosition.Y, 3);
    }
}
