using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// The in-run layer: the stamina bar with its golden fill and the meat icon on its end, the score and best-score
/// lines, the coin counter, the fever label on its flaming badge, and the fever fire along the bottom. It starts
/// hidden and transparent; the start fades it in.
/// </summary>
public static class InGameLayerBuilder
{
    /// <summary>Inset of the bar's fill from the bar's rim, in interface units.</summary>
    public const float BarRim = 20f;

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var layer = Stretched(root, "InGameUILayer");
        layer.AddComponent<CanvasGroup>().Alpha = 0f;
        layer.SetActive(false);
        game.inGameUILayer = layer;
        game.gameUILayer = layer;

        game.hpSlider = StaminaBar(layer, content);
        var meat = Rect(layer, "Meat", Top, new Vector2(-375f, -210f), new Vector2(120f, 104f));
        Picture(meat, content.Sprite(ContentNames.MeatIcon));
        game.gameUIMeat = meat;

        game.scoreText = Label(Rect(layer, "Score", Top, new Vector2(0f, -400f), new Vector2(800f, 220f)), "0", 180f, bold: true);
        game.scoreText.SceneObject.AddComponent<TGLabelPop>();
        game.gameUITopScoreText = Label(Rect(layer, "BestScore", Top, new Vector2(0f, -545f), new Vector2(900f, 80f)), string.Empty, 56f);
        game.gameUICoin = CoinCounter(layer, content);

        game.feverLabel = FeverLabel(layer, content);
        game.feverFire = FeverFire(layer, content);
    }

    /// <summary>The bar: its rim ("Background"), and inside it the fill that the slider widens from the left.</summary>
    private static Slider StaminaBar(SceneObject layer, ContentCatalogue content)
    {
        var bar = Rect(layer, "hpSlider", Top, new Vector2(0f, -210f), new Vector2(740f, 96f));
        Picture(Stretched(bar, "Background"), content.Sprite(ContentNames.StaminaBarBackground), sliced: true);
        var fill = Stretched(Stretched(bar, "Fill Area", BarRim), "Fill");
        Picture(fill, content.Sprite(ContentNames.StaminaBarFill), sliced: true);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Value = 0.5f;
        return slider;
    }

    /// <summary>The coin counter in the top right corner; returns its coin icon, where flying coins land.</summary>
    internal static SceneObject CoinCounter(SceneObject layer, ContentCatalogue content)
    {
        var panel = Rect(layer, "CoinPanel", TopRight, new Vector2(-185f, -80f), new Vector2(300f, 100f));
        Picture(panel, content.Sprite(ContentNames.CoinPanel), sliced: true);
        panel.AddComponent<TGCoinsPanel>();
        var icon = Rect(panel, "Coin", Centre, new Vector2(-100f, 0f), new Vector2(104f, 104f));
        Picture(icon, content.Sprite(ContentNames.CoinIcon));
        Label(Rect(panel, "Count", Centre, new Vector2(40f, 0f), new Vector2(180f, 90f)), "0", 60f, bold: true);
        return icon;
    }

    /// <summary>
    /// The fever label, hidden until a fever. Its badge is a child, so it shakes and grows with the label, drawn on a
    /// canvas just below the interface's own so the caption stays on top of it.
    /// </summary>
    private static Text FeverLabel(SceneObject layer, ContentCatalogue content)
    {
        var labelObject = Rect(layer, "FeverLabel", Centre, new Vector2(0f, 420f), new Vector2(520f, 220f));
        var badge = Stretched(labelObject, "Badge");
        var badgeCanvas = badge.AddComponent<Canvas>();
        badgeCanvas.OverrideSorting = true;
        badgeCanvas.SortingOrder = -1;
        Picture(badge, content.Sprite(ContentNames.FeverBadge));
        var label = Label(labelObject, string.Empty, 96f, bold: true);
        label.Color = new Color(1f, 0.95f, 0.55f, 1f);
        labelObject.AddComponent<TGLocalizedLabel>().phraseKey = "FEVER";
        labelObject.Transform.LocalScale = TGGameController.FeverLabelFlat;
        labelObject.SetActive(false);
        return label;
    }

    /// <summary>The fire licking up from the bottom edge during a fever, across the whole width.</summary>
    private static SceneObject FeverFire(SceneObject layer, ContentCatalogue content)
    {
        var fire = layer.AddChild("FeverFire", isRect: true);
        var rect = fire.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Bottom;
        rect.SizeDelta = new Vector2(0f, 420f);
        var frames = content.SpriteSet(ContentNames.FeverFireFrames);
        Picture(fire, frames[0]);
        fire.AddComponent<TGImageFlipbook>().frames = [.. frames];
        fire.SetActive(false);
        return fire;
    }
}
