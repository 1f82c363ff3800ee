using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Builds the world part of the game scene: the step map with its templates, the scenery parent, the run (a
/// stand-in until the game controller exists) with the theme lists, the player, the following camera and the
/// clouds. Every picture and sound is looked up here, so a missing one fails the build, not a run.
/// </summary>
public static class GameWorldBuilder
{
    /// <summary>Half the camera's visible height in world units: a portrait view about 5.45 wide and 10 high.</summary>
    public const float CameraHalfHeight = 5f;

    public const float CameraDistance = -10f;

    public static readonly Vector3 PlayerStart = new(20f, 20f, 1f);

    public static GameWorld Build(Scene scene, ContentCatalogue content)
    {
        GameSortingLayers.Configure();

        var scenery = SceneObject.CreateDetached("Scenery");
        var mapObject = SceneObject.CreateDetached("Map");
        var map = mapObject.AddComponent<TGMapController>();
        var roads = content.SpriteSet(ContentNames.RoadImages);
        map.roadImages = [.. roads];
        map.tilePrefab = WorldTemplates.StepTile(roads[0]);
        map.coinPrefab = WorldTemplates.Coin(content.Sprite(ContentNames.Coin));
        map.backgroundTransform = scenery;
        map.sceneObjPrefabs = [.. content.Scenery.Select(d => WorldTemplates.Scenery(d, content))];

        var playerObject = SceneObject.CreateDetached("Player");
        playerObject.AddComponent<SpriteRenderer>().Sprite = content.SpriteSet(ContentNames.CharacterBacks)[0];
        playerObject.AddComponent<IsoObject>();
        var player = playerObject.AddComponent<StandInPlayer>();
        player.targetPos = PlayerStart;

        var runObject = SceneObject.CreateDetached("GameController");
        var run = runObject.AddComponent<StandInRun>();
        run.player = player;
        run.map = map;
        var themes = runObject.AddComponent<TGObjectReplacer>();
        themes.original = [.. content.SpriteSet(ContentNames.OriginalTheme)];
        themes.green = [.. content.SpriteSet(ContentNames.GreenTheme)];
        themes.purple = [.. content.SpriteSet(ContentNames.PurpleTheme)];

        var (cameraObject, camera, gameCam) = BuildCamera(content, playerObject);
        var clouds = BuildClouds(content);

        // The run first, so every world object finds it when it wakes.
        scene.AddRoot(runObject);
        scene.AddRoot(cameraObject);
        scene.AddRoot(clouds.SceneObject);
        scene.AddRoot(scenery);
        scene.AddRoot(mapObject);
        scene.AddRoot(playerObject);
        return new GameWorld(map, scenery, run, themes, player, camera, gameCam, clouds);
    }

    private static (SceneObject Object, Camera Camera, TGGameCam GameCam) BuildCamera(ContentCatalogue content, SceneObject target)
    {
        var cameraObject = SceneObject.CreateDetached("Main Camera");
        var start = Isometric.isoProjection(PlayerStart);
        cameraObject.Transform.Position = new Vector3(start, CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = CameraHalfHeight;
        var gameCam = cameraObject.AddComponent<TGGameCam>();
        gameCam.target = target;
        gameCam.feverClip = content.Clip(ContentNames.FeverClip);
        gameCam.hitClip = content.Clip(ContentNames.HitClip);
        gameCam.jumpClip = content.Clip(ContentNames.JumpClip);
        gameCam.tombClip = content.Clip(ContentNames.TombClip);
        gameCam.failClip = content.Clip(ContentNames.FailClip);
        gameCam.animalJumpClip = content.Clip(ContentNames.AnimalJumpClip);
        gameCam.coinClip = content.Clip(ContentNames.CoinClip);
        gameCam.buyDoneClip = content.Clip(ContentNames.BuyDoneClip);
        gameCam.appearClip = content.Clip(ContentNames.AppearClip);
        return (cameraObject, camera, gameCam);
    }

    private static TGSmokeEmmiter BuildClouds(ContentCatalogue content)
    {
        var cloudsObject = SceneObject.CreateDetached("Clouds");
        var emitter = cloudsObject.AddComponent<TGSmokeEmmiter>();
        emitter.cloudPrefab = WorldTemplates.Cloud();
        emitter.cloudSprites = [.. content.SpriteSet(ContentNames.Clouds)];
        return emitter;
    }
}
