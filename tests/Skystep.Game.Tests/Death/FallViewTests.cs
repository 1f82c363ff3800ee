/*
 * Follows the camera through a fatal fall and through a revive in the real game scene, driven by
 * DeathHarness. The first test steps the fall one frame at a time, comparing the camera with the
 * place where it was held, then projects the tombstone and its ghost to screen points to see that
 * they are in view. The second revives with coins and hops on until the camera must have climbed.
 * Both read the held position only after the death has begun.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Death;

/// <summary>A fall plays out in view: the camera holds still from the fatal hop to the revive menu, and follows again after a revive.</summary>
public sealed class FallViewTests : IDisposable
{
    private readonly DeathHarness run = new(coins: 10);

    /// <summary>
    /// Shares its name with the component type; GetComponent&lt;Camera&gt;() below still means the
    /// type, since a type argument is looked up among types.
    /// </summary>
    private Transform Camera => run.Game.cam.Transform;

    [Fact]
    public void The_camera_holds_still_through_the_fall_so_the_tombstone_and_its_ghost_rise_in_view_below_the_top_bar()
    {
        run.Hop();
        run.Runner.RunSeconds(1f);
        run.Scene.GapBeside(right: true);
        run.Scene.Press(right: true);
        run.Runner.RunFrames(1);
        Assert.False(run.Game.cam.Enabled);

        var heldAt = Camera.Position;
        var frames = 0;
        // Ends when the menu opens or after 600 frames; the assertion after the loop tells the two
        // apart.
        while (!run.MenuOpen && frames++ < 600)
        {
            run.Runner.RunFrames(1);
            Assert.Equal(heldAt, Camera.Position);
        }

        Assert.True(run.MenuOpen);
        var tombstone = run.Game.lastGrave!;
        var ghost = tombstone.GetChild(0);
        Assert.True(ghost.ActiveInHierarchy);
        var topBarBottom = TopBarBottomOnScreen();
        foreach (var shown in new[] { tombstone, ghost })
        {
            var onScreen = run.Game.cam.GetComponent<Camera>()!.WorldToScreenPoint(shown.Transform.Position);
            var screen = run.Runner.Context.Screen;
            Assert.InRange(onScreen.X, 0f, screen.Width);
            // Screen height grows upwards, so being below the bar means a Y smaller than its lower
            // edge.
            Assert.InRange(onScreen.Y, 0f, topBarBottom);
        }
    }

    [Fact]
    public void After_a_revive_the_camera_follows_the_character_again()
    {
        run.DieAndWaitForMenu();
        var heldAt = Camera.Position;
        run.Press("buyButton");
        run.WaitForRevive();
        Assert.True(run.Game.cam.Enabled);

        // Hops several times so that the climb is large enough to show in the camera's height.
        for (var i = 0; i < 6; i++)
        {
            run.Hop();
        }

        run.Runner.RunSeconds(1f);
        Assert.True(Camera.Position.Y > heldAt.Y, "the camera climbs after the character again");
    }

    public void Dispose() => run.Dispose();

    /// <summary>The screen height of the lowest edge among the stamina bar, the score and the best line.</summary>
    private float TopBarBottomOnScreen()
    {
        var parts = new[] { run.Game.hpSlider.SceneObject, run.Game.scoreText.SceneObject, run.Game.gameUITopScoreText.SceneObject };
        // Takes the lowest of the three lower corners, so a point under the result is clear of the
        // three parts.
        return parts.Min(part =>
        {
            var (min, _) = part.RectTransform!.WorldCorners();
            return run.Game.uiCam.WorldToScreenPoint(min).Y;
        });
    }
}
