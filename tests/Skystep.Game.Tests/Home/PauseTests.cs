/*
 * Checks how the pause window and Time.TimeScale work together during a run. Pausing sets the
 * scale to 0 and resuming sets it to 1, while the runner goes on producing frames, so simulated
 * seconds still pass for anything that ignores game time. Game keeps returning the controller the
 * harness holds, which matters when a button replaces the scene.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The pause window: refused once dead, always giving game time back, animated while time stands still.</summary>
public sealed class PauseTests : IDisposable
{
    private readonly HomeHarness home = new();

    private TGGameController Game => home.Game;

    /// <summary>
    /// Marks the tutorial as seen before a run starts, so it plays no part in these tests.
    /// </summary>
    public PauseTests() => home.Store.SetInt(TGLogicManager.TUT_SHOWN, 1);

    [Fact]
    public void The_pause_button_stops_game_time_under_the_pause_window_which_still_animates_and_resume_restarts_it()
    {
        home.StartRun();
        home.Click(Game.inGameUILayer.FindChild("PauseButton")!);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("PauseGame", home.Host.Sent[^1]);
        home.Runner.RunSeconds(1f);
        Assert.True(Game.pauseLayer.ActiveInHierarchy);
        // Full opacity with game time at 0 shows that the window's animation does not run on
        // scaled time.
        Assert.Equal(1f, Game.pauseLayer.GetComponent<CanvasGroup>()!.Alpha);
        // Sampled with the window already open; two more seconds must leave it unchanged.
        var stamina = Game.targetCurrentValue;
        home.Runner.RunSeconds(2f);
        Assert.Equal(stamina, Game.targetCurrentValue);

        home.Click(Game.pauseLayer.FindChild("ResumeButton")!);
        // Time is back with the click itself; the second that follows is only for the window to
        // go.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("ContinueGame", home.Host.Sent[^1]);
        home.Runner.RunSeconds(1f);
        Assert.False(Game.pauseLayer.ActiveSelf);
        Assert.Empty(Game.windowsHelper.blackLayers);
    }

    [Fact]
    public void Pause_while_dead_does_nothing_and_resume_still_restores_time_one()
    {
        home.StartRun();
        // Puts the controller in the state where pausing is refused, without playing to a death.
        Game.canPause = false;
        var sent = home.Host.Sent.Count;

        Game.PauseButtonTapped();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Game.pauseLayer.ActiveSelf);
        Assert.Equal(sent, home.Host.Sent.Count);

        // A scale that pausing never sets shows that resuming writes 1 outright, even when no
        // pause came before.
        Time.TimeScale = 0.25f;
        Game.PauseButtonCloseTapped();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_windows_home_button_gives_time_back_and_opens_a_fresh_home_screen()
    {
        home.StartRun();
        Game.PauseButtonTapped();
        home.Runner.RunSeconds(1f);

        home.Click(Game.pauseLayer.FindChild("HomeButton")!);
        home.Runner.RunFrames(2);

        // The harness still holds the old controller after the button changes the scene, so the
        // new one is looked up in the scene.
        var fresh = home.Runner.Context.Scenes.FindObjectOfType<TGGameController>()!;
        Assert.NotSame(Game, fresh);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(fresh.homeLayer.ActiveSelf);
        Assert.False(fresh.gameStartTapped);
    }

    public void Dispose() => home.Dispose();
}
