/*
 * Checks that the fever notice can arrive, be answered and leave with the time scale at 0. Both
 * tests stop game time before the pop and then advance the runner, so movement can only come from
 * animations that run on real time.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

/// <summary>The fever notice is popped while the game is stopped (time scale 0) and is the only way to restart it.</summary>
public sealed class FeverNoticeTests
{
    [Fact]
    public void In_a_stopped_game_the_notice_drops_in_from_the_top_edge_and_its_layer_fades_in()
    {
        using var h = new WindowStackHarness();
        h.TimeScale = 0f;

        h.Helper.PopConfirmWindowFever(string.Empty, "In fever mode, more animals will appear!", false, null);
        // One frame starts the drop, so startY is sampled just below the edge; the 0.45 s that
        // follow must bring the window to rest at 0.
        h.Runner.RunFrames(1);
        var window = h.LastWindow.SceneObject;
        var layer = h.Helper.blackLayers.Single().GetComponent<Image>()!;
        var startY = window.Transform.Position.Y;
        h.Runner.RunSeconds(0.45f);

        Assert.InRange(startY, 800f, 1140f); // one frame down from the top edge, 1140
        Assert.Equal(0f, window.Transform.Position.Y, 3);
        Assert.Equal(ROWindowsHelper.BlackLayerAlpha, layer.Color.A);
    }

    [Fact]
    public void In_a_stopped_game_the_confirm_tap_reaches_the_callback_and_the_notice_and_its_layer_leave()
    {
        using var h = new WindowStackHarness();
        h.TimeScale = 0f;
        var heard = new List<bool>();
        h.Helper.PopConfirmWindowFever(string.Empty, "In fever mode, more animals will appear!", false, heard.Add);
        h.Runner.RunSeconds(0.5f);
        var window = h.LastWindow.SceneObject;
        var layer = h.Helper.blackLayers.Single();

        h.Tap(window.Find("Confirm")!);
        // The samples after the tap follow the order of leaving: at about 0.2 s the window is
        // rising, by 0.5 s it is destroyed while its layer is still fading, and by 0.85 s the
        // layer is gone too.
        h.Runner.RunSeconds(0.2f);
        var risingY = window.Transform.Position.Y;
        h.Runner.RunSeconds(0.3f);
        var windowGone = !SceneObject.IsAlive(window);
        var layerAlphaWhileFading = layer.GetComponent<Image>()!.Color.A;
        h.Runner.RunSeconds(0.35f);

        Assert.Equal([true], heard);
        Assert.True(risingY > 300f, $"slides up out of view, was at {risingY}");
        Assert.True(windowGone);
        Assert.InRange(layerAlphaWhileFading, 0.01f, 0.69f);
        Assert.False(SceneObject.IsAlive(layer));
        Assert.Empty(h.Helper.blackLayers);
        // The callback here only records the answer, so the unchanged 0 shows that closing the
        // notice does not restart time by itself.
        Assert.Equal(0f, h.Runner.Context.Time.TimeScale);
    }
}
