namespace Skystep.Game;

/// <summary>
/// The words of the tip that points to the video while the free gift cools down. The native bridge's "cn" picks
/// simplified Chinese; otherwise the device's own language decides between traditional Chinese and English.
/// </summary>
public static class GiftVideoTip
{
    public static (string Title, string Content) For(string bridgeLanguage, string systemLanguageTag)
    {
        if (bridgeLanguage == "cn")
        {
            return ("提示", "观看视频，可获得礼包");
        }

        return SystemLanguages.FromTag(systemLanguageTag) == SystemLanguage.ChineseTraditional
            ? ("提示", "觀看視頻，可獲得禮包")
            : ("Tips", "Get Gift For Free");
    }
}
