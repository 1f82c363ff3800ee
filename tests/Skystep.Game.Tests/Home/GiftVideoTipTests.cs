/*
 * Checks which title and content GiftVideoTip.For returns for a bridge answer and a device
 * language tag.
 */
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

public sealed class GiftVideoTipTests
{
    /// <summary>
    /// Both Chinese tips share one title, so only the content tells them apart. Plain zh and
    /// zh_CN.UTF-8 get English when the bridge does not answer cn.
    /// </summary>
    [Theory]
    [InlineData("cn", "en-US", "提示", "观看视频，可获得礼包")] // the bridge's answer in this build outranks the device
    [InlineData("cn", "zh-TW", "提示", "观看视频，可获得礼包")]
    [InlineData("en", "zh-TW", "提示", "觀看視頻，可獲得禮包")]
    [InlineData("", "zh-Hant", "提示", "觀看視頻，可獲得禮包")]
    [InlineData("en", "zh_CN.UTF-8", "Tips", "Get Gift For Free")]
    [InlineData("en", "zh", "Tips", "Get Gift For Free")]
    [InlineData("tw", "en-US", "Tips", "Get Gift For Free")] // only the device's language chooses traditional Chinese
    [InlineData("en", "", "Tips", "Get Gift For Free")]
    public void The_cool_down_tip_is_simplified_for_the_bridges_cn_else_traditional_by_the_device_else_english(
        string bridgeAnswer, string languageTag, string title, string content)
    {
        Assert.Equal((title, content), GiftVideoTip.For(bridgeAnswer, languageTag));
    }
}
