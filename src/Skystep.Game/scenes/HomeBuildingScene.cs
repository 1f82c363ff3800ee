using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// The home-building scene "homeBuilding": the farm island floating in a spring sky with the character on it, the
/// coin panel, and the build, missions and play buttons; play walks the character to the stairs and loads "game".
/// </summary>
public static class HomeBuildingScene
{
    public const string Name = "homeBuilding";

    /// <summary>The camera looks at the middle of the island, a little low, so the trees at the back stay in view.</summary>
    public static readonly Vector3 CameraPosition = new(0.9f, 2.7f, GameWorldBuilder.CameraDistance);

    public const float CameraHalfHeight = 5.5f;

    public static SceneDefinition Definition(ContentCatalogue content) => new(Name, scene => Build(scene, content));

    public static TGHomeController Build(Scene scene, ContentCatalogue content)
    {
        GameSortingLayers.Configure();
        GameScene.UseContentTextsAndFonts(content);
        var (island, character) = HomeIslandBuilder.Build(content);

        var cameraObject = SceneObject.CreateDetached("Main Camera");
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = CameraHalfHeight;

        var root = SceneObject.CreateDetached("UI", isRect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var sky = Stretched(root, "Background");
        var skyCanvas = sky.AddComponent<Canvas>();
        skyCanvas.OverrideSorting = true;
        skyCanvas.DrawBehindWorld = true;
        Picture(sky, content.Sprite(ContentNames.BackgroundGreen));

        var title = Rect(root, "Title", Top, new Vector2(0f, -230f), new Vector2(1000f, 140f));
        Label(title, string.Empty, 96f, bold: true);
        title.AddComponent<TGLocalizedLabel>().phraseKey = "BUILD";
        InGameLayerBuilder.CoinCounter(root, content);

        var helper = WindowStackBuilder.Build(root, content);
        var home = helper.SceneObject.AddComponent<TGHomeController>();
        home.player = character;
        home.buildPage = HomePagesBuilder.BuildPage(root, content, home);
        home.missionsWindowPage = HomePagesBuilder.MissionsPage(root, content, home);
        // Under the pages, the island's keys: Enter or the back key walks to the stairs, back to the game.
        var play = Buttons(root, content, home);
        helper.screenKeys = TGWindowKeys.AddTo(root, back: play, main: play);

        scene.AddRoot(island);
        scene.AddRoot(character);
        scene.AddRoot(cameraObject);
        scene.AddRoot(root);
        return home;
    }

    private static Button Buttons(SceneObject root, ContentCatalogue content, TGHomeController home)
    {
        var size = new Vector2(400f, 170f);
        HomeParts.CaptionButton(root, "BuildButton", content.Sprite(ContentNames.ButtonRectOrange), "BUILD", new Vector2(-230f, -720f), size)
            .OnClick.AddListener(home.BuildButtonTapped);
        HomeParts.CaptionButton(root, "MissionsButton", content.Sprite(ContentNames.ButtonRectBlue), "MISSIONS", new Vector2(230f, -720f), size)
            .OnClick.AddListener(home.MissionsPageButtonTapped);
        var play = HomeParts.CaptionButton(
            root, "PlayButton", content.Sprite(ContentNames.ButtonRectGreen), "PLAY", new Vector2(0f, -930f), new Vector2(560f, 200f));
        play.OnClick.AddListener(home.StartGameTapped);
        return play;
    }
}
