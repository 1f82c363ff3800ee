using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.WindowParts;

namespace Skystep.Game;

/// <summary>
/// Builds the character shop window, hidden, under the interface root and hands the controller its list, the
/// entry template and the window: the board with "SHOP" on its ribbon, the snapping list of characters standing
/// on the board's pedestal, previous and next buttons beside it, the name, the buy button and a close button.
/// </summary>
public static class ShopBuilder
{
    public const string ShopPhrase = "SHOP";

    /// <summary>The list's visible width: the centred character and one neighbour on each side.</summary>
    public static readonly Vector2 ViewportSize = new(960f, 560f);

    /// <summary>Puts the characters' feet on the board's pedestal.</summary>
    public static readonly Vector2 ViewportCentre = new(0f, 30f);

    public static readonly Vector2 BuyButtonSize = new(520f, 180f);

    /// <summary>Snap speed: a glide covers about a ninth of its remaining way each frame at 60 frames a second.</summary>
    public const float ListElasticity = 0.1f;

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var board = content.Sprite(ContentNames.WindowShop);
        var window = SceneObject.CreateDetached("ShopLayer", isRect: true);
        window.RectTransform!.SizeDelta = board.Size;
        window.AddComponent<Canvas>();
        var shop = window.AddComponent<TGShopLayer>();
        shop.owner = game;
        Picture(window, "Board", board, Vector2.Zero);
        AddRibbonCaption(window, board.Size.Y);

        var snap = BuildList(window, content.Sprite(ContentNames.WhitePixel));
        shop.rect = snap;
        shop.previousButton = RoundButton(window, "Previous", content, ContentNames.ButtonRoundOrange, ContentNames.IconPrevious, new Vector2(-440f, 75f));
        shop.previousButton.OnClick.AddListener(shop.PreviousButtonTapped);
        shop.nextButton = RoundButton(window, "Next", content, ContentNames.ButtonRoundOrange, ContentNames.IconNext, new Vector2(440f, 75f));
        shop.nextButton.OnClick.AddListener(shop.NextButtonTapped);
        shop.titleText = Caption(window, "Name", string.Empty, new Vector2(0f, -255f), new Vector2(860f, 120f), 84f);
        (shop.buyCharButton, shop.buyText) = BuyButton(window, content);
        shop.buyCharButton.OnClick.AddListener(shop.BuyButtonTapped);
        var close = RoundButton(window, "Close", content, ContentNames.ButtonRoundRed, ContentNames.IconClose, new Vector2(500f, 690f), 0.7f);
        close.OnClick.AddListener(game.ShopCloseButtonTapped);
        TGWindowKeys.AddTo(window, back: close, main: shop.buyCharButton, shop.previousButton, shop.nextButton).backKeyLine =
            "-------------------- TGShopLayer ESC";
        shop.fireworkPrefab = Firework(content.Sprite(ContentNames.Firework));

        game.shopLayer = window;
        game.shopScrollRect = snap;
        game.shopSingleCharacterPrefab = CharacterEntry();
        window.SetActive(false);
        window.SetParent(root, worldPositionStays: false);
    }

    /// <summary>"SHOP" on the ribbon, in the language of the moment.</summary>
    private static void AddRibbonCaption(SceneObject window, float boardHeight)
    {
        const float ribbonFromTop = 109f;
        var caption = Caption(window, "Title", string.Empty, new Vector2(0f, boardHeight / 2f - ribbonFromTop), new Vector2(600f, 100f), 68f);
        caption.SceneObject.AddComponent<TGLocalizedLabel>().phraseKey = ShopPhrase;
    }

    /// <summary>
    /// The clipped viewport (an invisible picture takes the finger anywhere in it) with the content anchored at its
    /// left edge, where the entries' places count from; the content starts with the first entry centred.
    /// </summary>
    private static ScrollRectSnap BuildList(SceneObject window, Sprite plain)
    {
        var view = Rect(window, "ScrollView", ViewportCentre, ViewportSize);
        var hitArea = view.AddComponent<Image>();
        hitArea.Sprite = plain;
        hitArea.Color = Color.White.WithAlpha(0f);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Elasticity = ListElasticity;
        // One notch of the wheel, one character.
        scroll.WheelStep = TGGameController.ShopEntrySpacing;

        var list = view.AddChild("Content", isRect: true);
        var rect = list.RectTransform!;
        rect.SetAnchors(new Vector2(0f, 0.5f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(ViewportSize.X, ViewportSize.Y);
        rect.LocalPosition = new Vector3(-TGGameController.ShopFirstEntryPosition.X, 0f, 0f);
        scroll.Content = rect;

        var snap = view.AddComponent<ScrollRectSnap>();
        snap.scroll = scroll;
        return snap;
    }

    /// <summary>One character of the list: a picture placed from the content's left edge.</summary>
    private static Template CharacterEntry() => new("ShopCharacter", () =>
    {
        var entry = SceneObject.CreateDetached("ShopCharacter", isRect: true);
        entry.RectTransform!.SetAnchors(new Vector2(0f, 0.5f));
        entry.AddComponent<Image>();
        return entry;
    });

    /// <summary>A green button whose caption leaves room on the right for the coin icon "img" when it reads a price.</summary>
    private static (Button Button, Text Caption) BuyButton(SceneObject window, ContentCatalogue content)
    {
        var face = Picture(window, "Buy", content.Sprite(ContentNames.ButtonRectGreen), new Vector2(0f, -480f), BuyButtonSize);
        var button = face.SceneObject.AddComponent<Button>();
        const float lift = 10f;
        var caption = Caption(face.SceneObject, "Text", string.Empty, Vector2.Zero, TGShopLayer.WordCaptionSize, 68f);
        caption.RaycastTarget = false;
        var rect = caption.RectTransform!;
        rect.SetAnchors(new Vector2(0f, 0.5f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2((BuyButtonSize.X - TGShopLayer.WordCaptionSize.X) / 2f, lift);
        var icon = Picture(face.SceneObject, TGShopLayer.CoinIconName, content.Sprite(ContentNames.IconBuy), new Vector2(140f, lift), new Vector2(110f, 110f));
        icon.RaycastTarget = false;
        return (button, caption);
    }

    /// <summary>A round button with a drawn icon on its lit face.</summary>
    private static Button RoundButton(SceneObject window, string name, ContentCatalogue content, string face, string iconName, Vector2 at, float scale = 1f)
    {
        var picture = Picture(window, name, content.Sprite(face), at, new Vector2(150f, 162f) * scale);
        var icon = Picture(picture.SceneObject, "Icon", content.Sprite(iconName), new Vector2(0f, 8f * scale), new Vector2(96f, 96f) * scale);
        icon.RaycastTarget = false;
        return picture.SceneObject.AddComponent<Button>();
    }

    private static Template Firework(Sprite picture) => new("Firework", () =>
    {
        var burst = SceneObject.CreateDetached("Firework", isRect: true);
        burst.RectTransform!.SizeDelta = picture.Size;
        var image = burst.AddComponent<Image>();
        image.Sprite = picture;
        image.RaycastTarget = false;
        burst.AddComponent<TGFireworkBurst>();
        return burst;
    });
}
