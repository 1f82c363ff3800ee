using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The revive menu and the 3-2-1 count-down. The menu is a board with "CONTINUE?" on its ribbon, the run's score on
/// a plate ("blackOverlay/scorePanel/score", with the laurels and the new-best badge as its children, and the best
/// line "blackOverlay/scorePanel/top"), the coin revive ("buyButton", its price at "buyButton/Text") and the video
/// revive ("relifeButton"), a "no thanks" that ends the run, and rate and share buttons that open web pages. The
/// small "countDown" label sits on the ribbon's heart. The menu starts hidden; the controller shows it at a death.
/// </summary>
public static class ReviveMenuBuilder
{
    public const string RateAddress = "https://skystep.app/rate";
    public const string ShareAddress = "https://skystep.app/share";

    public static readonly Vector2 MainButtonSize = new(400f, 176f);
    public static readonly Vector2 SmallButtonSize = new(300f, 124f);

    /// <summary>The rate button's place (the share button mirrors it); wide screens pull both in.</summary>
    public static readonly Vector2 RateButtonPosition = new(300f, -470f);

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var board = content.Sprite(ContentNames.WindowRevive);
        var menu = WindowParts.Rect(root, "ReviveMenu", Vector2.Zero, board.Size);
        menu.AddComponent<Canvas>();
        menu.AddComponent<CanvasGroup>();
        WindowParts.Picture(menu, "Board", board, Vector2.Zero).RaycastTarget = false;
        Localized(WindowParts.Caption(menu, "Title", string.Empty, new Vector2(0f, 555f), new Vector2(640f, 110f), 72f), "CONTINUE");
        var countDown = WindowParts.Caption(menu, "countDown", "3", new Vector2(410f, 502f), new Vector2(90f, 90f), 52f);
        countDown.RaycastTarget = false;

        ScorePlate(menu, content);
        var buy = RevivePicture(menu, "buyButton", content.Sprite(ContentNames.ButtonRectYellow), content.Sprite(ContentNames.IconReviveCoins), TGGameController.BuyButtonPosition);
        buy.OnClick.AddListener(game.RelifeMenuTappedBuyAndGo);
        var video = RevivePicture(menu, "relifeButton", content.Sprite(ContentNames.ButtonRectGreen), content.Sprite(ContentNames.IconReviveVideo), TGGameController.RelifeButtonPosition);
        Localized(video.SceneObject.Find("Text")!.GetComponent<Text>()!, "REVIVE");
        video.OnClick.AddListener(game.PopRelifShop);
        // Enter revives by the video; the back key declines nothing here, as the menu is a choice to make, not to dismiss.
        TGWindowKeys.AddTo(menu, back: null, main: video).backFallsToMain = false;

        NoThanks(menu).OnClick.AddListener(game.RelifeCancelButtonTapped);
        var blue = content.Sprite(ContentNames.ButtonRectBlue);
        var rate = SmallButton(menu, "rateButton", blue, content.Sprite(ContentNames.IconRate), "RATE", RateButtonPosition);
        rate.OnClick.AddListener(() => SystemBrowser.Open(RateAddress));
        var share = SmallButton(menu, "shareButton", blue, content.Sprite(ContentNames.IconShare), "SHARE", RateButtonPosition with { X = -RateButtonPosition.X });
        share.OnClick.AddListener(() => SystemBrowser.Open(ShareAddress));

        GameOverControlsBuilder.Build(menu, content, game);
        menu.SetActive(false);
        game.replayMenu = menu;
        game.replayWindow = menu;
        game.countDownPrefab = CountDown();
    }

    /// <summary>The big number counted down in the middle of the screen, over any dimming still fading.</summary>
    public static Template CountDown() => new("CountDown", () =>
    {
        var countDown = SceneObject.CreateDetached("CountDown", isRect: true);
        countDown.RectTransform!.SizeDelta = new Vector2(600f, 600f);
        var canvas = countDown.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = TGGameController.RelifeMenuOrder + 10;
        var label = WindowParts.Caption(countDown, "Text", "3", Vector2.Zero, new Vector2(600f, 600f), 420f);
        label.Color = new Color(1f, 0.93f, 0.45f, 1f);
        label.RaycastTarget = false;
        return countDown;
    });

    /// <summary>The score plate; the laurels (children 0 and 1) and the badge are shown only for a new best.</summary>
    private static void ScorePlate(SceneObject menu, ContentCatalogue content)
    {
        var plate = WindowParts.Picture(menu, "blackOverlay", content.Sprite(ContentNames.ScorePlate), new Vector2(0f, 270f), new Vector2(760f, 380f));
        plate.RaycastTarget = false;
        var panel = WindowParts.Rect(plate.SceneObject, "scorePanel", Vector2.Zero, new Vector2(760f, 380f));
        var score = WindowParts.Caption(panel, "score", "0", new Vector2(0f, 40f), new Vector2(700f, 220f), 190f);
        score.RaycastTarget = false;
        Decoration(score.SceneObject, "laurelLeft", content.Sprite(ContentNames.BestLaurelLeft), new Vector2(-200f, -17f));
        Decoration(score.SceneObject, "laurelRight", content.Sprite(ContentNames.BestLaurelRight), new Vector2(200f, -17f));
        var badge = Decoration(score.SceneObject, "newBadge", content.Sprite(ContentNames.BadgeNew), new Vector2(-330f, 110f), new Vector2(150f, 150f));
        Localized(WindowParts.Caption(badge, "Text", string.Empty, new Vector2(0f, 4f), new Vector2(120f, 60f), 26f), "NEW_BEST");
        var top = WindowParts.Caption(panel, "top", string.Empty, new Vector2(0f, -125f), new Vector2(700f, 80f), 56f);
        top.RaycastTarget = false;
    }

    private static SceneObject Decoration(SceneObject score, string name, Sprite sprite, Vector2 at, Vector2? size = null)
    {
        var image = WindowParts.Picture(score, name, sprite, at, size);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    /// <summary>A big revive button: its icon on the left, its caption ("Text") on the right.</summary>
    private static Button RevivePicture(SceneObject menu, string name, Sprite picture, Sprite icon, Vector3 at)
    {
        var button = WindowParts.ChunkyButton(menu, name, picture, string.Empty, new Vector2(at.X, at.Y), MainButtonSize);
        var caption = button.SceneObject.Find("Text")!.GetComponent<Text>()!;
        caption.RectTransform!.AnchoredPosition = new Vector2(55f, MainButtonSize.Y * 0.06f);
        caption.RectTransform.SizeDelta = new Vector2(250f, MainButtonSize.Y);
        caption.FontSize = 64f;
        WindowParts.Picture(button.SceneObject, "Icon", icon, new Vector2(-115f, 12f), new Vector2(112f, 112f)).RaycastTarget = false;
        return button;
    }

    private static Button SmallButton(SceneObject menu, string name, Sprite picture, Sprite icon, string phrase, Vector2 at)
    {
        var button = WindowParts.ChunkyButton(menu, name, picture, string.Empty, at, SmallButtonSize);
        var caption = button.SceneObject.Find("Text")!.GetComponent<Text>()!;
        caption.RectTransform!.AnchoredPosition = new Vector2(38f, SmallButtonSize.Y * 0.06f);
        caption.RectTransform.SizeDelta = new Vector2(200f, SmallButtonSize.Y);
        caption.FontSize = 46f;
        Localized(caption, phrase);
        WindowParts.Picture(button.SceneObject, "Icon", icon, new Vector2(-95f, 8f), new Vector2(76f, 76f)).RaycastTarget = false;
        return button;
    }

    /// <summary>The decline: plain text on the board, not a button picture, so the revive stays the obvious choice.</summary>
    private static Button NoThanks(SceneObject menu)
    {
        var text = WindowParts.Body(menu, "noThanksButton", string.Empty, new Vector2(0f, -298f), new Vector2(520f, 96f), 50f);
        text.Wrap = false;
        text.RaycastTarget = true;
        Localized(text, "NO_THANKS");
        return text.SceneObject.AddComponent<Button>();
    }

    private static Text Localized(Text text, string phrase)
    {
        text.SceneObject.AddComponent<TGLocalizedLabel>().phraseKey = phrase;
        return text;
    }
}
