/*
 * Drives the stamina bar of a running game to start, hold and end fever, and reads the effects off
 * the controller. Hold writes the bar before each frame; 42 frames at 60 a second give the 0.7 s
 * that fever needs, so most tests open with it. The start and the end both come in two steps, the
 * flag and the fire first, then the label and the monster settings, which is why tests check, wait
 * and check again.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Gameplay;

/// <summary>Fever through the real scene: the unbroken hold that starts it, what it changes, and how it ends.</summary>
public sealed class FeverTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no bar, fever or run carries
    /// over.
    /// </summary>
    private readonly GameHarness game = new();

    public FeverTests()
    {
        game.StartRun();
        // A bar that stays where a test puts it.
        game.Game.lastPerSecond = 0f;
    }

    private TGGameController Game => game.Game;

    /// <summary>
    /// A dip restarts the count. In the third row 41 + 41 frames lie at or above 93, yet one frame
    /// at 92.9 between them leaves just 41 unbroken, one short; the fourth row adds that frame. A
    /// count of zero skips its Hold.
    /// </summary>
    [Theory]
    [InlineData(42, 0, 0, true)]
    [InlineData(41, 0, 0, false)]
    [InlineData(41, 1, 41, false)]
    [InlineData(41, 1, 42, true)]
    public void Fever_starts_once_the_bar_has_stayed_at_93_percent_for_an_unbroken_seven_tenths_of_a_second(
        int framesHeld, int framesBelow, int framesHeldAgain, bool starts)
    {
        Hold(93f, framesHeld);
        Hold(92.9f, framesBelow);
        Hold(100f, framesHeldAgain);

        Assert.Equal(starts, Game.isOnFeverMode);
    }

    [Fact]
    public void Fever_lights_the_fire_at_once_and_after_four_tenths_of_a_second_shows_the_label_and_brings_more_monsters_faster()
    {
        Hold(100f, 42);
        Assert.True(Game.isOnFeverMode);
        Assert.True(Game.feverFire.ActiveSelf);
        Assert.False(Game.feverLabel.SceneObject.ActiveSelf);
        Assert.Equal(2, Game.targetMonstersNumber);

        // The second step of the start: 0.4 s in, the label shows, the monster cap goes from 2 to
        // 6 and the spawn interval drops to 0.5.
        game.Runner.RunSeconds(0.4f);
        Assert.True(Game.feverLabel.SceneObject.ActiveSelf);
        Assert.Equal(6, Game.targetMonstersNumber);
        Assert.Equal(0.5f, Game.targetTimeToGenerateMonsters);
        game.Runner.RunSeconds(0.5f);
        Assert.Equal(new Vector3(1.4f, 1.4f, 1f), Game.feverLabel.Transform.LocalScale);
        Assert.True(Tweens.IsTweening(Game.feverLabel.Transform), "the label shakes");
    }

    [Fact]
    public void The_bar_does_not_drain_during_fever_but_hops_still_fill_it()
    {
        Hold(100f, 42);
        // Undoes the constructor's zero drain; without this the bar would stand still whether or
        // not fever stops the drain. It is set after Hold because the hold relies on a bar that
        // stays put.
        Game.lastPerSecond = 50f;
        Game.targetCurrentValue = 90f;

        game.Runner.RunSeconds(1f);
        Assert.Equal(90f, Game.targetCurrentValue);
        game.HopAlongPathNow();

        Assert.Equal(90f + Game.pushValue, Game.targetCurrentValue);
    }

    [Fact]
    public void Fever_ends_after_its_time_and_leaves_the_bar_at_80_percent_and_the_normal_monsters()
    {
        Hold(100f, 42);
        // Five seconds end the fever itself: the flag and the fire go out. The bar, monster
        // settings and label are checked half a second later, once the exit routine has run
        // through.
        game.Runner.RunSeconds(5f);
        Assert.False(Game.isOnFeverMode);
        Assert.False(Game.feverFire.ActiveSelf);

        game.Runner.RunSeconds(0.5f);

        Assert.Equal(80f, Game.targetCurrentValue);
        Assert.Equal(2, Game.targetMonstersNumber);
        Assert.Equal(2f, Game.targetTimeToGenerateMonsters);
        Assert.False(Game.feverLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fever_cut_short_by_a_fall_within_four_tenths_of_a_second_never_raises_the_cap_but_still_resets_it()
    {
        Hold(100f, 42);
        // The highest cap is followed frame by frame, because a brief rise to 6 that was reset
        // again would not show in the final value. The 60 frames run past the 0.4 s mark at which
        // the cap would have gone up.
        var highestCap = Game.targetMonstersNumber;
        var gap = game.GapBeside(right: true);

        Game.PlayerMoveTo(gap);
        Assert.False(Game.isOnFeverMode);
        for (var frame = 0; frame < 60; frame++)
        {
            game.Runner.RunFrames(1);
            highestCap = Math.Max(highestCap, Game.targetMonstersNumber);
        }

        Assert.Equal(2, highestCap);
        Assert.Equal(2f, Game.targetTimeToGenerateMonsters);
        Assert.False(Game.feverLabel.SceneObject.ActiveSelf);
        Assert.Equal(80f, Game.targetCurrentValue);
    }

    [Fact]
    public void An_empty_bar_ends_the_fever_with_the_run()
    {
        Hold(100f, 42);
        // Past the 0.4 s mark, so the run ends in a fever that is fully under way.
        game.Runner.RunSeconds(0.5f);
        Game.targetCurrentValue = 0f;

        game.Runner.RunFrames(1);

        Assert.False(Game.isGaming);
        Assert.False(Game.isOnFeverMode);
    }

    [Fact]
    public void Starting_the_exit_outside_fever_changes_nothing()
    {
        // 7 and 4 match neither the normal settings (2 and 2) nor those of fever (6 and 0.5), so a
        // write by the exit routine would show.
        Game.targetMonstersNumber = 7;
        Game.targetTimeToGenerateMonsters = 4f;

        Game.StartRoutine(Game.TurnOffFeverMode());
        game.Runner.RunSeconds(1f);

        Assert.Equal(7, Game.targetMonstersNumber);
        Assert.Equal(4f, Game.targetTimeToGenerateMonsters);
    }

    [Fact]
    public void Each_fever_shakes_its_label_with_one_shake_that_stops_when_the_label_hides()
    {
        // The second round catches a shake left over from the first, or a label that cannot shake
        // again. Each round lasts 1 + 5 s, longer than a fever and its exit.
        for (var fever = 0; fever < 2; fever++)
        {
            Hold(100f, 42);
            game.Runner.RunSeconds(1f);
            Assert.True(Tweens.IsTweening(Game.feverLabel.Transform));
            game.Runner.RunSeconds(5f);

            Assert.False(Game.feverLabel.SceneObject.ActiveSelf);
            Assert.False(Tweens.IsTweening(Game.feverLabel.Transform), $"a shake outlived fever {fever + 1}");
            // Stopping a shake midway could leave the label tilted, so its rotation has to be back
            // at zero.
            Assert.Equal(0f, Game.feverLabel.Transform.LocalRotationZ);
        }
    }

    [Fact]
    public void A_hop_in_fever_leaves_a_burning_mark_mirrored_for_a_hop_to_the_right_as_well_as_the_white_one()
    {
        Hold(100f, 42);
        var from = TGUtility.IntlizeVector(game.Player.targetPos);
        // The tile to the right is made sure of before the hop, since the marks are looked up
        // among its children.
        var tile = game.EnsureTile(from.X + 1f, from.Y);

        Game.RightButtonTapped();

        var fire = tile.SceneObject.FindChild("TapFire");
        Assert.NotNull(fire);
        Assert.NotNull(tile.SceneObject.FindChild("TapWhite"));
        Assert.Equal(new Vector3(-1f, 1f, 1f), fire.Transform.LocalScale);
        game.Runner.RunSeconds(1f);
        Assert.True(fire.Transform.LocalPosition.Y > TGGameController.TapMarkOffset.Y, "the flame rises");
        // By 3.5 s after the hop the flame has removed itself.
        game.Runner.RunSeconds(2.5f);
        Assert.True(fire.IsDestroyed);
    }

    /// <summary>Keeps the bar at <paramref name="stamina"/> for a number of frames.</summary>
    private void Hold(float stamina, int frames)
    {
        // The bar is written before every frame, so whatever the previous frame did to it is
        // overwritten before the controller looks again.
        for (var i = 0; i < frames; i++)
        {
            Game.targetCurrentValue = stamina;
            game.Runner.RunFrames(1);
        }
    }

    public void Dispose() => game.Dispose();
}
