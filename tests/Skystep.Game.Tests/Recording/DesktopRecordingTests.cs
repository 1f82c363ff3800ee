/*
 * Plays whole runs against a RecordingNativeSide that writes into a temporary folder, then checks
 * what is on disk and what the game-over screen offers. Run builds the harness and fills the
 * native and run fields, so it has to be called before PlayButton or native is read. Dying leaves
 * a file in the folder, and pressing recordFileButton hands the decoded recording to the callback,
 * which collects it in played. A damaged file or a blocked folder takes the failure paths instead.
 */
using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Death;

namespace Skystep.Game.Tests.Recording;

/// <summary>The desktop's native side in a real run: the file it keeps, the messages it sends, the playback it offers.</summary>
public sealed class DesktopRecordingTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("skystep-native-").FullName;
    private readonly List<RunRecording> played = [];
    private RecordingNativeSide? native;
    private DeathHarness? run;

    private DeathHarness Run(bool recordingOn = true)
    {
        var store = RecordingStore.With(recordingOn);
        store.SetInt(TGLogicManager.USER_COINS, 9);
        // The native side needs the engine context the harness creates, so a factory builds it
        // there and keeps it in the field.
        run = new DeathHarness(store, nativeSide: context =>
            native = new RecordingNativeSide(context, new RecordingsFolder(dataFolder), recording =>
            {
                played.Add(recording);
                return true;
            }));
        return run;
    }

    private SceneObject PlayButton => run!.Game.recordFileButton!.SceneObject;

    [Fact]
    public void A_recorded_run_is_kept_in_the_recordings_folder_and_its_play_button_bounces_in_and_plays_it()
    {
        var h = Run();
        h.DieAndWaitForMenu();

        var file = Assert.Single(new RecordingsFolder(dataFolder).Files());
        Assert.Equal(file, native!.LastFile);
        Assert.True(TGLogicManager.Instance.hasRecordFile);
        Assert.True(PlayButton.ActiveSelf);
        // An exact 1 means that the bounce is already over once the menu wait returns.
        Assert.Equal(1f, PlayButton.Transform.LocalScale.X);

        h.Press("recordFileButton");
        var recording = Assert.Single(played);
        Assert.Equal(GameScene.Name, recording.SceneName);
        // A value above 0 means that the file also holds frames from before the part that is
        // shown.
        Assert.True(recording.FirstShownFrame > 0);
    }

    [Fact]
    public void With_recording_off_nothing_is_written_and_the_file_check_says_no()
    {
        var h = Run(recordingOn: false);
        h.DieAndWaitForMenu();

        Assert.Empty(new RecordingsFolder(dataFolder).Files());
        Assert.False(PlayButton.ActiveSelf);
        Assert.Equal(NativeQueries.No, native!.Call(NativeQueries.CheckHasRecordingFile, string.Empty));
        Assert.Contains(NativeQueries.CheckHasRecordingFile, h.Runner.Log.Messages);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    public void A_damaged_recording_gives_the_replay_error_and_leaves_the_progress_untouched(string damage)
    {
        var h = Run();
        h.DieAndWaitForMenu();
        var file = native!.LastFile!;
        var bytes = File.ReadAllBytes(file);
        // The truncated case keeps the first third, so a 900-byte file shrinks to 300 bytes with a
        // sound beginning; the other case replaces the whole content with 12 bytes of text.
        File.WriteAllBytes(file, damage == "truncated" ? bytes[..(bytes.Length / 3)] : "not a replay"u8.ToArray());
        // Read after the run has ended, so only the press below could change the balance.
        var coins = h.Coins;

        h.Press("recordFileButton");

        Assert.Empty(played);
        var window = h.Game.windowsHelper.SceneObject.Children.Last(c => c.GetComponent<ROConfirmController>() is not null);
        Assert.Equal(h.Runner.Context.Localization.Get(TGGameController.ReplayErrorPhrase), window.Find("ContentText")!.GetComponent<Text>()!.Content);
        Assert.Equal(coins, h.Coins);
        Assert.Equal(NativeQueries.No, native.Call(NativeQueries.CanPlayRecording, string.Empty));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_reported_as_failed()
    {
        // A file where the folder should be: the folder cannot be made.
        File.WriteAllText(Path.Combine(dataFolder, RecordingsFolder.FolderName), "in the way");
        var h = Run();
        h.DieAndWaitForMenu();

        Assert.True(TGLogicManager.Instance.hasRecordFailed);
        Assert.False(PlayButton.ActiveSelf);
        Assert.Null(native!.LastFile);
    }

    public void Dispose()
    {
        // The harness goes first, so that the game has stopped before its recordings folder is
        // deleted.
        run?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
