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
            KeyValueStore.SetInt(TGLogicManager.USER_COINS, KeyValueStore.GetInt(TGLogicManager.USER_COINS) + VideoCoins);
            NotificationCenter.DefaultCenter.PostNotification(this, "coinsChanged");
            TGGameController.GetInstance()?.LockGetGold();
        }
        else if (watched == "2")
        {
            Logger.LogError("--------------Host_PlayVideoADEndCallBack():视频复活");
            TGGameController.GetInstance()?.Relife();
        }
    }
}
