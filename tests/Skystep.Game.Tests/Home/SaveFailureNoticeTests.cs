/*
 * Puts a failure text into the launch's GameState and watches whether a window appears on top. The
 * state hangs on the runner's context and not on the scene, so it lasts through a Reload, which is
 * what both tests build on.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The notice that progress cannot be saved: once a launch, on the home screen, never over a run.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly HomeHarness home = new();

    private GameState State => GameState.Of(home.Runner.Context);

    [Fact]
    public void A_failure_shows_the_notice_once_at_home()
    {
        home.Runner.RunSeconds(1.2f);
        // Without a failure the home screen stays clear, so the window found below comes from the
        // failure.
        Assert.Null(home.Game.windowsHelper.TopWindow());

        State.SaveFailure = "Progress cannot be saved to /nowhere (read-only).";
        home.Runner.RunFrames(2);
        var notice = home.Game.windowsHelper.TopWindow();
        Assert.NotNull(notice);
        // The player sees the translated phrase, not the technical text stored in the state.
        Assert.Equal(
            home.Runner.Context.Localization.Get(TGSaveFailureNotice.Phrase),
            notice.Find("ContentText")!.GetComponent<Text>()!.Content);

        // Enter, pressed on the coming frame, answers the notice; the second after it lets the
        // window close.
        home.Runner.Script.TapKey(home.Runner.NextFrame, Key.Enter);
        home.Runner.RunSeconds(1f);
        Assert.Null(home.Game.windowsHelper.TopWindow());

        // The failure is still set here, so a clear screen means the notice remembers it was
        // shown.
        home.Reload();
        home.Runner.RunSeconds(1f);
        Assert.Null(home.Game.windowsHelper.TopWindow());
    }

    [Fact]
    public void A_failure_during_a_run_waits_for_the_next_home_screen()
    {
        home.Store.SetInt(TGLogicManager.TUT_SHOWN, 1);
        home.StartRun();

        State.SaveFailure = "Progress cannot be saved (disk full).";
        home.Runner.RunFrames(5);
        Assert.Null(home.Game.windowsHelper.TopWindow());

        // Nothing sets the failure again: the one from the run has waited in the state.
        home.Reload();
        home.Runner.RunFrames(2);
        Assert.NotNull(home.Game.windowsHelper.TopWindow());
    }

    public void Dispose() => home.Dispose();
}
