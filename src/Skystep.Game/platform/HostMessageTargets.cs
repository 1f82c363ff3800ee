namespace Skystep.Game;

/// <summary>
/// The scene objects the host addresses by name, and the messages each one takes. An outside host is held to
/// these: a line naming anything else is refused before it reaches the scene.
/// </summary>
public static class HostMessageTargets
{
    public const string HostHelperName = "HostHelper";
    public const string ReceiverName = "ReciveAndroidMsgUtil";
    public const string SenderName = "SendMsgAndroidUtil";
    public const string AdsNoticeName = "IsAds";
    public const string InterfaceName = "UI";
    public const string GameControllerName = "GameController";

    /// <summary>The reward grant, sent to the receiver with the key of the video request.</summary>
    public const string GrantMessage = "GetAndroidMsg";

    public static readonly IReadOnlyDictionary<string, IReadOnlySet<string>> Messages = new Dictionary<string, IReadOnlySet<string>>(StringComparer.Ordinal)
    {
        [HostHelperName] = new HashSet<string>(StringComparer.Ordinal)
        {
            "Host_GetPlatformTypeCallBack", "Host_GetGameIDCallBack", "Host_GetChannelIDCallBack", "Host_Current_IDFACallBack",
            "Host_GetSIMTypeCallBack", "Host_GetVersionCallBack", "Host_NoticeCallBack", "Host_NoticeStateCallBack",
            "Host_PopADCallBack", "Host_GetVideoADCallBack", "Host_PlayVideoADEndCallBack", "Host_GetMuteCallBack",
            "Host_EventStatisticsCallBack", "Host_ExitAppCallBack", "Host_ISNoticeButtonCallBack", "Host_LoadEvent",
            "Host_LoginCallBack", "Host_LoginOutCallBack", "Host_ShareCircleCallBack", "Host_GetFriendsCallBack",
            "Host_AddFriendsCallBack", "Host_PhoneStateCallBack", "Host_SetDebugCallBack", "Host_ShowRecommend", "Close",
        },
        [ReceiverName] = new HashSet<string>(StringComparer.Ordinal) { GrantMessage, "CustomReward" },
        [AdsNoticeName] = new HashSet<string>(StringComparer.Ordinal) { "CloseAdsWin" },
        [InterfaceName] = new HashSet<string>(StringComparer.Ordinal) { "AD", "OPEN", "CLOSE" },

        // The native side's word on screen recording, to the game controller.
        [GameControllerName] = new HashSet<string>(StringComparer.Ordinal) { NativeQueries.RefreshRecordHasFileMessage, NativeQueries.RecordFailedMessage },
    };

    public static bool Accepts(string objectName, string method) =>
        Messages.TryGetValue(objectName, out var methods) && methods.Contains(method);
}
