using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.HomeParts;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// The home screen the scene opens on: the logo (at "UI/HomeLayer/logoscene", its picture the first child), the
/// coin panel, the best or last score with its new-best label and laurels, the play button, the buttons down both
/// sides (gift, video coins, shop, home building) and along the bottom (settings, how to play, about), and the
/// hint that a tap on either side starts. Its first appearance in a launch starts the cross-promotion check.
/// </summary>
public static class HomeLayerBuilder
{
    public const string LogoObjectName = "logoscene";

    /// <summary>Where the score block sits, above the character, who stands in the middle of the screen.</summary>
    public static readonly Vector2 ScorePanelPosition = new(0f, 330f);

    public static readonly Vector2 BestLinePosition = new(0f, -170f);

    private const float SideColumnX = 455f;
    private const float BottomRowY = -700f;

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var layer = Stretched(root, "HomeLayer");
        layer.AddComponent<CanvasGroup>();
        game.homeLayer = layer;
        layer.AddComponent<TGKestroCheck>().kestro = ROKestroHandler.Instance;

        var logo = Rect(layer, LogoObjectName, Top, new Vector2(0f, -330f), new Vector2(1040f, 380f));
        logo.AddComponent<TGTitleSettle>();
        Picture(Rect(logo, "Logo", Centre, Vector2.Zero, new Vector2(1040f, 380f)), content.Sprite(ContentNames.Logo));
        game.cn_logo = content.Sprite(ContentNames.ChineseLogo);

        InGameLayerBuilder.CoinCounter(layer, content);
        ScoreBlock(layer, content, game);
        Buttons(layer, content, game);

        var hint = Rect(layer, "TapToStart", Bottom, new Vector2(0f, 200f), new Vector2(1160f, 90f));
        Label(hint, string.Empty, 52f);
        hint.AddComponent<TGLocalizedLabel>().phraseKey = "TAP_TO_START";
    }

    /// <summary>The caption and big number at their first-home places, the laurels under the number, the best line.</summary>
    private static void ScoreBlock(SceneObject layer, ContentCatalogue content, TGGameController game)
    {
        var score = Rect(layer, "ScorePanel", Centre, ScorePanelPosition, new Vector2(900f, 560f));
        game.homeScoreHintText = Label(
            Rect(score, "ScoreHint", Centre, new Vector2(0f, TGGameController.HomeCaptionY), new Vector2(700f, 100f)), string.Empty, 76f, bold: true);
        game.homeScoreText = Label(
            Rect(score, "Score", Centre, new Vector2(0f, TGGameController.HomeNumberY), new Vector2(800f, 280f)), "0", 240f, bold: true);

        // The decorations the new best puts beside the number: they are its children, and the first two flank it.
        var number = game.homeScoreText.SceneObject;
        Decoration(number, "LaurelLeft", content.Sprite(ContentNames.BestLaurelLeft), Vector2.Zero);
        Decoration(number, "LaurelRight", content.Sprite(ContentNames.BestLaurelRight), Vector2.Zero);

        var bestLine = Rect(score, "BestLine", Centre, BestLinePosition, new Vector2(600f, 110f));
        var plate = Stretched(bestLine, "Plate");
        // The plate draws just under the interface's own canvas, so the line's text stays on top of it.
        var plateCanvas = plate.AddComponent<Canvas>();
        plateCanvas.OverrideSorting = true;
        plateCanvas.SortingOrder = -1;
        Picture(plate, content.Sprite(ContentNames.ScorePlate), sliced: true);
        game.homeTopText = Label(bestLine, string.Empty, 56f, bold: true);

        // The new best takes the place the best line leaves free.
        var newBest = Rect(score, "NewBest", Centre, BestLinePosition, new Vector2(420f, 200f));
        var badge = Rect(newBest, "Badge", Centre, Vector2.Zero, new Vector2(170f, 170f));
        var badgeCanvas = badge.AddComponent<Canvas>();
        badgeCanvas.OverrideSorting = true;
        badgeCanvas.SortingOrder = -1;
        Picture(badge, content.Sprite(ContentNames.BadgeNew));
        game.scoreNewLabel = Label(newBest, string.Empty, 58f, bold: true);
        game.scoreNewLabel.Color = new Color(1f, 0.93f, 0.45f, 1f);
        newBest.AddComponent<TGLocalizedLabel>().phraseKey = "NEW_BEST";
        newBest.SetActive(false);
    }

    /// <summary>The cool-down's seconds over the gift's icon, which the lock darkens.</summary>
    private static void GiftCountdown(SceneObject gift, TGGameController game)
    {
        var countdown = gift.AddComponent<TGGiftCountdown>();
        countdown.cooldown = game;
        countdown.label = Label(Rect(gift, "Countdown", Centre, new Vector2(0f, 4f), new Vector2(200f, 90f)), string.Empty, 64f, bold: true);
    }

    private static void Decoration(SceneObject number, string name, Sprite sprite, Vector2 position)
    {
        var obj = Rect(number, name, Centre, position, sprite.Size);
        Picture(obj, sprite);
        obj.SetActive(false);
    }

    private static void Buttons(SceneObject layer, ContentCatalogue content, TGGameController game)
    {
        var play = CaptionButton(
            layer, "PlayButton", content.Sprite(ContentNames.ButtonRectGreen), "PLAY", new Vector2(0f, -440f), new Vector2(520f, 200f));
        play.OnClick.AddListener(game.PlayButtonTapped);
        play.SceneObject.AddComponent<TGBreathe>();
        TGWindowKeys.AddTo(layer, back: null, main: play);

        var gift = RoundButton(layer, "GoldGiftButton", content, ContentNames.ButtonRoundRed, ContentNames.IconGift, Centre,
            new Vector2(-SideColumnX, -60f), "FREE_GIFT", 0.85f);
        gift.OnClick.AddListener(game.GoldGiftButtonClick);
        game.GoldGiftButton = gift.SceneObject;
        GiftCountdown(gift.SceneObject, game);
        RoundButton(layer, "GetCoinsButton", content, ContentNames.ButtonRoundGreen, ContentNames.IconVideoCoin, Centre,
            new Vector2(-SideColumnX, -330f), "WATCH_VIDEO_FOR_COINS", 0.85f).OnClick.AddListener(game.GetCoinsButtonTapped);

        RoundButton(layer, "ShopButton", content, ContentNames.ButtonRoundOrange, ContentNames.IconShop, Centre,
            new Vector2(SideColumnX, -60f), "SHOP", 0.85f).OnClick.AddListener(game.ShopButtonTapped);
        RoundButton(layer, "HomeBuildingButton", content, ContentNames.ButtonRoundPurple, ContentNames.IconHome, Centre,
            new Vector2(SideColumnX, -330f), "BUILD", 0.85f).OnClick.AddListener(game.HomeBuildingButtonTapped);

        RoundButton(layer, "SettingsButton", content, ContentNames.ButtonRoundBlue, ContentNames.IconSettings, Centre,
            new Vector2(-300f, BottomRowY), scale: 0.8f).OnClick.AddListener(game.SettingButtonTapped);
        RoundButton(layer, "HowToPlayButton", content, ContentNames.ButtonRoundYellow, ContentNames.IconHelp, Centre,
            new Vector2(0f, BottomRowY), scale: 0.8f).OnClick.AddListener(game.HowToPlayTapped);
        RoundButton(layer, "AboutButton", content, ContentNames.ButtonRoundBlue, ContentNames.IconInfo, Centre,
            new Vector2(300f, BottomRowY), scale: 0.8f).OnClick.AddListener(game.AboutUsButtonTapped);
    }
}
