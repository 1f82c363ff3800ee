using System.Text;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>How an outside host's bytes become lines, and which lines reach the scene.</summary>
public sealed class HostLineTests
{
    [Theory]
    [InlineData("HostHelper Host_GetChannelIDCallBack kestro003", "HostHelper", "Host_GetChannelIDCallBack", "kestro003")]
    [InlineData("HostHelper Host_LoginCallBack 1|a b|c", "HostHelper", "Host_LoginCallBack", "1|a b|c")] // the argument keeps its spaces
    [InlineData("HostHelper Host_PopADCallBack", "HostHelper", "Host_PopADCallBack", "")]
    [InlineData("HostHelper Host_NoticeCallBack ", "HostHelper", "Host_NoticeCallBack", "")]
    [InlineData("ReciveAndroidMsgUtil GetAndroidMsg RewardGetCoin", "ReciveAndroidMsgUtil", "GetAndroidMsg", "RewardGetCoin")]
    [InlineData("ReciveAndroidMsgUtil CustomReward m5", "ReciveAndroidMsgUtil", "CustomReward", "m5")]
    [InlineData("IsAds CloseAdsWin", "IsAds", "CloseAdsWin", "")]
    [InlineData("UI AD", "UI", "AD", "")]
    [InlineData("UI OPEN x", "UI", "OPEN", "x")]
    [InlineData("UI CLOSE", "UI", "CLOSE", "")]
    [InlineData("GameController RefreshRecordHasFile yes", "GameController", "RefreshRecordHasFile", "yes")]
    [InlineData("GameController RecordFailed", "GameController", "RecordFailed", "")]
    public void A_line_naming_a_host_message_is_delivered_with_the_rest_as_its_argument(string line, string objectName, string method, string argument)
    {
        var parsed = HostLineParser.Parse(line);

        Assert.True(parsed.IsMessage, parsed.Problem);
        Assert.Equal((objectName, method, argument), (parsed.ObjectName, parsed.Method, parsed.Argument));
    }

    [Theory]
    [InlineData("", "needs an object and a message")]
    [InlineData("HostHelper", "needs an object and a message")]
    [InlineData(" HostHelper Close", "needs an object and a message")]
    [InlineData("UI SetActive false", "unknown message \"SetActive\" for UI")]
    [InlineData("IsAds Destroy x", "unknown message \"Destroy\" for IsAds")]
    [InlineData("isads CloseAdsWin", "unknown object \"isads\"")]
    [InlineData("GameController PauseButtonTapped x", "unknown message \"PauseButtonTapped\" for GameController")]
    [InlineData("GameController Host_SetDebugCallBack false", "unknown message \"Host_SetDebugCallBack\" for GameController")]
    [InlineData("hosthelper Close", "unknown object \"hosthelper\"")] // names are exact
    [InlineData("TGGameController PauseButtonTapped x", "unknown object")]
    [InlineData("HostHelper Destroy x", "unknown message \"Destroy\" for HostHelper")]
    [InlineData("HostHelper Awake", "unknown message \"Awake\"")]
    [InlineData("HostHelper  Close", "unknown message \"\"")]
    [InlineData("ReciveAndroidMsgUtil Host_SetDebugCallBack false", "unknown message \"Host_SetDebugCallBack\" for ReciveAndroidMsgUtil")]
    [InlineData("SendMsgAndroidUtil ClickWatchAdBtn GetCoin", "unknown object \"SendMsgAndroidUtil\"")] // the game's own sender takes nothing from the host
    public void A_line_naming_anything_else_is_refused_with_the_reason(string line, string problem)
    {
        var parsed = HostLineParser.Parse(line);

        Assert.False(parsed.IsMessage);
        Assert.Contains(problem, parsed.Problem);
    }

    [Fact]
    public void A_refused_line_is_quoted_short_and_printable()
    {
        var quoted = HostLineParser.Quote("bad\u001b[2Jname" + new string('x', 200));

        Assert.StartsWith("\"bad\\u001b[2Jname", quoted);
        Assert.DoesNotContain('\u001b', quoted);
        Assert.True(quoted.Length < HostLineParser.QuotedLength + 20);
    }

    [Fact]
    public void Lines_come_out_whole_however_the_bytes_are_cut()
    {
        var reader = new HostLineReader(64);
        var lines = new List<HostLine>();
        var bytes = Encoding.UTF8.GetBytes("HostHelper Host_NoticeCallBack 你好\r\nReciveAndroidMsgUtil GetAndroidMsg RewardRevive\npartial");

        foreach (var b in bytes)
        {
            reader.Feed([b], lines);
        }

        Assert.Equal(["HostHelper Host_NoticeCallBack 你好", "ReciveAndroidMsgUtil GetAndroidMsg RewardRevive"], lines.Select(l => l.Text));
        reader.Feed("\n"u8, lines);
        Assert.Equal("partial", lines[^1].Text);
    }

    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    [InlineData(100_000, true)]
    public void A_line_over_the_limit_is_dropped_whole_and_the_next_line_reads_normally(int length, bool dropped)
    {
        var reader = new HostLineReader(16);
        var lines = new List<HostLine>();

        reader.Feed(Encoding.ASCII.GetBytes(new string('a', length) + "\nnext\n"), lines);

        Assert.Equal(2, lines.Count);
        Assert.Equal(dropped, lines[0].WasDropped);
        Assert.Equal(dropped ? length : 0, lines[0].DroppedLength);
        Assert.Equal("next", lines[1].Text);
    }
}
