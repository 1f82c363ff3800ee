/*
 * Checks how messages from the host reach the receiver: reward grants, custom rewards, and which
 * receivers survive when scenes are created. AddSender and AddReceiver put the components into the
 * active scene, and Deliver posts a message by object name and runs the frame that delivers it. A
 * grant works only when the sender has registered an action under the same key, so the grant tests
 * add both objects. The receiver's Instance and mark are static and are checked directly.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

public sealed class ReciveAndroidMsgUtilTests : IDisposable
{
    private readonly HeadlessRunner runner = new();
    private readonly List<string> granted = [];

    public ReciveAndroidMsgUtilTests()
    {
        // A sender without a host class registers no action, so a host that ignores every message
        // must be in place before a video is requested.
        HostBridgeClasses.Register(SendMsgAndroidUtil.JavaClassStr, () => new SilentHost());
        runner.Context.Scenes.CreateScene("game");
    }

    [Fact]
    public void A_grant_runs_the_registered_action_every_time_its_key_comes()
    {
        // The sender registers the action under "Reward" plus the given type, so the host has to
        // grant "RewardGetCoin" and not "GetCoin".
        AddSender().ClickWatchAdBtn("GetCoin", () => granted.Add("coins"));
        AddReceiver();

        Deliver("GetAndroidMsg", "RewardGetCoin");
        Deliver("GetAndroidMsg", "RewardGetCoin");

        // The action stays registered after it has run, so the same key pays out a second time.
        Assert.Equal(["coins", "coins"], granted);
        Assert.Equal(2, runner.Log.Lines.Count(l => l.Message == "有参奖励发放!"));
    }

    [Theory]
    [InlineData("RewardRevive")] // another key than the one requested
    [InlineData("")]
    [InlineData("rewardgetcoin")] // keys are compared exactly
    public void A_key_never_registered_grants_nothing_and_is_logged_as_an_error(string key)
    {
        // A valid action is registered on purpose: the empty result then shows that the key failed
        // to match, not that there was nothing to run.
        AddSender().ClickWatchAdBtn("GetCoin", () => granted.Add("coins"));
        AddReceiver();

        Deliver("GetAndroidMsg", key);

        Assert.Empty(granted);
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "参数异常或未注册Action:" + key);
        Assert.DoesNotContain(runner.Log.Lines, l => l.Message == "有参奖励发放!");
    }

    [Fact]
    public void A_grant_before_any_video_request_or_without_a_sender_counts_as_a_missing_key()
    {
        AddReceiver();
        Deliver("GetAndroidMsg", "RewardGetCoin");

        // The first grant found no sender at all. This one finds a sender that has had no video
        // request and so holds no actions, and both must end in the same error line.
        AddSender();
        Deliver("GetAndroidMsg", "RewardRevive");

        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "参数异常或未注册Action:RewardGetCoin");
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "参数异常或未注册Action:RewardRevive");
    }

    /// <summary>
    /// The amount is the text after the first "m", or the whole text if there is none. "coinm50"
    /// gives 50, and "coinm" leaves nothing, which is logged as an error. An amount of 0 or one
    /// that is no number logs neither line, while a negative one is accepted.
    /// </summary>
    [Theory]
    [InlineData("m", "未添加数量")]
    [InlineData("", "未添加数量")]
    [InlineData("coinm", "未添加数量")]
    [InlineData("m0", null)]
    [InlineData("coinm50", "自定义:50")]
    [InlineData("50", "自定义:50")] // no "m": the whole text is the amount
    [InlineData("m50m2", null)] // only the first "m" splits, and "50m2" is no number
    [InlineData("mabc", null)]
    [InlineData("m-3", "自定义:-3")]
    public void A_custom_reward_reads_its_amount_after_the_first_m_and_only_logs_it(string rewardType, string? expected)
    {
        AddReceiver();

        Deliver("CustomReward", rewardType);

        // Keeps just the two kinds of line that concern the amount, so other log output does not
        // disturb the check.
        var lines = runner.Log.Lines.Where(l => l.Message.StartsWith("自定义", StringComparison.Ordinal) || l.Message == "未添加数量").ToList();
        if (expected is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            var line = Assert.Single(lines);
            Assert.Equal(expected, line.Message);
            Assert.Equal(expected == "未添加数量" ? LogLevel.Error : LogLevel.Info, line.Level);
        }
    }

    [Fact]
    public void The_first_receiver_outlives_scene_loads_and_a_copy_in_the_same_scene_removes_itself()
    {
        var first = AddReceiver();
        // Both receivers are in the scene "game", whose name the first has left in mark, so the
        // second counts as a copy. It removes its whole scene object, which is checked after a
        // frame has run.
        var copy = AddReceiver();
        runner.RunFrames(1);

        Assert.True(Component.IsAlive(first));
        Assert.False(SceneObject.IsAlive(copy.SceneObject));
        Assert.Equal("game", ReciveAndroidMsgUtil.mark);

        // The game scene again (a reload): its receiver is a copy and goes; the first carries on.
        runner.Context.Scenes.CreateScene("game");
        var reloaded = AddReceiver();
        runner.RunFrames(1);

        Assert.True(Component.IsAlive(first));
        Assert.False(SceneObject.IsAlive(reloaded.SceneObject));
        Assert.Same(first, ReciveAndroidMsgUtil.Instance);
    }

    [Fact]
    public void A_receiver_made_in_another_scene_stays_too()
    {
        var first = AddReceiver();

        // This scene's name differs from the one in mark, so the new receiver is no copy. It
        // stays, and mark takes the new name.
        runner.Context.Scenes.CreateScene("homeBuilding");
        var second = AddReceiver();
        runner.RunFrames(1);

        Assert.True(Component.IsAlive(first));
        Assert.True(Component.IsAlive(second));
        Assert.Equal("homeBuilding", ReciveAndroidMsgUtil.mark);
    }

    public void Dispose()
    {
        runner.Dispose();
    }

    private SendMsgAndroidUtil AddSender()
    {
        runner.Context.Scenes.ActiveScene!.AddRoot(SceneObject.CreateDetached(HostMessageTargets.SenderName)).AddComponent<SendMsgAndroidUtil>();
        // The accessor finds the sender in the scene, so the component must be added before it is
        // read.
        return SendMsgAndroidUtil.Instance!;
    }

    private ReciveAndroidMsgUtil AddReceiver() =>
        runner.Context.Scenes.ActiveScene!.AddRoot(SceneObject.CreateDetached(HostMessageTargets.ReceiverName)).AddComponent<ReciveAndroidMsgUtil>();

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnDestroy")]
    public void A_host_message_naming_a_hook_does_not_reach_it(string hook)
    {
        var receiver = AddReceiver();
        runner.RunFrames(1);

        Deliver(hook, string.Empty);
        // Deliver has already run one frame; one more gives a destruction set off by the message
        // time to show.
        runner.RunFrames(1);

        Assert.False(receiver.SceneObject.IsDestroyed);
        Assert.Same(receiver, ReciveAndroidMsgUtil.Instance);
    }

    /// <summary>The message as the host sends it: by object name, through the channel, delivered next frame.</summary>
    private void Deliver(string method, string argument)
    {
        runner.Context.Host.Post(HostMessageTargets.ReceiverName, method, argument);
        runner.RunFrames(1);
    }

    /// <summary>A host that takes every message and answers none.</summary>
    private sealed class SilentHost : IHostBridge
    {
        /// <summary>
        /// Requests end here without a reply, so the grants a test sees come from its own Deliver
        /// calls.
        /// </summary>
        public void invoke(string message)
        {
        }
    }
}
