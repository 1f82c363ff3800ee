using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Receives the host's callbacks (the build's identity values, video results, notices, the phone's pause, the
/// debug switch) and handles the back key. Its static values, such as the channel, are what other parts read;
/// they live in the running game's <see cref="GameState"/> for the whole launch, while the component is made again
/// with every game scene. Every trace line goes through the switchable <see cref="Logger"/>.
/// </summary>
public sealed partial class HostHelper : Component
{
    /// <summary>The window shown for a moment when no video is ready (scene).</summary>
    public SceneObject? AdWin;

    /// <summary>The game the callbacks act on (scene); none in a scene without a game.</summary>
    public IHostGame? game;

    public static HostHelper? Instance
    {
        get => GameState.Current.HostHelper;
        set => GameState.Current.HostHelper = value;
    }

    public static string Current_PlatformType
    {
        get => Values.PlatformType;
        set => Values.PlatformType = value;
    }

    public static string Current_SIMCardType
    {
        get => Values.SIMCardType;
        set => Values.SIMCardType = value;
    }

    public static string Current_GameID
    {
        get => Values.GameID;
        set => Values.GameID = value;
    }

    public static string Current_ChannelID
    {
        get => Values.ChannelID;
        set => Values.ChannelID = value;
    }

    public static string Current_IdfaID
    {
        get => Values.IdfaID;
        set => Values.IdfaID = value;
    }

    public static string strVersion
    {
        get => Values.Version;
        set => Values.Version = value;
    }

    /// <summary>Cleared when the first component of the launch starts.</summary>
    public static bool bFirst
    {
        get => Values.First;
        set => Values.First = value;
    }

    /// <summary>Cleared by the first notice state "2".</summary>
    public static bool bFirstNotice
    {
        get => Values.FirstNotice;
        set => Values.FirstNotice = value;
    }

    private static GameState.HostValues Values => GameState.Current.Host;

    public void Host_GetPlatformTypeCallBack(string platformType)
    {
        Logger.LogError("------------Host_GetPlatformTypeCallBack():" + platformType);
        Current_PlatformType = platformType;
    }

    public void Host_GetGameIDCallBack(string gameId)
    {
        Logger.LogError("------------Host_GetGameIDCallBack():" + gameId);
        Current_GameID = gameId;
    }

    public void Host_GetChannelIDCallBack(string channelId)
    {
        Logger.LogError("------------Host_GetChannelIDCallBack():" + channelId);
        Current_ChannelID = channelId;
    }

    public void Host_Current_IDFACallBack(string idfa) => Current_IdfaID = idfa;

    public void Host_GetSIMTypeCallBack(string simType)
    {
        Logger.LogError("------------Host_GetSIMTypeCallBack():" + simType);
        Current_SIMCardType = simType;
    }

    public void Host_GetVersionCallBack(string version)
    {
        Logger.LogError("------------Host_GetVersionCallBack():" + version);
        strVersion = version;
    }

    public void Host_NoticeCallBack(string notice) => Logger.LogError("------------Host_NoticeCallBack():" + notice);

    public void Host_NoticeStateCallBack(string state)
    {
        // The host's own trace text: the same as the notice's.
        Logger.LogError("------------Host_NoticeCallBack():" + state);
        if (state == "2")
        {
            bFirstNotice = false;
        }
    }

    public void Host_PopADCallBack() => Logger.LogError("----------Host_PopADCallBack():");

    public void Host_GetVideoADCallBack(string ready)
    {
        Logger.LogError("----------Host_GetVideoADCallBack():" + ready);
        if (ready == "1" || AdWin is null)
        {
            return;
        }

        AdWin.SetActive(true);
        Invoke(Close, 1f);
    }

    public void Host_GetMuteCallBack(string mute) => Logger.LogError("----------Host_GetMuteCallBack():" + mute);

    public void Host_EventStatisticsCallBack(string statistics) => Logger.LogError("----------Host_EventStatisticsCallBack():" + statistics);

    public void Host_ExitAppCallBack(string argument)
    {
        // The game has nothing to save or close when the host leaves.
    }

    public void Host_ISNoticeButtonCallBack(string button) => Logger.LogError("--------------Host_ISNoticeButtonCallBack():" + button);

    public void Host_LoadEvent() => Logger.LogError("----------Host_LoadEvent():");

    /// <summary>The first field of the log-in result ("0", "1" or "2") changes nothing in this game.</summary>
    public void Host_LoginCallBack(string fields) => Logger.LogError("----------Host_LoginCallBack():" + fields);

    public void Host_LoginOutCallBack() => Logger.LogError("----------Host_LoginOutCallBack():");

    public void Host_ShareCircleCallBack(string fields) => Logger.LogError("----------Host_ShareCircleCallBack():" + fields);

    public void Host_GetFriendsCallBack(string friends) => Logger.LogError("-------------Host_GetFriendsCallBack():" + friends);

    public void Host_AddFriendsCallBack(string friends) => Logger.LogError("-------------Host_AddFriendsCallBack():" + friends);

    /// <summary>"true" or "false" switches the trace lines on or off; anything else, capitals included, is ignored.</summary>
    public void Host_SetDebugCallBack(string value)
    {
        if (value == "true")
        {
            Logger.SetDebug(true);
        }
        else if (value == "false")
        {
            Logger.SetDebug(false);
        }
    }

    public void Host_ShowRecommend()
    {
        // The game shows no recommendations of its own.
    }

    public void Close() => AdWin?.SetActive(false);

    protected override void Awake() => Instance = this;
}
