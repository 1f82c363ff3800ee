/*
 * Tests how ROWindowsHelper stacks the black layers it lays behind menus and pop-ups. Each test
 * builds its own WindowStackHarness, opens layers through the helper, runs frames for the fades,
 * then checks the blackLayers list and the scene objects. The list runs from bottom to top, and a
 * dismissal takes the last entry whichever menu asked for it. Several tests therefore depend on
 * the order of opening and closing.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

public sealed class BlackLayerStackTests
{
    [Fact]
    public void Two_pop_ups_closed_in_reverse_order_leave_no_black_layer_behind()
    {
        using var h = new WindowStackHarness();
        var settings = h.AddMenu("Settings");
        // A menu shown at 30 gets its layer at 29, one below, so the layer covers what lies behind
        // the menu but not the menu itself.
        h.Helper.ShowMenuAndLayBlackLayerNoAnimation(settings, 30);
        h.Helper.PopConfirmWindow("HOW TO PLAY", "Tap to hop.", false, null, 50, TextAnchor.MiddleLeft);
        h.Runner.RunSeconds(0.5f);

        // Confirming closes the window and takes the top layer, the window's own, which leaves the
        // settings' layer for the dismissal below.
        h.Tap(h.LastWindow.SceneObject.Find("Confirm")!);
        h.Runner.RunSeconds(0.5f);
        h.Helper.DismissMenuAndLayBlackLayerNoAnimation(settings, remove: false);
        h.Runner.RunSeconds(0.4f);

        // Windows, stack and scene objects are checked separately, since a layer could leave the
        // list and still stay in the scene.
        Assert.Empty(h.Windows);
        Assert.Empty(h.Helper.blackLayers);
        Assert.Empty(h.LayerObjects);
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void Closed_in_the_order_of_opening_the_first_dismissal_takes_the_second_pop_ups_layer()
    {
        using var h = new WindowStackHarness();
        var settings = h.AddMenu("Settings");
        h.Helper.ShowMenuAndLayBlackLayerNoAnimation(settings, 30);
        h.Helper.PopConfirmWindow("HOW TO PLAY", "Tap to hop.", false, null, 50, TextAnchor.MiddleLeft);
        h.Runner.RunSeconds(0.5f);
        // Both layers are taken now, while the list holds two; after the dismissal index 1 no
        // longer exists.
        var settingsLayer = h.Helper.blackLayers[0];
        var windowLayer = h.Helper.blackLayers[1];

        h.Helper.DismissMenuAndLayBlackLayerNoAnimation(settings, remove: false);
        h.Runner.RunSeconds(0.4f);

        // The settings menu was dismissed, yet its layer is the one left, at 29, while the window
        // stays open above it.
        Assert.Equal([settingsLayer], h.Helper.blackLayers);
        Assert.False(SceneObject.IsAlive(windowLayer));
        Assert.Equal(29, settingsLayer.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(h.LastWindow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dismissing_with_an_empty_stack_logs_it_and_still_puts_the_menu_away()
    {
        using var h = new WindowStackHarness();
        var pause = h.AddMenu("Pause");
        // Switched on first, so that the final check shows the dismissal itself put the menu away.
        pause.SetActive(true);

        h.Helper.DismissLastBlackLayer(animated: true);
        h.Helper.DismissMenuAndLayBlackLayerNoAnimation(pause, remove: false);

        // One message comes from the direct call and one from the menu's dismissal, which goes on
        // to hide the menu after logging.
        Assert.Equal(2, h.Runner.Log.Count(ROWindowsHelper.NoBlackLayerMessage));
        Assert.False(pause.ActiveSelf);
    }

    [Theory]
    [InlineData("the layout's own screen", 1242, 2280, false)]
    [InlineData("a taller screen: the root is higher than 2280", 1080, 2400, false)]
    [InlineData("a wider screen: the root is wider than 1242", 1600, 2000, false)]
    [InlineData("laid on the interface root itself, as the reload's fade is", 1600, 2000, true)]
    public void A_black_layer_covers_the_whole_interface_root_centred_on_it(string why, int width, int height, bool onRoot)
    {
        using var h = new WindowStackHarness(width, height);
        h.Runner.RunFrames(1);

        var layer = h.Helper.ShowBlackLayer(onRoot ? h.Root : h.Helper.SceneObject, 90, animated: false, 1f);
        h.Runner.RunFrames(1);

        var (min, max) = layer.RectTransform!.WorldCorners();
        var (rootMin, rootMax) = h.Root.RectTransform!.WorldCorners();
        // Compares corners, not sizes, so a layer that is large enough but shifted off the root
        // still fails; the case's text becomes the failure message.
        Assert.True(min.X <= rootMin.X && min.Y <= rootMin.Y && max.X >= rootMax.X && max.Y >= rootMax.Y, why);
        Assert.Equal((rootMin + rootMax).X / 2f, (min + max).X / 2f, 2);
        Assert.Equal((rootMin + rootMax).Y / 2f, (min + max).Y / 2f, 2);
        Assert.Equal(ROWindowsHelper.BlackLayerScale, layer.Transform.LocalScale);
        var canvas = layer.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        // With OverrideSorting on, the layer's own 90 counts and not the order of the canvas it
        // sits under.
        Assert.Equal(90, canvas.EffectiveSortingOrder);
    }

    [Fact]
    public void An_animated_layer_fades_in_to_its_alpha_in_a_stopped_game_and_an_unanimated_one_keeps_the_template_colour()
    {
        using var h = new WindowStackHarness();
        // With game time stopped, the fade can only advance on unscaled time; a fade on scaled
        // time would stay at its starting alpha.
        h.TimeScale = 0f;

        var fading = h.Helper.ShowBlackLayer(h.Helper.SceneObject, 90, animated: true, 1f).GetComponent<Image>()!;
        var still = h.Helper.ShowBlackLayer(h.Helper.SceneObject, 91, animated: false, 1f).GetComponent<Image>()!;
        // Half of a 0.3 second fade, so alpha is near 0.5, compared to one decimal; the further
        // 0.2 seconds carry it past the end.
        h.Runner.RunSeconds(0.15f);
        var halfway = fading.Color.A;
        h.Runner.RunSeconds(0.2f);

        Assert.Equal(0.5f, halfway, 1);
        Assert.Equal(1f, fading.Color.A);
        // The unanimated layer was also given alpha 1 but ignores it and keeps the template's.
        Assert.Equal(ROWindowsHelper.BlackLayerAlpha, still.Color.A);
        Assert.Equal(Color.Black.WithAlpha(ROWindowsHelper.BlackLayerAlpha), still.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_top_layer_leaves_the_stack_at_once_and_the_scene_after_its_fade(bool animated)
    {
        using var h = new WindowStackHarness();
        h.TimeScale = 0f;
        var bottom = h.Helper.ShowBlackLayer(h.Helper.SceneObject, 29, animated: false, 0.7f);
        var top = h.Helper.ShowBlackLayer(h.Helper.SceneObject, 49, animated: false, 0.7f);

        h.Helper.DismissLastBlackLayer(animated);
        // Read before any frame runs, to tell immediate destruction from a fade that has only
        // begun.
        var goneAtOnce = !SceneObject.IsAlive(top);
        h.Runner.RunSeconds(0.15f);
        // A destroyed layer counts as alpha 0, which avoids asking it for its Image. In the
        // animated case half of 0.7 gives the expected 0.35.
        var alphaHalfway = SceneObject.IsAlive(top) ? top.GetComponent<Image>()!.Color.A : 0f;
        h.Runner.RunSeconds(0.2f);

        Assert.Equal([bottom], h.Helper.blackLayers);
        Assert.Equal(!animated, goneAtOnce);
        Assert.Equal(animated ? 0.35f : 0f, alphaHalfway, 1);
        Assert.False(SceneObject.IsAlive(top));
        Assert.True(SceneObject.IsAlive(bottom));
    }

    [Fact]
    public void The_window_stack_registers_itself_and_pop_ups_become_its_children()
    {
        using var h = new WindowStackHarness();
        var window = h.Helper.PopLoadingWindow("Wait");

        Assert.Same(h.Helper, ROWindowsHelper.getInstance());
        Assert.Same(h.Helper.SceneObject, window.Parent);
        Assert.All(h.Helper.blackLayers, l => Assert.Same(h.Helper.SceneObject, l.Parent));
        Assert.Equal(Vector2.Zero, h.Helper.RectTransform!.AnchoredPosition);
        // The helper fills the root with no offset, so pop-ups and layers parented to it share the
        // root's area.
        Assert.Equal(h.Root.RectTransform!.Size, h.Helper.RectTransform.Size);
    }
}
