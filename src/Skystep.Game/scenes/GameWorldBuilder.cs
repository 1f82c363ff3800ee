using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Builds the world part of the game scene, detached: the step map with its templates, the scenery parent, the
/// game controller with the theme lists and the music, the player, the following camera and the clouds. Every
/// picture and sound is looked up here, so a missing one fails the build, not a run.
/// </summary>
public static class GameWorldBuilder
{
    /// <summary>Half the camera's visible height in world units: a portrait view about 5.45 wide and 10 high.</summary>
    public const float CameraHalfHeight = 5f;

    public const float CameraDistance = -10f;

    /// <summary>Where the player stands when the scene opens: the first tile, at height 1.</summary>
    public static readonly Vector3 PlayerStart = TGGameController.PlayerStartPosition;

    /// <summary>
    /// The camera's smoothing time: short enough that at five or six hops a second the view keeps the character
    /// and the steps ahead of it on screen (a glide of a whole second trails six units behind).
    /// </summary>
    public const float CameraGlide = 0.3f;

    public static GameWorld Create(ContentCatalogue content)
    {
        var scenery = SceneObject.CreateDetached("Scenery");
        var mapObject = SceneObject.CreateDetached("Map");
        var map = mapObject.AddComponent<TGMapController>();
        var roads = content.SpriteSet(ContentNames.RoadImages);
        map.roadImages = [.. roads];
        map.tilePrefab = WorldTemplates.StepTile(roads[0]);
        map.coinPrefab = WorldTemplates.Coin(content.Sprite(ContentNames.Coin));
        map.backgroundTransform = scenery;
        map.sceneObjPrefabs = [.. content.Scenery.Select(d => WorldTemplates.Scenery(d, content))];

        var player = PlayerTemplates.Player(content);
        var (camera, gameCam) = BuildCamera(content, player.SceneObject);
        var (run, themes) = BuildRun(content, map, player, gameCam);
        var clouds = BuildClouds(content);
        return new GameWorld(map, scenery, run, themes, player, camera, gameCam, clouds);
    }

    /// <summary>The game controller's object: the controller with its world references, the themes and the music.</summary>
    private static (TGGameController Run, TGObjectReplacer Themes) BuildRun(
        ContentCatalogue content, TGMapController map, TGPlayer player, TGGameCam gameCam)
    {
        var runObject = SceneObject.CreateDetached(HostMessageTargets.GameControllerName);
        var run = runObject.AddComponent<TGGameController>();
        run.map = map;
        run.player = player;
        player.run = run;
        player.body.SceneObject.AddComponent<TGIdleBob>().home = run;
        run.cam = gameCam;
        run.tileWhiteTapTransform = RunTemplates.TapMark("TapWhite", content.Sprite(ContentNames.TapWhite));
        run.tileFireTapTransform = RunTemplates.TapMark("TapFire", content.Sprite(ContentNames.TapFire));
        run.charFronts = [.. content.SpriteSet(ContentNames.CharacterFronts)];
        run.charBacks = [.. content.SpriteSet(ContentNames.CharacterBacks)];
        MonsterAndPickUpTemplates.Install(run, content);

        var themes = runObject.AddComponent<TGObjectReplacer>();
        themes.original = [.. content.SpriteSet(ContentNames.OriginalTheme)];
        themes.green = [.. content.SpriteSet(ContentNames.GreenTheme)];
        themes.purple = [.. content.SpriteSet(ContentNames.PurpleTheme)];

        var music = runObject.AddComponent<AudioSource>();
        music.Clip = content.Clip(ContentNames.Music);
        music.Loop = true;
        music.PlayOnAwake = true;
        return (run, themes);
    }

    private static (Camera Camera, TGGameCam GameCam) BuildCamera(ContentCatalogue content, SceneObject target)
    {
        var cameraObject = SceneObject.CreateDetached("Main Camera");
        var start = Isometric.isoProjection(PlayerStart);
        cameraObject.Transform.Position = new Vector3(start, CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = CameraHalfHeight;
        var gameCam = cameraObject.AddComponent<TGGameCam>();
        gameCam.target = target;
        gameCam.damp = CameraGlide;
        gameCam.feverClip = content.Clip(ContentNames.FeverClip);
        gameCam.hitClip = content.Clip(ContentNames.HitClip);
        gameCam.jumpClip = content.Clip(ContentNames.JumpClip);
        gameCam.tombClip = content.Clip(ContentNames.TombClip);
        gameCam.failClip = content.Clip(ContentNames.FailClip);
        gameCam.animalJumpClip = content.Clip(ContentNames.AnimalJumpClip);
        gameCam.coinClip = content.Clip(ContentNames.CoinClip);
        gameCam.buyDoneClip = content.Clip(ContentNames.BuyDoneClip);
        gameCam.appearClip = content.Clip(ContentNames.AppearClip);
        return (camera, gameCam);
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
