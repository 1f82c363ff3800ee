using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The home screen's two ways to earn coins: the free gift, which then cools down for a minute of game time, and
/// the rewarded video worth 50 coins.
/// </summary>
public partial class TGGameController
{
    public const float GiftCooldownSeconds = 60f;
    public const int VideoCoins = 50;

    /// <summary>The gift button's tint while it cools down.</summary>
    public static readonly Color GiftLockedColor = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The free gift is available; kept by the game, so the cool-down carries over reloads of the game scene.</summary>
    public static bool bGetGold
    {
        get => GameState.Current.GiftAvailable;
        set => GameState.Current.GiftAvailable = value;
    }

    /// <summary>The free-gift button (with an image).</summary>
    public SceneObject GoldGiftButton = null!;

    /// <summary>The coins <see cref="RewardCoins"/> grants.</summary>
    public int coinsToReward = 2;

    /// <summary>The unlock the last lock scheduled; a new lock replaces it, so every lock gets its full minute.</summary>
    private Routine? pendingGoldUnlock;

    /// <summary>The game time at which the pending unlock runs.</summary>
    private double goldUnlockTime;

    /// <summary>Seconds of game time until the gift is back; 0 while it is available or no unlock of this scene waits.</summary>
    public float GiftSecondsLeft =>
        bGetGold || pendingGoldUnlock is not { IsRunning: true } ? 0f : (float)Math.Max(0d, goldUnlockTime - Time.TimeSinceStart);

    public void RewardCoins()
    {
        AddCoin(coinsToReward);
        var localization = EngineContext.Current.Localization;
        var content = localization.Get("WOW! You get {0} coins!").Replace("{0}", coinsToReward.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        windowsHelper.PopConfirmWindowBuyDone(localization.Get("CONGRATS!"), content, false, null);
    }

    /// <summary>Asks the host for a rewarded video; its grant adds 50 coins and says so.</summary>
    public void GetCoinsButtonTapped() => SendMsgAndroidUtil.Instance?.ClickWatchAdBtn("GetCoin", GrantVideoCoins);

    public void GoldGiftButtonClick()
    {
        if (bGetGold)
        {
            var amount = 5 * GameRandom.Range(1, 3);
            Coins.Change(amount);
            Logger.LogError("--------------GoldGiftButtonClick():获取金币");
            var shown = amount.ToString(CultureInfo.InvariantCulture);
            if (TGLogicManager.language == "Chinese")
            {
                PopCentredNotice("恭喜", "获得" + shown + "金币");
            }
            else
            {
                PopCentredNotice("Congratulations", "Get" + shown + "Coins");
            }

            LockGetGold();
            return;
        }

        var (title, tip) = GiftVideoTip.For(
            RONativeBridge.Instance.CallFromHost(NativeQueries.SystemLanguage, string.Empty), EngineContext.Current.Device.SystemLanguageTag);
        PopCentredNotice(title, tip);

        TintGiftButton(GiftLockedColor);
    }

    /// <summary>Greys the gift out and unlocks it a minute of game time later.</summary>
    public void LockGetGold()
    {
        bGetGold = false;
        TintGiftButton(GiftLockedColor);
        pendingGoldUnlock?.Stop();
        pendingGoldUnlock = Invoke(UnLockGetGold, GiftCooldownSeconds);
        goldUnlockTime = Time.TimeSinceStart + GiftCooldownSeconds;
    }

    public void UnLockGetGold()
    {
        pendingGoldUnlock = null;
        TintGiftButton(Color.White);
        bGetGold = true;
    }

    private void GrantVideoCoins()
    {
        Coins.Change(VideoCoins);
        PopCentredNotice("恭喜", "获得" + VideoCoins.ToString(CultureInfo.InvariantCulture) + "金币");
    }

    private void PopCentredNotice(string title, string content) =>
        windowsHelper.PopConfirmWindowBuyItem(title, content, false, null, HowToPlayOrder, TextAnchor.MiddleCenter);

    private void TintGiftButton(Color color)
    {
        if (GoldGiftButton.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
