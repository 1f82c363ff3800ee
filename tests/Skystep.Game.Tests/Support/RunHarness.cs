using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>
/// A headless run with the real catalogue: the game camera (with its clips), a map a test fills by hand, the
/// player, and a game controller carrying the monster and pick-up templates, plus a small in-run interface (its
/// camera, the layer flights cross, the coin and meat icons, the score and best lines). The controller and the
/// player are switched off, so only what a test sets moves them: their own frame rules are tested elsewhere.
/// </summary>
internal sealed class RunHarness : IDisposable
{
    public static readonly Vector3 CoinIconAt = new(-480f, 1000f, 0f);
    public static readonly Vector3 MeatIconAt = new(-480f, 860f, 0f);

    private static readonly Lazy<ContentCatalogue> GameContent = new(ContentCatalogue.LoadGameAssets);

    public RunHarness(ulong seed = 1, IKeyValueStore? store = null, Vector3? playerAt = null)
    {
        Runner = new HeadlessRunner(GameLayout.Options() with { Seed = seed, Store = store });
        Scene = Runner.Context.Scenes.CreateScene(GameScene.Name);
        GameSortingLayers.Configure();
        Runner.Context.Localization.Table = Content.Texts;
        var start = playerAt ?? GameWorldBuilder.PlayerStart;

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(Isometric.isoProjection(start), GameWorldBuilder.CameraDistance);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.IsMain = true;
        Camera.OrthographicSize = GameWorldBuilder.CameraHalfHeight;
        GameCam = cameraObject.AddComponent<TGGameCam>();
        GameCam.Enabled = false;
        GameCam.hitClip = Content.Clip(ContentNames.HitClip);
        GameCam.coinClip = Content.Clip(ContentNames.CoinClip);

        var mapObject = SceneObject.CreateDetached("Map");
        Map = mapObject.AddComponent<TGMapController>();
        Map.tilePrefab = WorldTemplates.StepTile(Content.SpriteSet(ContentNames.RoadImages)[0]);
        Map.Enabled = false;

        var playerObject = SceneObject.CreateDetached("Player");
        playerObject.AddComponent<SpriteRenderer>();
        playerObject.AddComponent<IsoObject>();
        Player = playerObject.AddComponent<TGPlayer>();
        Player.Enabled = false;

        var gameObject = SceneObject.CreateDetached("GameController");
        Game = gameObject.AddComponent<TGGameController>();
        Game.Enabled = false;
        Game.map = Map;
        Game.player = Player;
        Player.run = Game;
        Game.cam = GameCam;
        MonsterAndPickUpTemplates.Install(Game, Content);
        BuildInterface();

        Scene.AddRoot(mapObject);
        Scene.AddRoot(gameObject);
        Scene.AddRoot(playerObject);
        PutPlayerAt(start);
    }

    public static ContentCatalogue Content => GameContent.Value;

    public HeadlessRunner Runner { get; }

    public Scene Scene { get; }

    public Camera Camera { get; }

    public TGGameCam GameCam { get; }

    public TGMapController Map { get; }

    public TGPlayer Player { get; }

    public TGGameController Game { get; }

    public Text ScoreText => Game.scoreText;

    public Text BestLine => Game.gameUITopScoreText;

    /// <summary>Moves the player's target and position at once.</summary>
    public void PutPlayerAt(Vector3 position)
    {
        Player.targetPos = position;
        Player.isoObject.Position = position;
    }

    /// <summary>Lays step tiles at the given grid spots.</summary>
    public void PlaceTiles(params (float X, float Y)[] spots)
    {
        foreach (var (x, y) in spots)
        {
            var tile = Map.tilePrefab!.Instantiate(Map.SceneObject);
            tile.GetComponent<IsoObject>()!.Position = new Vector3(x, y, 0f);
        }
    }

    /// <summary>Creates a monster as the spawner does and lets it land; it joins the run's monster list.</summary>
    public TGMonster Spawn(float x, float y, bool land = true)
    {
        var monster = Game.CreateMonsterAtPosVitural(new Vector3(x, y, 0.7f));
        Game.monsters.Add(monster);
        if (land)
        {
            Runner.RunSeconds(0.25f);
        }

        return monster;
    }

    /// <summary>The flights under way across the interface.</summary>
    public IReadOnlyList<SceneObject> Flights => Game.uiObjLayer.Children.Where(c => !c.IsDestroyed).ToList();

    public void Dispose() => Runner.Dispose();

    private void BuildInterface()
    {
        var root = SceneObject.CreateDetached("Interface", isRect: true);
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var uiCamObject = root.AddChild("UICamera");
        uiCamObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var uiCam = uiCamObject.AddComponent<Camera>();
        // The interface camera only maps points; the world is drawn through the main camera.
        uiCam.Enabled = false;
        canvas.WorldCamera = uiCam;

        var layer = root.AddChild("UIObjLayer", isRect: true);
        layer.RectTransform!.Stretch();
        Game.uiCam = uiCam;
        Game.uiObjLayer = layer;
        Game.gameUICoin = Icon(root, "CoinIcon", CoinIconAt);
        Game.gameUIMeat = Icon(root, "MeatIcon", MeatIconAt);
        Game.scoreText = root.AddChild("Score", isRect: true).AddComponent<Text>();
        Game.gameUITopScoreText = root.AddChild("Best", isRect: true).AddComponent<Text>();
        Game.gameUITopScoreText.Color = Color.White;
        Scene.AddRoot(root);
    }

    private static SceneObject Icon(SceneObject root, string name, Vector3 at)
    {
        var icon = root.AddChild(name, isRect: true);
        icon.Transform.LocalPosition = at;
        return icon;
    }
}
