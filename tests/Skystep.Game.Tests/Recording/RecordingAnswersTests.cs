/*
 * Drives the end of a run against a ScriptedNativeSide, whose answers each test sets and whose
 * queries it counts, so no recording file is involved. The constructor builds the harness with
 * recording switched on, and xUnit creates a new instance for each test case, so answers and
 * counts start afresh. A test sets its answer before the death or tap that asks for it, then reads
 * the flags on TGLogicManager, the windows or the log. Messages from the native side are posted to
 * the context's host and take effect when a frame runs.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Death;

namespace Skystep.Game.Tests.Recording;

/// <summary>What the game does with the native side's answers and messages at the end of a run, and the game-over controls.</summary>
public sealed class RecordingAnswersTests : IDisposable
{
    private readonly ScriptedNativeSide native = new();
    private readonly DeathHarness run;

    public RecordingAnswersTests()
    {
        // The factory ignores the context and hands over the field, so answers set after
        // construction still reach the game.
        run = new DeathHarness(RecordingStore.With(recordingOn: true), nativeSide: _ => native);
    }

    private SceneObject PlayButton => run.Game.recordFileButton!.SceneObject;

    /// <summary>
    /// The answer is matched exactly: lower-case ok, other text and an empty answer all leave the
    /// run unplayable.
    /// </summary>
    [Theory]
    [InlineData("OK", true)]
    [InlineData("ok", false)]
    [InlineData("cn", false)]
    [InlineData("", false)]
    public void Only_OK_to_CanPlayRecording_marks_the_run_as_playable(string answer, bool playable)
    {
        native.Answer(NativeQueries.CanPlayRecording, answer);
        run.DieAndWaitForMenu();

        Assert.Equal(playable, TGLogicManager.Instance.hasRecordFile);
        // Even an OK leaves the button hidden, because the flag alone does not show it; the
        // refresh message does that.
        Assert.False(PlayButton.ActiveSelf);
    }

    [Fact]
    public void With_the_switch_off_the_end_of_a_run_never_counts_a_file_nor_ends_a_recording()
    {
        // The harness starts with recording on, so the switch is turned off in the store before
        // the run ends. The OK below would otherwise count a file.
        run.Store.SetInt(TGLogicManager.USER_SHOULD_RECORD, 0);
        native.Answer(NativeQueries.CanPlayRecording, NativeQueries.Ok);
        run.DieAndWaitForMenu();

        Assert.False(TGLogicManager.Instance.hasRecordFile);
        Assert.Equal(0, native.Count(NativeQueries.EndRecording));
    }

    [Fact]
    public void RefreshRecordHasFile_bounces_the_play_button_in_even_when_no_file_was_counted()
    {
        run.DieAndWaitForMenu();
        Assert.False(TGLogicManager.Instance.hasRecordFile);

        run.Runner.Context.Host.Post(HostMessageTargets.GameControllerName, NativeQueries.RefreshRecordHasFileMessage, string.Empty);
        // The posted message is handled during a frame, so one has to run before the button can be
        // active.
        run.Runner.RunFrames(1);
        Assert.True(PlayButton.ActiveSelf);
        Assert.True(TGLogicManager.Instance.hasRecordFile);
        // The bounce is sampled three times: small after one frame, under way 0.1 s later, and at
        // exactly full size after another 0.15 s.
        Assert.InRange(PlayButton.Transform.LocalScale.X, 0f, 0.5f);
        run.Runner.RunSeconds(0.1f);
        var midway = PlayButton.Transform.LocalScale.X;
        run.Runner.RunSeconds(0.15f);

        Assert.InRange(midway, 0.05f, 0.999f);
        Assert.Equal(Vector3.One, PlayButton.Transform.LocalScale);
    }

    [Fact]
    public void An_ERROR_to_PlayRecording_pops_the_replay_error_window_centred_at_order_50_without_cancel()
    {
        native.Answer(NativeQueries.PlayRecording, NativeQueries.Error);
        run.DieAndWaitForMenu();

        run.Game.ShowRecordButtonTapped();

        // Picks the last child with an ROConfirmController, which passes over other kinds of
        // windows.
        var window = run.Game.windowsHelper.SceneObject.Children.Last(c => c.GetComponent<ROConfirmController>() is not null);
        Assert.Equal(TGGameController.ReplayErrorOrder, window.GetComponent<Canvas>()!.EffectiveSortingOrder);
        // A missing title object or a missing Text counts as an empty title here.
        Assert.Equal(string.Empty, window.Find("Title/TitleText")?.GetComponent<Text>()?.Content ?? string.Empty);
        var content = window.Find("ContentText")!.GetComponent<Text>()!;
        Assert.Equal(run.Runner.Context.Localization.Get(TGGameController.ReplayErrorPhrase), content.Content);
        Assert.Equal(TextAnchor.MiddleCenter, content.Alignment);
        Assert.False(window.Find("Reject")!.ActiveSelf);
    }

    /// <summary>
    /// The lower-case error is among the ignored answers, so the match with the error answer is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("OK")]
    [InlineData("error")]
    [InlineData("cn")]
    public void Any_other_answer_to_PlayRecording_shows_nothing(string answer)
    {
        native.Answer(NativeQueries.PlayRecording, answer);
        run.DieAndWaitForMenu();
        // Counted once the menu is up, so that only the tap could add a window.
        var before = run.Game.windowsHelper.SceneObject.ChildCount;

        run.Game.ShowRecordButtonTapped();

        Assert.Equal(before, run.Game.windowsHelper.SceneObject.ChildCount);
    }

    [Fact]
    public void The_revive_menu_logs_a_missing_file_a_reported_failure_and_a_no_from_CheckHasRecordingFile()
    {
        native.Answer(NativeQueries.CheckHasRecordingFile, NativeQueries.No);
        run.Hop();
        // The failure arrives in the middle of the run, before the death, and the flag has to last
        // until the revive menu logs it.
        run.Runner.Context.Host.Post(HostMessageTargets.GameControllerName, NativeQueries.RecordFailedMessage, "disk full");
        run.Runner.RunFrames(1);
        Assert.True(TGLogicManager.Instance.hasRecordFailed);

        run.DieAndWaitForMenu();

        var lines = run.Runner.Log.Messages.ToList();
        // Two lines are matched by their beginning only, while the query name below must be a
        // whole log message.
        Assert.Contains(lines, l => l.StartsWith("hasRecordFile is false", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("hasRecordFailed", StringComparison.Ordinal));
        Assert.Contains(NativeQueries.CheckHasRecordingFile, lines);
    }

    [Fact]
    public void A_fresh_game_scene_clears_a_reported_failure()
    {
        run.Game.RecordFailed(string.Empty);
        // The flag is held by TGLogicManager and not by the controller, so it is the loading of
        // the scene that has to reset it. Two frames let the new scene start.
        run.Runner.Context.Scenes.LoadScene(GameScene.Name);
        run.Runner.RunFrames(2);

        Assert.False(TGLogicManager.Instance.hasRecordFailed);
    }

    [Fact]
    public void The_replay_control_of_the_game_over_screen_tells_the_host_and_reloads_the_game()
    {
        run.DieAndWaitForMenu();

        run.Press("replayButton");
        Assert.Equal("HomeBtn", run.Host.Received[^1]);
        run.Runner.RunSeconds(0.7f);

        Assert.Equal(GameScene.Name, run.Runner.Context.Scenes.ActiveSceneName);
        // The scene name is the same before and after a reload, so a different controller instance
        // is what proves that it happened.
        Assert.NotSame(run.Game, run.Runner.Context.Scenes.FindObjectOfType<TGGameController>());
    }

    [Fact]
    public void The_home_control_of_the_game_over_screen_opens_the_home_building_scene()
    {
        run.DieAndWaitForMenu();

        run.Press("homeButton");
        run.Runner.RunFrames(1);

        Assert.Equal(TGGameController.HomeBuildingSceneName, run.Runner.Context.Scenes.ActiveSceneName);
    }

    public void Dispose() => run.Dispose();
}
