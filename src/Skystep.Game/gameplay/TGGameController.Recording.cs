using System.Collections;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Screen recording of runs. The game only drives the recorder: each step is a query to the native bridge, whose
/// native side records and later reports back by method name ("RefreshRecordHasFile", "RecordFailed"). Answers are
/// compared exactly; any other answer counts as no.
/// </summary>
public partial class TGGameController
{
    public const string StartToRecordPhrase = "Start to Record";
    public const string ReplayErrorPhrase = "REPLAY_ERROR";

    /// <summary>How long the "recording starts" notice stays, in game time.</summary>
    public const float StartRecordSeconds = 2.5f;

    public const float RecordFileButtonGrowSeconds = 0.2f;

    /// <summary>The replay-error window's layer order.</summary>
    public const int ReplayErrorOrder = 50;

    /// <summary>The on/off toggle of the design; it is refreshed but never shown (the settings window has the switch).</summary>
    public Image? recordingButton;

    public Sprite? recordingStateSprite_ON;
    public Sprite? recordingStateSprite_OFF;

    /// <summary>Plays the last recording; shown, with a bounce, when the native side says its file is ready.</summary>
    public Button? recordFileButton;

    /// <summary>Refreshes the toggle's picture; the toggle ends hidden whatever the switch says.</summary>
    public void UpdateRecording()
    {
        var bridge = RONativeBridge.Instance;
        if (bridge.CallFromHost(NativeQueries.SystemVersionBelowIOS9, string.Empty) == NativeQueries.Yes)
        {
            recordingButton?.SceneObject.SetActive(false);
        }

        if (recordingButton is not null)
        {
            recordingButton.Sprite = TGLogicManager.Instance.GetRecording() ? recordingStateSprite_ON : recordingStateSprite_OFF;
            recordingButton.SceneObject.SetActive(false);
        }
    }

    /// <summary>Flips the stored recording switch.</summary>
    public void RecordButtonTapped()
    {
        var logic = TGLogicManager.Instance;
        logic.SetRecording(logic.GetRecording() ? 0 : 1);
        UpdateRecording();
    }

    /// <summary>
    /// True while the "recording starts" notice is up. Its dimming layer holds every tap back, and at the first hop
    /// the bar lasts about as long as the notice, so the bar does not drain meanwhile: the run is not lost to it.
    /// </summary>
    public bool isShowingRecordNotice;

    /// <summary>Asks the native side to record and says so for a moment.</summary>
    public IEnumerator IEStartRecord()
    {
        RONativeBridge.Instance.CallFromHost(NativeQueries.StartRecording, string.Empty);
        var text = EngineContext.Current.Localization.Get(StartToRecordPhrase).Replace("\\n", "\n", StringComparison.Ordinal);
        var window = windowsHelper.PopLoadingWindow(text);
        isShowingRecordNotice = true;
        try
        {
            yield return new WaitForSeconds(StartRecordSeconds);
        }
        finally
        {
            isShowingRecordNotice = false;
        }

        windowsHelper.DismissMenuAndLayBlackLayerNoAnimation(window, remove: false);
    }

    /// <summary>Stops the recording, if recording is on, and learns whether the last run can be played.</summary>
    public void RefreshRecord()
    {
        var logic = TGLogicManager.Instance;
        var bridge = RONativeBridge.Instance;
        if (logic.GetRecording())
        {
            bridge.CallFromHost(NativeQueries.EndRecording, string.Empty);
        }

        logic.hasRecordFile = logic.GetRecording() && bridge.CallFromHost(NativeQueries.CanPlayRecording, string.Empty) == NativeQueries.Ok;
    }

    /// <summary>The play button: plays the last recording, or says it cannot.</summary>
    public void ShowRecordButtonTapped()
    {
        if (RONativeBridge.Instance.CallFromHost(NativeQueries.PlayRecording, string.Empty) != NativeQueries.Error)
        {
            return;
        }

        var text = EngineContext.Current.Localization.Get(ReplayErrorPhrase);
        windowsHelper.PopConfirmWindow(string.Empty, text, false, null, ReplayErrorOrder, TextAnchor.MiddleCenter);
    }

    /// <summary>The native side's word that the recording's file is ready: the play button bounces in.</summary>
    public void RefreshRecordHasFile(string argument)
    {
        TGLogicManager.Instance.hasRecordFile = true;
        if (recordFileButton is null)
        {
            return;
        }

        var button = recordFileButton.SceneObject;
        button.SetActive(true);
        button.Transform.LocalScale = System.Numerics.Vector3.Zero;
        button.Transform.TweenScale(1f, RecordFileButtonGrowSeconds).SetEase(Ease.OutBounce).SetLink(this);
    }

    /// <summary>The native side's word that recording failed; the revive menu's diagnostics report it.</summary>
    public void RecordFailed(string argument) => TGLogicManager.Instance.hasRecordFailed = true;

    /// <summary>Starts a recording if the switch is on: at the scene's first run start and at every revive.</summary>
    private void StartRecordingIfOn()
    {
        if (TGLogicManager.Instance.GetRecording())
        {
            StartRoutine(IEStartRecord());
        }
    }

    /// <summary>The revive menu's log lines about the recording: no file, a reported failure, no file on the device.</summary>
    private void LogRecordingDiagnostics()
    {
        var logic = TGLogicManager.Instance;
        if (!logic.hasRecordFile)
        {
            Logger.Log("hasRecordFile is false: no recording of this run can be played");
        }

        if (logic.hasRecordFailed)
        {
            Logger.Log("hasRecordFailed: the native side reported a failed recording");
        }

        if (RONativeBridge.Instance.CallFromHost(NativeQueries.CheckHasRecordingFile, string.Empty) == NativeQueries.No)
        {
            Logger.Log(NativeQueries.CheckHasRecordingFile);
        }
    }
}
