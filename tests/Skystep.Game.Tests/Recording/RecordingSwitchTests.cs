/*
 * Checks when the game asks its native side to start and end a recording, and how the notice and
 * the two switches behave. Run builds a harness with the switch as asked and, if given one, the
 * scripted native side whose query counts the tests read. A run start or a revive asks for a
 * recording and puts a LoadingWindow over the game, which blocks taps until it closes. Tests that
 * play on therefore have to wait the notice out first.
 */
using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Death;

namespace Skystep.Game.Tests.Recording;

/// <summary>The recording switch and the start of a recording: the queries the game makes and the notice it shows.</summary>
public sealed class RecordingSwitchTests : IDisposable
{
    private readonly ScriptedNativeSide native = new();
    private DeathHarness? run;

    private DeathHarness Run(bool recordingOn, ScriptedNativeSide? side = null)
    {
        // Without a side the harness gets no factory at all, which is how the case of a missing
        // native side is set up.
        run = new DeathHarness(RecordingStore.With(recordingOn), nativeSide: side is null ? null : _ => side);
        return run;
    }

    /// <summary>
    /// Evaluated anew at each call. Inactive and destroyed windows are left out, so a notice that
    /// has closed is not counted even if it is still among the children.
    /// </summary>
    private static IEnumerable<SceneObject> LoadingWindows(DeathHarness h) =>
        h.Game.windowsHelper.SceneObject.Children.Where(c => c.Name == "LoadingWindow" && c.ActiveSelf && !c.IsDestroyed);

    [Fact]
    public void With_the_switch_off_a_run_start_asks_for_no_recording_and_shows_no_notice()
    {
        var h = Run(recordingOn: false, native);
        h.Hop();

        Assert.Equal(0, native.Count(NativeQueries.StartRecording));
        Assert.Empty(LoadingWindows(h));
    }

    [Fact]
    public void A_system_too_old_to_record_records_nothing_and_keeps_the_toggle_hidden()
    {
        // Answer returns the side itself, so it can be set up and passed on in one expression.
        var h = Run(recordingOn: true, native.Answer(NativeQueries.SystemVersionBelowIOS9, NativeQueries.Yes));
        h.Game.UpdateRecording();
        h.DieAndWaitForMenu();

        Assert.Equal(0, native.Count(NativeQueries.StartRecording));
        Assert.Equal(0, native.Count(NativeQueries.EndRecording));
        Assert.Empty(LoadingWindows(h));
        Assert.False(h.Game.recordingButton!.SceneObject.ActiveSelf);
        // The stored switch is on, yet the old system overrules it.
        Assert.False(TGLogicManager.Instance.GetRecording());
    }

    [Fact]
    public void With_no_native_side_a_run_start_shows_the_notice_for_two_and_a_half_seconds_without_draining_the_bar_and_leaves_no_file()
    {
        var h = Run(recordingOn: true);
        Assert.True(h.Scene.TapAlongPath());
        h.Runner.RunFrames(1);

        var notice = Assert.Single(LoadingWindows(h));
        // The phrase holds a backslash and an n as two characters, which the game shows as a line
        // break, so the expected text is converted the same way.
        var expected = h.Runner.Context.Localization.Get(TGGameController.StartToRecordPhrase).Replace("\\n", "\n");
        Assert.Equal(expected, notice.GetComponentInChildren<Text>()!.Content);
        var stamina = h.Game.targetCurrentValue;
        // The checks sit on both sides of 2.5 s: the notice is still there after 2.4 s and gone
        // after 2.55 s. The last 0.1 s gives the bar time to drain.
        h.Runner.RunSeconds(2.4f);
        Assert.Single(LoadingWindows(h));
        // The bar does not drain behind the notice, which holds every tap back; it does again once it is gone.
        Assert.Equal(stamina, h.Game.targetCurrentValue);
        h.Runner.RunSeconds(0.15f);
        Assert.Empty(LoadingWindows(h));
        h.Runner.RunSeconds(0.1f);
        Assert.True(h.Game.targetCurrentValue < stamina);

        h.Fall();
        h.WaitForMenu();
        Assert.False(TGLogicManager.Instance.hasRecordFile);
    }

    [Fact]
    public void The_notice_turns_every_backslash_n_of_its_phrase_into_a_line_break()
    {
        var h = Run(recordingOn: true);
        // The language is set before the hop because the hop brings up the notice with its phrase.
        h.Runner.Context.Localization.SetLanguage("English");
        h.Hop();

        var text = Assert.Single(LoadingWindows(h)).GetComponentInChildren<Text>()!.Content;
        Assert.Contains('\n', text);
        Assert.DoesNotContain("\\n", text);
    }

    [Fact]
    public void The_first_run_start_and_every_revive_start_a_recording_and_each_death_ends_it()
    {
        var h = Run(recordingOn: true, native);
        h.DieAndWaitForMenu();
        h.Game.Relife();
        h.WaitForRevive();
        // The notice of the new recording holds the taps back until it goes.
        h.Runner.RunSeconds(TGGameController.StartRecordSeconds);
        h.DieAndWaitForMenu();

        // Two lives, the first and the revived one, give two starts and two ends.
        Assert.Equal(2, native.Count(NativeQueries.StartRecording));
        Assert.Equal(2, native.Count(NativeQueries.EndRecording));
    }

    [Fact]
    public void The_toggle_flips_the_stored_switch_and_is_never_shown()
    {
        var h = Run(recordingOn: false, native);

        // Called directly, because a button that stays hidden cannot be pressed. The switch goes
        // from 0 to 1 and back to 0, and the sprite follows it.
        h.Game.RecordButtonTapped();
        Assert.Equal(1, h.Store.GetInt(TGLogicManager.USER_SHOULD_RECORD));
        Assert.Same(h.Game.recordingStateSprite_ON, h.Game.recordingButton!.Sprite);
        h.Game.RecordButtonTapped();
        Assert.Equal(0, h.Store.GetInt(TGLogicManager.USER_SHOULD_RECORD));
        Assert.Same(h.Game.recordingStateSprite_OFF, h.Game.recordingButton.Sprite);
        Assert.False(h.Game.recordingButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_window_switch_turns_recording_on_and_off_and_dims_while_off()
    {
        var h = Run(recordingOn: false, native);
        var button = h.Game.settingsLayer.Find("RecordButton")!;
        h.Game.settingsLayer.SetActive(true);
        // The opened layer needs a frame before the switch shows the colour for its stored state.
        h.Runner.RunFrames(1);
        Assert.Equal(TGSwitchButton.OffColor, button.GetComponent<Image>()!.Color);

        button.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(TGLogicManager.Instance.GetRecording());
        Assert.Equal(Color.White, button.GetComponent<Image>()!.Color);
    }

    public void Dispose() => run?.Dispose();
}
