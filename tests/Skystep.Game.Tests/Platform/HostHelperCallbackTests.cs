using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>The host's callbacks as a phone host sends them: by object name through the channel, into the real game scene.</summary>
public sealed class HostHelperCallbackTests : IDisposable
{
    private readonly GameHarness game;

    public HostHelperCallbackTests()
    {
        game = new GameHarness();
    }

    private HeadlessRunner Runner => game.Runner;

    public static TheoryData<string, string, string?, Func<string>?> Callbacks => new()
    {
        { "Host_GetPlatformTypeCallBack", "Android", "------------Host_GetPlatformTypeCallBack():Android", () => HostHelper.Current_PlatformType },
        { "Host_GetGameIDCallBack", "g7", "------------Host_GetGameIDCallBack():g7", () => HostHelper.Current_GameID },
        { "Host_GetChannelIDCallBack", "kestro003", "------------Host_GetChannelIDCallBack():kestro003", () => HostHelper.Current_ChannelID },
        { "Host_Current_IDFACallBack", "idfa-1", null, () => HostHelper.Current_IdfaID },
        { "Host_GetSIMTypeCallBack", "cmcc", "------------Host_GetSIMTypeCallBack():cmcc", () => HostHelper.Current_SIMCardType },
        { "Host_GetVersionCallBack", "2.1.0", "------------Host_GetVersionCallBack():2.1.0", () => HostHelper.strVersion },
        { "Host_NoticeCallBack", "hello", "------------Host_NoticeCallBack():hello", null },
        { "Host_NoticeStateCallBack", "1", "------------Host_NoticeCallBack():1", null },
        { "Host_PopADCallBack", "", "----------Host_PopADCallBack():", null },
        { "Host_GetVideoADCallBack", "1", "----------Host_GetVideoADCallBack():1", null },
        { "Host_PlayVideoADEndCallBack", "3", "--------------Host_PlayVideoADEndCallBack():3", null },
        { "Host_GetMuteCallBack", "0", "----------Host_GetMuteCallBack():0", null },
        { "Host_EventStatisticsCallBack", "e", "----------Host_EventStatisticsCallBack():e", null },
        { "Host_ExitAppCallBack", "x", null, null },
        { "Host_ISNoticeButtonCallBack", "2", "--------------Host_ISNoticeButtonCallBack():2", null },
        { "Host_LoadEvent", "", "----------Host_LoadEvent():", null },
        { "Host_LoginCallBack", "1|user|token", "----------Host_LoginCallBack():1|user|token", null },
        { "Host_LoginOutCallBack", "", "----------Host_LoginOutCallBack():", null },
        { "Host_ShareCircleCallBack", "Game|x", "----------Host_ShareCircleCallBack():Game|x", null },
        { "Host_GetFriendsCallBack", "a,b", "-------------Host_GetFriendsCallBack():a,b", null },
        { "Host_AddFriendsCallBack", "c", "-------------Host_AddFriendsCallBack():c", null },
        { "Host_PlayVideoADEndCallBack", "3", "--------------Host_PlayVideoADEndCallBack():3", null },
        { "Host_PhoneStateCallBack", "Resume", null, null },
        { "Host_ShowRecommend", "", null, null },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_callback_writes_its_trace_line_and_stores_its_value(string method, string argument, string? line, Func<string>? stored)
    {
        var before = Runner.Log.Lines.Count;

        Deliver(method, argument);

        var errors = Runner.Log.Lines.Skip(before).Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(line is null ? [] : [line], errors);
        if (stored is not null)
        {
            Assert.Equal(argument, stored());
        }
    }

    [Fact]
    public void The_statics_start_with_the_builds_own_values()
    {
        Assert.Equal("null", HostHelper.Current_PlatformType);
        Assert.Equal("null", HostHelper.Current_SIMCardType);
        Assert.Equal("kestro040005", HostHelper.Current_GameID);
        Assert.Equal("kestro004", HostHelper.Current_ChannelID);
        Assert.Equal("null", HostHelper.Current_IdfaID);
        Assert.Equal("1.0.0", HostHelper.strVersion);
        Assert.True(HostHelper.bFirstNotice);
        Assert.Same(game.Runner.Context.Scenes.FindObjectOfType<HostHelper>(), HostHelper.Instance);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("22", true)]
    public void Only_notice_state_2_clears_the_first_notice_flag(string state, bool stillFirst)
    {
        Deliver("Host_NoticeStateCallBack", state);

        Assert.Equal(stillFirst, HostHelper.bFirstNotice);
    }

    [Fact]
    public void The_debug_switch_silences_trace_lines_after_false_and_brings_them_back_after_true()
    {
        Deliver("Host_SetDebugCallBack", "false");
        Deliver("Host_NoticeCallBack", "while off");
        Deliver("Host_SetDebugCallBack", "TRUE");
        Deliver("Host_NoticeCallBack", "after capitals");
        Deliver("Host_SetDebugCallBack", "yes");
        Deliver("Host_NoticeCallBack", "after yes");
        Deliver("Host_SetDebugCallBack", "true");
        Deliver("Host_NoticeCallBack", "back on");

        var notices = Runner.Log.Lines.Where(l => l.Message.StartsWith("------------Host_NoticeCallBack", StringComparison.Ordinal)).Select(l => l.Message);
        Assert.Equal(["------------Host_NoticeCallBack():back on"], notices);
    }

    [Fact]
    public void No_video_shows_the_notice_for_one_second_of_game_time()
    {
        var notice = HostHelper.Instance!.AdWin!;
        Assert.False(notice.ActiveSelf);

        Deliver("Host_GetVideoADCallBack", "0");
        Assert.True(notice.ActiveInHierarchy);

        Runner.RunSeconds(0.9f);
        Assert.True(notice.ActiveSelf);
        Runner.RunSeconds(0.2f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_no_video_notice_waits_while_game_time_stands_still_and_a_ready_video_shows_nothing()
    {
        var notice = HostHelper.Instance!.AdWin!;

        Deliver("Host_GetVideoADCallBack", "1");
        Assert.False(notice.ActiveSelf);

        Time.TimeScale = 0f;
        Deliver("Host_GetVideoADCallBack", "");
        Runner.RunSeconds(3f);
        Assert.True(notice.ActiveSelf);

        Time.TimeScale = 1f;
        Runner.RunSeconds(1.1f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Close_hides_the_notice_at_once()
    {
        Deliver("Host_GetVideoADCallBack", "0");

        Deliver("Close", "");

        Assert.False(HostHelper.Instance!.AdWin!.ActiveSelf);
    }

    /// <summary>The native side's word on recording: admitted for the game controller, which answers it once it records.</summary>
    private static readonly string[] RecordingMessages = ["RefreshRecordHasFile", "RecordFailed"];

    [Fact]
    public void Every_message_the_host_may_send_is_handled_by_its_component()
    {
        foreach (var (objectName, methods) in HostMessageTargets.Messages)
        {
            var target = Runner.Context.Scenes.FindByName(objectName);
            Assert.NotNull(target);
            foreach (var method in methods)
            {
                var components = new List<Component>();
                target.GetComponents(components);
                var handlers = components
                    .SelectMany(c => c.GetType().GetMethods())
                    .Where(m => m.Name == method && m.GetParameters() is [] or [{ ParameterType.Name: "String" }]);
                Assert.True(handlers.Any() || RecordingMessages.Contains(method), $"{objectName} has no handler for {method}");
            }
        }
    }

    public void Dispose()
    {
        game.Dispose();
    }

    private void Deliver(string method, string argument)
    {
        Runner.Context.Host.Post(HostMessageTargets.HostHelperName, method, argument);
        Runner.RunFrames(1);
    }
}
