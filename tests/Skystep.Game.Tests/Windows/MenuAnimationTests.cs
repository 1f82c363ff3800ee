/*
 * Checks how the window stack animates menus in and out: timing, scale, choice of clock, and the
 * black layer that goes with each menu. The tests add a hidden menu through the harness, show or
 * dismiss it with the helper, and sample its scale, alpha and rotation after running the clock. A
 * dismissal takes half a second, so each test must run past that before it reads a final state.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

public sealed class MenuAnimationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animated_dismissal_puts_the_menu_away_half_a_second_after_the_call(bool remove)
    {
        using var h = new WindowStackHarness();
        var menu = h.AddMenu("Settings");
        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
        h.Runner.RunSeconds(1f);

        h.Helper.DismissMenuAndLayBlackLayerWithAnimation(menu, remove, isIndependentUpdate: false);
        // The two runs bracket the half second: at 0.45 s the menu and its layer must still be
        // there, and at 0.55 s both must be gone.
        h.Runner.RunSeconds(0.45f);
        var shownBefore = SceneObject.IsAlive(menu) && menu.ActiveSelf;
        var layerBefore = h.Helper.blackLayers.Count;
        h.Runner.RunSeconds(0.1f);

        Assert.True(shownBefore);
        Assert.Equal(1, layerBefore);
        Assert.Equal(!remove, SceneObject.IsAlive(menu));
        Assert.False(menu.ActiveInHierarchy);
        Assert.Empty(h.Helper.blackLayers);
        if (!remove)
        {
            // Kept for reuse: faded out and back inside its parent's sorting until shown again.
            Assert.Equal(0f, menu.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(menu.GetComponent<Canvas>()!.OverrideSorting);
        }
    }

    /// <summary>
    /// The expected scale is 0.56 divided by the screen ratio, and 1 when the screen is narrower.
    /// 1080 / 1920 is 0.5625, giving 0.99556; 1536 / 2048 is 0.75, giving 0.74667; 1242 / 2280 is
    /// about 0.545, so it stays at 1.
    /// </summary>
    [Theory]
    [InlineData("the layout's own ratio", 1242, 2280, 1f)]
    [InlineData("9 : 16, just past 0.56", 1080, 1920, 0.99556f)]
    [InlineData("a 3 : 4 tablet", 1536, 2048, 0.74667f)]
    public void A_menu_with_a_layout_adjuster_rests_at_its_screen_scale_every_time_it_is_shown(string why, int width, int height, float scale)
    {
        using var h = new WindowStackHarness(width, height);
        var menu = h.AddMenu("About", withAdjuster: true);
        var restingScales = new List<float>();

        // Repeated because leaving changes the scale. If each showing multiplied what was there
        // instead of setting it afresh, the rounds would drift apart.
        for (var i = 0; i < 3; i++)
        {
            h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
            h.Runner.RunSeconds(1f);
            restingScales.Add(menu.Transform.LocalScale.X);
            h.Helper.DismissMenuAndLayBlackLayerWithAnimation(menu, remove: false, isIndependentUpdate: false);
            h.Runner.RunSeconds(1f);
        }

        Assert.All(restingScales, s => Assert.Equal(scale, s, 4));
        // The loop guarantees the count; this assert is here to make use of the row's description.
        Assert.True(restingScales.Count == 3, why);
        // The leaving scale is the plain constant, not multiplied by the screen factor.
        Assert.Equal(ROWindowsHelper.MenuLeavingScale, menu.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_menu_without_an_adjuster_comes_back_at_scale_one_after_leaving_at_scale_two()
    {
        // A tablet screen on purpose: were the screen scale applied to menus without an adjuster,
        // this one would rest at 0.74667 instead of 1.
        using var h = new WindowStackHarness(1536, 2048);
        var menu = h.AddMenu("Settings");
        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
        h.Runner.RunSeconds(1f);
        h.Helper.DismissMenuAndLayBlackLayerWithAnimation(menu, remove: false, isIndependentUpdate: false);
        h.Runner.RunSeconds(1f);
        var afterLeaving = menu.Transform.LocalScale;

        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
        h.Runner.RunSeconds(1f);

        Assert.Equal(new Vector3(2f), afterLeaving);
        Assert.Equal(Vector3.One, menu.Transform.LocalScale);
    }

    [Fact]
    public void Showing_a_menu_fades_it_in_rocks_it_and_grows_it_from_nothing_with_an_overshoot()
    {
        using var h = new WindowStackHarness();
        var menu = h.AddMenu("Settings");
        var group = menu.GetComponent<CanvasGroup>()!;
        var alphas = new List<float>();
        var scales = new List<float>();
        var rotations = new List<float>();

        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
        for (var frame = 0; frame < 60; frame++)
        {
            // Index i holds the state after i + 1 frames, so alphas[12] is read after 13 frames
            // and scales[31] after 32.
            h.Runner.RunFrames(1);
            alphas.Add(group.Alpha);
            scales.Add(menu.Transform.LocalScale.X);
            rotations.Add(menu.Transform.LocalRotationZ);
        }

        Assert.True(menu.ActiveSelf);
        Assert.True(alphas[0] < 0.2f);
        Assert.Equal(1f, alphas[12]);
        Assert.True(scales[0] < 0.5f);
        Assert.True(scales.Max() > 1.05f, "the out-elastic curve overshoots");
        Assert.Equal(1f, scales[31]);
        // The lower bound proves that the menu really rocks and the upper one limits the swing;
        // the last sample must be level again.
        Assert.True(rotations.Max(MathF.Abs) is > 5f and <= 30f);
        Assert.Equal(0f, rotations[^1], 3);
        Assert.Equal(30, menu.GetComponent<Canvas>()!.EffectiveSortingOrder);
        Assert.Equal(29, h.Helper.blackLayers[0].GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// With time stopped, a menu on real time completes its entry, while one on game time stays at
    /// its starting alpha and scale of 0. The layer must reach full alpha in both rows.
    /// </summary>
    [Theory]
    [InlineData("pause menu: on real time", true, 1f, 1f)]
    [InlineData("settings: on game time, held while it stands", false, 0f, 0f)]
    public void The_menus_own_animation_follows_the_chosen_clock_and_its_layer_always_real_time(
        string why, bool isIndependentUpdate, float alpha, float scale)
    {
        using var h = new WindowStackHarness();
        var menu = h.AddMenu("Pause");
        h.TimeScale = 0f;

        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate);
        h.Runner.RunSeconds(1f);

        Assert.True(alpha == menu.GetComponent<CanvasGroup>()!.Alpha, why);
        Assert.Equal(scale, menu.Transform.LocalScale.X);
        Assert.Equal(ROWindowsHelper.BlackLayerAlpha, h.Helper.blackLayers[0].GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void A_menu_shown_again_while_it_is_still_leaving_ends_up_shown_over_one_layer()
    {
        using var h = new WindowStackHarness();
        var menu = h.AddMenu("Settings");
        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
        h.Runner.RunSeconds(1f);
        h.Helper.DismissMenuAndLayBlackLayerWithAnimation(menu, remove: false, isIndependentUpdate: false);
        // Stops 0.2 s into the half-second leaving, so the dismissal still has its final step
        // ahead when the menu is shown again.
        h.Runner.RunSeconds(0.2f);

        h.Helper.ShowMenuAndLayBlackLayerWithAnimation(menu, 30, isIndependentUpdate: false);
        // Runs well past the moment the first dismissal would have ended, so a leftover step that
        // hid the menu would show up in the asserts.
        h.Runner.RunSeconds(1f);

        Assert.True(menu.ActiveSelf);
        Assert.Equal(Vector3.One, menu.Transform.LocalScale);
        Assert.Equal(1f, menu.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Single(h.Helper.blackLayers);
        // The scene count catches an old layer that has left the helper's list but was not
        // destroyed.
        Assert.Single(h.LayerObjects);
    }
}
