/*
 * Checks the loading window's label, its place in the sorting, its spinner and its closing for
 * reuse. PopLoadingWindow returns the window's scene object, which the tests inspect directly
 * because it is not looked up among the harness's confirm windows.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

public sealed class LoadingWindowTests
{
    [Theory]
    [InlineData("Starting the recording...", "Starting the recording...")]
    [InlineData("", "LOADING...")]
    public void The_label_shows_the_title_or_keeps_its_own_text_when_the_title_is_empty(string title, string shown)
    {
        using var h = new WindowStackHarness();

        var window = h.Helper.PopLoadingWindow(title);

        Assert.Equal(shown, window.GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void The_loading_window_stands_at_order_150_over_its_layer_and_spins_in_a_stopped_game()
    {
        using var h = new WindowStackHarness();
        h.TimeScale = 0f;

        var window = h.Helper.PopLoadingWindow("Wait");
        var spinner = window.GetComponentInChildren<ROSpinner>()!.Transform;
        // The first rotation is read after one frame, so the comparison measures turning that goes
        // on over time rather than a jump at the start.
        h.Runner.RunFrames(1);
        var before = spinner.LocalRotationZ;
        h.Runner.RunSeconds(0.5f);

        Assert.True(window.ActiveSelf);
        Assert.Equal(ROWindowsHelper.LoadingOrder, window.GetComponent<Canvas>()!.EffectiveSortingOrder);
        Assert.Equal(ROWindowsHelper.LoadingOrder - 1, h.Helper.blackLayers.Single().GetComponent<Canvas>()!.SortingOrder);
        Assert.NotEqual(before, spinner.LocalRotationZ);
    }

    [Fact]
    public void Closing_it_without_removal_hides_it_for_reuse_and_fades_its_layer()
    {
        using var h = new WindowStackHarness();
        var window = h.Helper.PopLoadingWindow("Wait");
        h.Runner.RunSeconds(0.4f);

        h.Helper.DismissMenuAndLayBlackLayerNoAnimation(window, remove: false);
        // Counted before any frame runs: the layer must outlast the call and fade, even though the
        // window itself goes without animation.
        var layerStillFading = h.LayerObjects.Count;
        h.Runner.RunSeconds(0.4f);

        // With remove set to false the window stays alive but inactive, so the same object can be
        // shown again.
        Assert.True(SceneObject.IsAlive(window));
        Assert.False(window.ActiveSelf);
        Assert.Equal(1, layerStillFading);
        Assert.Empty(h.LayerObjects);
        Assert.Empty(h.Helper.blackLayers);
    }
}
