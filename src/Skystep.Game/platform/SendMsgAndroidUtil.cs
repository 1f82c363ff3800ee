using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Tells the host application what the player is doing, one message string per event, and keeps the actions to
/// run when the host grants a rewarded video. Without a host bridge every send is skipped.
/// </summary>
public sealed class SendMsgAndroidUtil : Component
{
    public const string JavaClassStr = "com.android.boot.faker.AndroidHelper";
    public const string methodNameStr = "invoke";

    /// <summary>Reward key ("Reward" + ad type) → the action its grant runs; made on the first video request.</summary>
    public Dictionary<string, Action>? actDict;

    public static SendMsgAndroidUtil? Instance
    {
        get
        {
            var state = GameState.Current;
            if (IsAlive(state.Sender))
            {
                return state.Sender;
            }

            state.Sender = EngineContext.Current.Scenes.FindObjectOfType<SendMsgAndroidUtil>();
            try
            {
                state.SenderBridge = HostBridgeClasses.Create(JavaClassStr);
            }
            catch (Exception)
            {
                PlatformLog.Error("JavaObject异常");
            }

            return state.Sender;
        }
    }

    public void ClickOpenSettingBtn(bool isOpen) => Send(isOpen ? "OpenSetting" : "CloseSetting");
    public void ClickStartGameBtn() => Send("StartGame");
    public void ClickPauseBtn(bool isPause) => Send(isPause ? "PauseGame" : "ContinueGame");
    public void ClickContinueGameBtn() => Send("ContinueGame");
    public void ClickQuitCurrentGameBtn() => Send("QuitCurrentGame");
    public void GameOver() => Send("GameOver");
    public void ClickRestartGameBtn() => Send("RestartGame");
    public void ClickExitGameBtn() => Send("ExitGame");
    public void ClickReturnBtn() => Send("ReturnBtn");
    public void ClickHomeBtn() => Send("HomeBtn");
    public void ClickBgMusicBtn(bool isOpen) => Send(isOpen ? "OpenBgMusic" : "CloseBgMusic");
    public void ClickAudioBtn(bool isOpen) => Send(isOpen ? "OpenAudio" : "CloseAudio");
    public void ClickVibrateBtn(bool isOpen) => Send(isOpen ? "OpenVibrate" : "CloseVibrate");
    public void ClickRankBtn(bool isOpen) => Send(isOpen ? "OpenRank" : "CloseRank");
    public void ClickOpenSkinBtn(bool isOpen) => Send(isOpen ? "OpenSelectSkin" : "CloseSelectSkin");
    public void ClickSelectBtn(string btnName) => Send("Click" + btnName);
    public void ClickConfirmBtn() => Send("ConfirmBtn");
    public void ClickCancleBtn() => Send("CancleBtn");
    public void ClickBuyBtn() => Send("BuyBtn");
    public void ClickStoreBtn() => Send("StoreBtn");
    public void ClickSkillUpBtn(string skillName) => Send("SkillUp" + skillName);
    public void ClickUseSkillBtn() => Send("UseSkillBtn");
    public void ClickOpenUIBtn(string uiName, bool isOpen) => Send((isOpen ? "Open" : "Close") + uiName);
    public void LoadScene(string scenceName) => Send("Load" + scenceName);

    /// <summary>Asks the host for a rewarded video; the host's later grant of "Reward" + type runs <paramref name="act"/>.</summary>
    public void ClickWatchAdBtn(string adType, Action act)
    {
        if (string.IsNullOrEmpty(adType))
        {
            PlatformLog.Error("广告类型为空!");
            return;
        }

        var key = "Reward" + adType;
        if (GameState.Current.SenderBridge is not { } bridge)
        {
            return;
        }

        actDict ??= [];
        actDict.TryAdd(key, act);
        bridge.invoke(key);
    }

    private static void Send(string message) => GameState.Current.SenderBridge?.invoke(message);
}
