using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// The home screen the scene opens on: the logo (at "UI/HomeLayer/logoscene", its picture the first child), the
/// best score, and the hint that a tap on either side starts. The death-and-home task adds its buttons and panels.
/// </summary>
public static class HomeLayerBuilder
{
    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var layer = Stretched(root, "HomeLayer");
        layer.AddComponent<CanvasGroup>();
        game.homeLayer = layer;

        var logo = Rect(layer, "logoscene", Top, new Vector2(0f, -420f), new Vector2(1040f, 380f));
        Picture(Stretched(logo, "Logo"), content.Sprite(ContentNames.Logo));

        var score = Rect(layer, "ScorePanel", Centre, new Vector2(0f, 120f), new Vector2(800f, 520f));
        game.homeScoreHintText = Label(Rect(score, "ScoreHint", Centre, new Vector2(0f, 194f), new Vector2(700f, 100f)), string.Empty, 72f);
        game.homeScoreText = Label(Rect(score, "Score", Centre, new Vector2(0f, -6f), new Vector2(800f, 280f)), "0", 240f, bold: true);

        var hint = Rect(layer, "TapToStart", Bottom, new Vector2(0f, 360f), new Vector2(1160f, 100f));
        Label(hint, string.Empty, 60f);
        hint.AddComponent<TGLocalizedLabel>().phraseKey = "TAP_TO_START";
    }
}
