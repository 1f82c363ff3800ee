/*
 * Checks the exact text each sender operation passes to the host and how video requests register
 * their reward actions. The constructor puts a sender into the scene and registers a bridge that
 * records every message, so a test calls the sender and then reads the recorded list. Three tests
 * cover the cases where nothing can be sent: an empty ad type, no host class and no sender in the
 * scene.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

public sealed class SendMsgAndroidUtilTests : IDisposable
{
    private readonly HeadlessRunner runner = new();
    private readonly RecordingBridge bridge = new();

    public SendMsgAndroidUtilTests()
    {
        var scene = runner.Context.Scenes.CreateScene("game");
        scene.AddRoot(SceneObject.CreateDetached("SendMsgAndroidUtil")).AddComponent<SendMsgAndroidUtil>();
        // The factory hands out the same bridge each time, so every message lands in the one list
        // the test reads. Registration is static, and repeating it here for each test also
        // restores it after the test that clears it.
        HostBridgeClasses.Register(SendMsgAndroidUtil.JavaClassStr, () => bridge);
    }

    /// <summary>
    /// Switches send a different word for true and false, as with "OpenAudio" and "CloseAudio".
    /// Operations that take a name join it to a fixed prefix: "Hero" gives "ClickHero", "game"
    /// gives "Loadgame" and "Revive" gives "RewardRevive". The text is compared letter by letter,
    /// "CancleBtn" included, so a changed spelling fails its row.
    /// </summary>
    public static TheoryData<Action<SendMsgAndroidUtil>, string> Messages => new()
    {
        { s => s.ClickOpenSettingBtn(true), "OpenSetting" },
        { s => s.ClickOpenSettingBtn(false), "CloseSetting" },
        { s => s.ClickStartGameBtn(), "StartGame" },
        { s => s.ClickPauseBtn(true), "PauseGame" },
        { s => s.ClickPauseBtn(false), "ContinueGame" },
        { s => s.ClickContinueGameBtn(), "ContinueGame" },
        { s => s.ClickQuitCurrentGameBtn(), "QuitCurrentGame" },
        { s => s.GameOver(), "GameOver" },
        { s => s.ClickRestartGameBtn(), "RestartGame" },
        { s => s.ClickExitGameBtn(), "ExitGame" },
        { s => s.ClickReturnBtn(), "ReturnBtn" },
        { s => s.ClickHomeBtn(), "HomeBtn" },
        { s => s.ClickBgMusicBtn(true), "OpenBgMusic" },
        { s => s.ClickBgMusicBtn(false), "CloseBgMusic" },
        { s => s.ClickAudioBtn(true), "OpenAudio" },
        { s => s.ClickAudioBtn(false), "CloseAudio" },
        { s => s.ClickVibrateBtn(true), "OpenVibrate" },
        { s => s.ClickVibrateBtn(false), "CloseVibrate" },
        { s => s.ClickRankBtn(true), "OpenRank" },
        { s => s.ClickRankBtn(false), "CloseRank" },
        { s => s.ClickOpenSkinBtn(true), "OpenSelectSkin" },
        { s => s.ClickOpenSkinBtn(false), "CloseSelectSkin" },
        { s => s.ClickSelectBtn("Hero"), "ClickHero" },
        { s => s.ClickConfirmBtn(), "ConfirmBtn" },
        { s => s.ClickCancleBtn(), "CancleBtn" },
        { s => s.ClickBuyBtn(), "BuyBtn" },
        { s => s.ClickStoreBtn(), "StoreBtn" },
        { s => s.ClickSkillUpBtn("Jump"), "SkillUpJump" },
        { s => s.ClickUseSkillBtn(), "UseSkillBtn" },
        { s => s.ClickOpenUIBtn("HowToPlayTapped", true), "OpenHowToPlayTapped" },
        { s => s.ClickOpenUIBtn("HowToPlayTapped", false), "CloseHowToPlayTapped" },
        { s => s.ClickOpenUIBtn("HostLogo", true), "OpenHostLogo" },
        { s => s.LoadScene("game"), "Loadgame" },
        { s => s.ClickWatchAdBtn("Revive", () => { }), "RewardRevive" },
        { s => s.ClickWatchAdBtn("GetCoin", () => { }), "RewardGetCoin" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_operation_sends_exactly_its_message_string(Action<SendMsgAndroidUtil> send, string expected)
    {
        send(SendMsgAndroidUtil.Instance!);

        // Compares the whole list, so an extra or repeated message fails as well as a wrong one.
        Assert.Equal([expected], bridge.Received);
    }

    [Fact]
    public void A_video_request_registers_its_action_once_and_sends_its_key_every_time()
    {
        var sender = SendMsgAndroidUtil.Instance!;
        var granted = new List<string>();

        sender.ClickWatchAdBtn("Revive", () => granted.Add("first"));
        sender.ClickWatchAdBtn("Revive", () => granted.Add("second"));
        // Calls the stored action directly to see which of the two callbacks was kept. It is the
        // first: a later request with the same key sends its message but does not replace the
        // action.
        sender.actDict!["RewardRevive"]();

        Assert.Equal(["RewardRevive", "RewardRevive"], bridge.Received);
        Assert.Equal(["first"], granted);
    }

    [Fact]
    public void An_empty_ad_type_is_logged_and_sends_nothing()
    {
        var sender = SendMsgAndroidUtil.Instance!;

        sender.ClickWatchAdBtn("", () => { });

        Assert.Empty(bridge.Received);
        // The dictionary does not exist until an action is registered, so null shows that the
        // empty type was turned away before that step.
        Assert.Null(sender.actDict);
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "广告类型为空!");
    }

    [Fact]
    public void Without_a_host_class_nothing_is_sent_and_no_action_is_registered()
    {
        // Undoes the constructor's registration, so the sender finds no class to talk to.
        HostBridgeClasses.Clear();

        var sender = SendMsgAndroidUtil.Instance!;
        sender.ClickStartGameBtn();
        sender.ClickWatchAdBtn("GetCoin", () => { });

        Assert.Empty(bridge.Received);
        Assert.Null(sender.actDict);
        // Two calls fail here, yet they leave one error line between them, not one each.
        Assert.Single(runner.Log.Lines, l => l.Message == "JavaObject异常");
    }

    [Fact]
    public void Without_a_sender_in_the_scene_the_accessor_answers_none()
    {
        // The new scene becomes the active one and holds no sender, so the one the constructor
        // added to "game" must not be found any more.
        runner.Context.Scenes.CreateScene("empty");

        Assert.Null(SendMsgAndroidUtil.Instance);
    }

    public void Dispose()
    {
        runner.Dispose();
    }

    private sealed class RecordingBridge : IHostBridge
    {
        public List<string> Received { get; } = [];

        /// <summary>
        /// Appends in the order of arrival, which lets the tests compare the order and number of
        /// messages as well as their text.
        /// </summary>
        public void invoke(string message) => Received.Add(message);
    }
}
