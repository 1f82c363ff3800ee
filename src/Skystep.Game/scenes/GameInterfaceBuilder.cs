using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// Builds the game scene's interface, detached, and hands the controller its parts: the root canvas laid out at
/// 1242 × 2280, the sky drawn behind the world, the in-run layer (hidden until the run starts), the layer of
/// flying pick-ups, the home screen, the character shop (hidden), the tap areas, the window stack, and the interface camera that only converts
/// points.
/// </summary>
public static class GameInterfaceBuilder
{
    public static SceneObject Create(ContentCatalogue content, TGGameController game)
    {
        var root = SceneObject.CreateDetached(HostMessageTargets.InterfaceName, isRect: true);
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<UI>();
        root.AddComponent<CanvasScaler>();
        canvas.WorldCamera = InterfaceCamera(root);
        game.uiTransform = root;
        game.uiCam = canvas.WorldCamera;

        var sky = Stretched(root, "Background");
        var skyCanvas = sky.AddComponent<Canvas>();
        skyCanvas.OverrideSorting = true;
        skyCanvas.DrawBehindWorld = true;
        // The scene's theme re-skins it at start from the original theme's sky.
        game.bgImage = Picture(sky, content.Sprite(ContentNames.BackgroundOriginal));

        InGameLayerBuilder.Build(root, content, game);
        game.uiObjLayer = Stretched(root, "UIObjLayer");
        HomeInterfaceBuilder.Build(root, content, game);
        ShopBuilder.Build(root, content, game);

        var tapAreas = root.AddChild("TapAreas");
        tapAreas.AddComponent<TGTapAreas>().game = game;

        ReviveMenuBuilder.Build(root, content, game);

        // Last, so its pop-ups and dimming layers come over everything else of the interface.
        game.windowsHelper = WindowStackBuilder.Build(root, content);
        game.windowsHelper.host = game;
        game.windowsHelper.screenKeys = game.homeLayer.GetComponent<TGWindowKeys>();
        var notice = root.AddChild("SaveFailureNotice").AddComponent<TGSaveFailureNotice>();
        notice.game = game;
        notice.windows = game.windowsHelper;
        return root;
    }

    /// <summary>
    /// The camera the canvas is fitted to, so viewport points map onto interface units. It stays disabled: it draws
    /// nothing and is never the main camera; it only converts.
    /// </summary>
    private static Camera InterfaceCamera(SceneObject root)
    {
        var cameraObject = root.AddChild("UICamera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Enabled = false;
        return camera;
    }
}
