using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// Everything of the game scene's interface around the run itself: the home screen, the start tutorial, the pause
/// button on the in-run layer, the menu windows, and the black cover the scene opens under, over everything.
/// </summary>
public static class HomeInterfaceBuilder
{
    /// <summary>Over every pop-up of the window stack: the cover hides the whole scene while it opens.</summary>
    public const int CoverOrder = 1000;

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        HomeLayerBuilder.Build(root, content, game);
        TutorialLayerBuilder.Build(root, content, game);
        HomeParts.RoundButton(game.inGameUILayer, "PauseButton", content, ContentNames.ButtonRoundBlue, ContentNames.IconPause,
            new Vector2(0f, 1f), new Vector2(110f, -90f), scale: 0.65f).OnClick.AddListener(game.PauseButtonTapped);
        MenuBuilders.Build(root, content, game);

        var cover = Stretched(root, "BlackCover");
        var canvas = cover.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CoverOrder;
        game.blackLayer = Picture(cover, content.Sprite(ContentNames.BlackLayer));
        game.blackLayer.Color = Color.Black;
    }
}
