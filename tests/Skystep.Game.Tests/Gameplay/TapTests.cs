/*
 * Feeds scripted pointer presses and keys, or direct RightButtonTapped calls, into the game scene
 * and checks where the player heads and what the run state becomes. Right means one tile along x,
 * left one tile along y. Tests first call EnsureTile for the destinations they need, because a
 * step onto a missing tile makes the player fall. targetPos changes as soon as a tap is handled,
 * whereas isoObject.Position arrives there only after some frames, so the two are checked at
 * different times.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Gameplay;

/// <summary>Taps through the real scene: the two tap areas and their keys, chaining, ignored taps and the run's start.</summary>
public sealed class TapTests : IDisposable
{
    private readonly GameHarness game = new();

    private TGGameController Game => game.Game;

    /// <summary>
    /// The pointer goes down in the first frame and up 20 frames later. The check after one frame
    /// proves the hop comes from the press, and the one after 30 more, with a step count of 1,
    /// proves the release adds none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_either_half_of_the_screen_hops_that_way_at_the_press_not_the_release(bool right)
    {
        var from = TGUtility.IntlizeVector(game.Player.targetPos);
        var to = from + (right ? Vector3.UnitX : Vector3.UnitY);
        game.EnsureTile(to.X, to.Y);
        var screen = game.Runner.Context.Screen;
        var point = new Vector2(right ? screen.Width - 10f : 10f, screen.Height * 0.4f);
        var press = game.Runner.NextFrame;
        game.Runner.Script.PressPointer(press, point);
        game.Runner.Script.ReleasePointer(press + 20, point);

        game.Runner.RunFrames(1);
        Assert.Equal(to, game.Player.targetPos);
        game.Runner.RunFrames(30);

        Assert.Equal(to, game.Player.targetPos);
        Assert.Equal(1, Game.stepCount);
    }

    [Theory]
    [InlineData(Key.Left, false)]
    [InlineData(Key.A, false)]
    [InlineData(Key.Right, true)]
    [InlineData(Key.D, true)]
    public void Left_and_A_hop_along_y_and_right_and_D_along_x(Key key, bool right)
    {
        var from = TGUtility.IntlizeVector(game.Player.targetPos);
        var to = from + (right ? Vector3.UnitX : Vector3.UnitY);
        game.EnsureTile(to.X, to.Y);

        game.Runner.Script.TapKey(game.Runner.NextFrame, key);
        // Twelve frames are enough for the hop to land, so the position itself is checked here and
        // not just the target.
        game.Runner.RunFrames(12);

        Assert.Equal(to, game.Player.isoObject.Position);
    }

    /// <summary>
    /// The button is sized to lie under the press, and its Image and Button make it take the
    /// pointer, so neither a step nor the start of the run may follow.
    /// </summary>
    [Fact]
    public void A_press_on_an_interface_graphic_that_takes_the_pointer_does_not_hop()
    {
        var button = game.Game.uiTransform.AddChild("Button", isRect: true);
        button.RectTransform!.SizeDelta = new Vector2(1242f, 2280f);
        button.AddComponent<Image>();
        button.AddComponent<Button>();

        game.Press(right: true);
        game.Runner.RunFrames(5);

        Assert.Equal(0, Game.stepCount);
        Assert.False(Game.gameStarted);
    }

    /// <summary>
    /// The second tap comes three frames after the first, while the hop is still under way. It must
    /// count from the first destination, giving (+1, +1); counting from the starting tile would
    /// give (+1, 0).
    /// </summary>
    [Fact]
    public void A_tap_during_a_hop_chains_from_its_destination_left_then_right_to_one_up_and_one_across()
    {
        var from = TGUtility.IntlizeVector(game.Player.targetPos);
        game.EnsureTile(from.X, from.Y + 1f);
        game.EnsureTile(from.X + 1f, from.Y + 1f);

        game.Runner.Script.TapKey(game.Runner.NextFrame, Key.Left);
        game.Runner.Script.TapKey(game.Runner.NextFrame + 3, Key.Right);
        game.Runner.RunFrames(4);
        Assert.Equal(from + new Vector3(1f, 1f, 0f), game.Player.targetPos);
        Assert.Equal(2, Game.stepCount);
        game.Runner.RunFrames(20);

        Assert.Equal(from + new Vector3(1f, 1f, 0f), game.Player.isoObject.Position);
    }

    /// <summary>
    /// The destination tile exists, so canMove is the only thing that stops the hop. Step count,
    /// stamina, run flags, home screen, tap mark and sound must all stay as they were.
    /// </summary>
    [Fact]
    public void A_tap_while_the_player_cannot_move_is_ignored_entirely()
    {
        var from = TGUtility.IntlizeVector(game.Player.targetPos);
        var tile = game.EnsureTile(from.X + 1f, from.Y);
        game.Player.canMove = false;
        // Taken before the tap so that the comparison at the end shows only sounds added by the
        // tap.
        var sounds = CountNamed("TempAudio");

        game.Game.RightButtonTapped();
        game.Runner.RunFrames(30);

        Assert.Equal(from, game.Player.targetPos);
        Assert.Equal(0, Game.stepCount);
        Assert.Equal(50f, Game.targetCurrentValue);
        Assert.False(Game.gameStarted);
        Assert.False(Game.isGaming);
        Assert.True(Game.homeLayer.ActiveSelf);
        Assert.Null(tile.SceneObject.FindChild("TapWhite"));
        Assert.Equal(sounds, CountNamed("TempAudio"));
    }

    /// <summary>
    /// The in-run layer is switched on at the tap, but the home layer is switched off only once its
    /// fade has ended, which is checked after 0.4 s.
    /// </summary>
    [Fact]
    public void The_first_hop_starts_the_run_fading_the_home_screen_out_and_the_in_run_layer_in()
    {
        var home = Game.homeLayer.GetComponent<CanvasGroup>()!;
        var inRun = Game.inGameUILayer.GetComponent<CanvasGroup>()!;
        Assert.False(Game.inGameUILayer.ActiveSelf);

        Assert.True(game.TapAlongPath());
        Assert.True(Game.isGaming);
        Assert.True(Game.gameStarted);
        Assert.True(Game.inGameUILayer.ActiveSelf);
        game.Runner.RunSeconds(0.4f);

        Assert.Equal(0f, home.Alpha);
        Assert.False(Game.homeLayer.ActiveSelf);
        Assert.Equal(1f, inRun.Alpha);
    }

    /// <summary>
    /// The target still moves to the gap and the run starts, yet the step is not counted, the
    /// player can no longer move and the shadow is cleared.
    /// </summary>
    [Fact]
    public void A_step_into_nothing_before_the_run_has_started_still_starts_it_as_the_player_falls()
    {
        var gap = game.GapBeside(right: false);

        game.Runner.Script.TapKey(game.Runner.NextFrame, Key.Left);
        game.Runner.RunFrames(1);

        Assert.True(Game.isGaming);
        Assert.True(Game.gameStarted);
        Assert.True(Game.inGameUILayer.ActiveSelf);
        Assert.Equal(gap, game.Player.targetPos);
        Assert.False(game.Player.canMove);
        Assert.Equal(Color.Clear, game.Player.shadow.Color);
        Assert.Equal(0, Game.stepCount);
    }

    /// <summary>
    /// The mark exists as soon as the tap returns, at alpha 0, and is read before a frame runs. The
    /// second tile is there so that the next hop has somewhere to land.
    /// </summary>
    [Fact]
    public void A_hop_flashes_a_white_mark_on_its_tile_that_stays_on_top_of_the_tile_and_goes_away()
    {
        var from = TGUtility.IntlizeVector(game.Player.targetPos);
        var tile = game.EnsureTile(from.X + 1f, from.Y);
        game.EnsureTile(from.X + 2f, from.Y);

        Game.RightButtonTapped();
        var mark = tile.SceneObject.FindChild("TapWhite")!;
        var sprite = mark.GetComponent<SpriteRenderer>()!;
        Assert.Equal(TGGameController.TapMarkOffset, mark.Transform.LocalPosition);
        Assert.Equal(0f, sprite.Color.A);
        game.Runner.RunSeconds(0.2f);
        Assert.InRange(sprite.Color.A, 0.5f, 1f);

        // The next hop moves every depth on; the mark keeps to its tile's.
        Game.RightButtonTapped();
        game.Runner.RunFrames(1);
        // The sorting order is compared with the tile's depth after the second hop, because a
        // value set once at the tap would be out of date by then.
        Assert.Equal(tile.GetComponent<IsoObject>()!.Depth, sprite.SortingOrder);
        game.Runner.RunSeconds(1.6f);

        Assert.True(mark.IsDestroyed);
    }

    /// <summary>
    /// Looks only at root objects of the active scene and leaves out those already destroyed.
    /// </summary>
    private int CountNamed(string name) =>
        game.Runner.Context.Scenes.ActiveScene!.RootObjects.Count(o => o.Name == name && !o.IsDestroyed);

    public void Dispose() => game.Dispose();
}
