using Skystep.Engine;

namespace Skystep.Game;

/// <summary>What <see cref="HostHelper"/> does when the host reports a watched video: coins for "1", a revive for "2".</summary>
public sealed partial class HostHelper
{
    public const int VideoCoins = 50;

    public void Host_PlayVideoADEndCallBack(string watched)
    {
        Logger.LogError("--------------Host_PlayVideoADEndCallBack():" + watched);
        if (watched == "1")
        {
            Logger.LogError("--------------Host_PlayVideoADEndCallBack():获取金币");
            game?.Coins.Change(VideoCoins);
            game?.LockGetGold();
        }
        else if (watched == "2")
        {
            Logger.LogError("--------------Host_PlayVideoADEndCallBack():视频复活");
            game?.Relife();
        }
    }
}
