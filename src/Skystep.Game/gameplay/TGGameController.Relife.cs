using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The revive menu and the revive: for coins (a price that doubles with each revive) or for a rewarded video, a
/// 3-2-1 count-down, then the character drops back onto the staircase with the same score. A revive is taken at most
/// once per opening of the menu: a second request in the same opening, or any request while the menu is not open,
/// does nothing and charges nothing.
/// </summary>
public partial class TGGameController
{
    /// <summary>The revive state while the menu is open and its offer not yet taken.</summary>
    public const string RelifeOpen = "start";

    /// <summary>The revive state from the moment an offer is taken until the character is back in the run.</summary>
    public const string RelifeCountingDown = "countDown";

    public const int RelifeMenuOrder = 10;

    /// <summary>The host's name for a rewarded video watched to revive.</summary>
    public const string ReviveAdType = "Revive";

    /// <summary>The reward message by which the host grants that video.</summary>
    public const string ReviveRewardKey = "Reward" + ReviveAdType;

    /// <summary>Screens wider than this (width to height) get the smaller rate and share buttons.</summary>
    public const float WideScreenRatio = 0.65f;

    public static readonly Vector3 BuyButtonPosition = new(-240f, -102f, 0f);
    public static readonly Vector3 RelifeButtonPosition = new(210f, -102f, 0f);

    /// <summary>The coin price of the next revive: 2, doubled whenever a revive count-down starts.</summary>
    public int coinsToRevive = 2;

    /// <summary>The revive menu's entrance sequence.</summary>
    public Sequence? relifeSeq;

    /// <summary>"start" while the revive offer is open; see <see cref="RelifeOpen"/>.</summary>
    public string relifeState = string.Empty;

    /// <summary>The revive menu.</summary>
    public SceneObject replayMenu = null!;

    /// <summary>The window dismissed, if it is still shown, when the character is revived: the revive menu.</summary>
    public SceneObject replayWindow = null!;

    /// <summary>The big 3-2-1 shown before a revive.</summary>
    public Template countDownPrefab = null!;

    /// <summary>Opens the revive menu with the run's score and the coin price of a revive.</summary>
    public void ShowRelifeMenu()
    {
        SendMsgAndroidUtil.Instance?.GameOver();
        RefreshRecord();
        recordFileButton?.SceneObject.SetActive(false);
        LogRecordingDiagnostics();
        windowsHelper.ShowMenuAndLayBlackLayerWithAnimation(replayMenu, RelifeMenuOrder, isIndependentUpdate: false);

        var buy = replayMenu.Find("buyButton")!;
        buy.Find("Text")!.GetComponent<Text>()!.Content = coinsToRevive.ToString(CultureInfo.InvariantCulture);
        buy.Transform.LocalPosition = BuyButtonPosition;
        replayMenu.Find("relifeButton")!.Transform.LocalPosition = RelifeButtonPosition;
        FitRateAndShareToWideScreens();

        relifeState = RelifeOpen;
        var countDown = replayMenu.Find("countDown")!;
        countDown.GetComponent<Text>()!.Content = "3";
        countDown.Transform.LocalScale = Vector3.One;
        replayMenu.RectTransform!.AnchoredPosition = Vector2.Zero;
        ShowRunScore();
        PlayMenuEntrance();
    }

    /// <summary>The coin button: pays the price and starts the count-down, or says the coins are not enough.</summary>
    public void RelifeMenuTappedBuyAndGo()
    {
        // Once the offer is taken (a second tap, a tap while the menu leaves) nothing more is charged.
        if (relifeState != RelifeOpen)
        {
            return;
        }

        replayMenu.Find("countDown")!.Transform.TweenScale(0f, 0.2f).SetEase(Ease.InBack);
        if (Coins.Balance < coinsToRevive)
        {
            var text = EngineContext.Current.Localization.Get("COINS_NOT_ENOUGH");
            windowsHelper.PopConfirmWindowNoCoins(string.Empty, text, true, null);
            return;
        }

        Coins.Change(-coinsToRevive);
        PrepareCountDownAndRelife();
    }

    /// <summary>The video button: asks the host for a rewarded video whose grant starts the count-down.</summary>
    public void PopRelifShop()
    {
        if (relifeState == RelifeOpen)
        {
            SendMsgAndroidUtil.Instance?.ClickWatchAdBtn(ReviveAdType, PrepareCountDownAndRelife);
        }
    }

    /// <summary>The host's word that a revive video has been watched.</summary>
    public void Relife()
    {
        if (relifeState == RelifeOpen)
        {
            PrepareCountDownAndRelife();
        }
    }

    /// <summary>
    /// Takes the revive offer: doubles the next price, sends the menu away and counts 3-2-1; the character is back
    /// 3.1 s later. Outside an open offer (a late video grant, a second grant) it does nothing.
    /// </summary>
    public void PrepareCountDownAndRelife()
    {
        if (relifeState != RelifeOpen)
        {
            return;
        }

        relifeState = RelifeCountingDown;
        coinsToRevive *= 2;
        // An entrance still under way would fight the leaving move.
        relifeSeq?.Complete();
        var countDown = countDownPrefab.Instantiate(Vector3.Zero);
        countDown.SetParent(gameUILayer.Parent);
        countDown.Transform.LocalScale = Vector3.Zero;
        var label = countDown.GetComponentInChildren<Text>()!;
        var at = countDown.Transform;
        var punch = new Vector3(1f, 1f, 0f);
        Tweens.Sequence()
            .Append(replayMenu.Transform.TweenMoveY(-uiScreenSize.Y, 0.2f).SetRelative())
            .AppendCallback(() => windowsHelper.DismissMenuAndLayBlackLayerWithAnimation(replayMenu, remove: false, isIndependentUpdate: false))
            .Append(at.TweenScale(1f, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(at.PunchScale(punch, 0.3f, vibrato: 4, elasticity: 0.5f))
            .AppendCallback(() => label.Content = "2")
            .AppendInterval(0.5f)
            .Append(at.PunchScale(punch, 0.3f, vibrato: 4, elasticity: 0.5f))
            .AppendCallback(() => label.Content = "1")
            .AppendInterval(0.5f)
            .Append(label.TweenAlpha(0f, 0.3f))
            .AppendCallback(() =>
            {
                LetsRelife();
                SceneObject.Destroy(countDown);
            })
            .SetLink(this);
    }

    /// <summary>Puts the character back into the run: it drops onto its tile, and the next tap resumes the run.</summary>
    public void LetsRelife()
    {
        if (lastGrave is { IsDestroyed: false } grave)
        {
            grave.GetComponent<SpriteRenderer>()?.TweenAlpha(0f, 0.4f);
            if (grave.ChildCount == 1)
            {
                grave.GetChild(0).SetActive(false);
            }
        }

        StartRecordingIfOn();
        player.isoObject.autoDepth = true;
        musicSource?.UnPause();
        player.shadow.Color = PlayerTemplates.ShadowColor;
        gameStarted = false;
        targetCurrentValue = targetMaxValue * 0.5f;
        player.body.TweenAlpha(1f, 0.3f);
        // The count-down has already sent the revive menu away; a window still shown would keep the run covered.
        if (replayWindow.ActiveSelf)
        {
            windowsHelper.DismissMenuAndLayBlackLayerNoAnimation(replayWindow, remove: false);
        }

        cam.Enabled = true;
        relifeState = string.Empty;
        player.PlayerRelife();
    }

    /// <summary>Rate and share stand closer and smaller on wide screens, level with the rate button.</summary>
    private void FitRateAndShareToWideScreens()
    {
        if (Screen.Width / (float)Screen.Height <= WideScreenRatio)
        {
            return;
        }

        var rate = replayMenu.Find("rateButton")!.RectTransform!;
        var share = replayMenu.Find("shareButton")!.RectTransform!;
        var level = rate.AnchoredPosition.Y;
        var smaller = new Vector3(0.8f, 0.8f, 1f);
        rate.LocalScale = smaller;
        share.LocalScale = smaller;
        rate.AnchoredPosition = new Vector2(275f, level);
        share.AnchoredPosition = new Vector2(-275f, level);
    }

    /// <summary>The run's score, and the best line: the score itself with laurels when it beats the stored best.</summary>
    private void ShowRunScore()
    {
        var score = replayMenu.Find("blackOverlay/scorePanel/score")!;
        var scoreLabel = score.GetComponent<Text>()!;
        scoreLabel.Content = currentScore.ToString(CultureInfo.InvariantCulture);
        var best = KeyValueStore.GetInt(TGLogicManager.USER_BEST);
        var top = replayMenu.Find("blackOverlay/scorePanel/top")!.GetComponent<Text>()!;
        if (best >= currentScore)
        {
            top.Content = BestLine(best);
            return;
        }

        top.Content = BestLine(currentScore);
        foreach (var decoration in score.Children)
        {
            decoration.SetActive(true);
        }

        var w = scoreLabel.PreferredWidth;
        score.GetChild(0).Transform.LocalPosition = new Vector3(-141f - (w / 2f), -17f, 0f);
        score.GetChild(1).Transform.LocalPosition = new Vector3((w / 2f) + 116f, -17f, 0f);
    }

    /// <summary>
    /// On real time: the menu is whisked down out of sight while it fades in, then drops in from the top edge of the
    /// interface to its place with a small overshoot.
    /// </summary>
    private void PlayMenuEntrance()
    {
        relifeSeq?.Kill();
        var menu = replayMenu.Transform;
        var rest = menu.Position.Y;
        relifeSeq = Tweens.Sequence()
            .Append(menu.TweenMoveY(-uiScreenSize.Y, 0.2f).SetRelative())
            .AppendCallback(() => menu.Position = menu.Position with { Y = rest + (uiScreenSize.Y / 2f) })
            .Append(menu.TweenMoveY(rest, 0.4f).SetEase(Ease.OutBack))
            .SetUnscaledTime()
            .SetLink(this);
    }
}
