using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>
/// The real game scene, built from the game's own catalogue, run headless at 60 frames a second with a seed and a
/// store of its own. Taps go in as the player makes them: keys or presses on either half of the screen.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    /// <summary>The system language of the phones the game was made for, unless a test says otherwise.</summary>
    public const string ChineseSystem = "zh_CN.UTF-8";

    public static readonly Lazy<ContentCatalogue> RealContent = new(ContentCatalogue.LoadGameAssets);

    /// <summary>
    /// A fresh store, unless one is given, on a device that has already seen the fever explanation (which stops the
    /// clock until someone closes it) and the start tutorial, unless <paramref name="feverExplained"/> is false. <paramref name="prepare"/>
    /// sets the game's state (host classes, launch choices) before the scene starts; <paramref name="web"/> answers its
    /// web requests; the device speaks <paramref name="systemLanguageTag"/>.
    /// </summary>
    public GameHarness(
        ulong seed = 8, MemoryKeyValueStore? store = null, ContentCatalogue? content = null, bool feverExplained = true, Action<GameState>? prepare = null,
        IWebClient? web = null, string systemLanguageTag = ChineseSystem, Func<EngineContext, INativeSide>? nativeSide = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        if (feverExplained && store is null)
        {
            Store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
            // The start tutorial holds the bar while it is up; the tutorial's own tests show it on a fresh store.
            Store.SetInt(TGLogicManager.TUT_SHOWN, 1);
        }

        Runner = new HeadlessRunner(GameLayout.Options() with { Seed = seed, Store = Store, Web = web });
        Runner.Context.Device.SystemLanguageTag = systemLanguageTag;
        prepare?.Invoke(GameState.Of(Runner.Context));
        RONativeBridge.Instance.NativeSide = nativeSide?.Invoke(Runner.Context);
        GameScenes.Register(Runner.Context, content ?? RealContent.Value);
        Runner.Context.Scenes.LoadScene(GameScene.Name);
        Runner.RunFrames(1);
        Game = Runner.Context.Scenes.FindObjectOfType<TGGameController>()!;
    }

    public HeadlessRunner Runner { get; }

    public MemoryKeyValueStore Store { get; }

    public TGGameController Game { get; }

    public TGPlayer Player => Game.player;

    public TGMapController Map => Game.map;

    /// <summary>A press on the left (false) or right (true) half of the screen at the next frame.</summary>
    public void Press(bool right)
    {
        var screen = Runner.Context.Screen;
        var x = right ? screen.Width * 0.75f : screen.Width * 0.25f;
        Runner.Script.Tap(Runner.NextFrame, new Vector2(x, screen.Height * 0.5f));
    }

    /// <summary>Taps toward the next tile of the staircase (a press on that side) and runs the frame; false at its end.</summary>
    public bool TapAlongPath()
    {
        if (PathAhead.Choose(Map, TGUtility.IntlizeVector(Player.targetPos)) is not { } right)
        {
            return false;
        }

        Press(right);
        Runner.RunFrames(1);
        return true;
    }

    /// <summary>Hops toward the next tile at once, through the controller's own tap handlers; false at the staircase's end.</summary>
    public bool HopAlongPathNow()
    {
        if (PathAhead.Choose(Map, TGUtility.IntlizeVector(Player.targetPos)) is not { } right)
        {
            return false;
        }

        if (right)
        {
            Game.RightButtonTapped();
        }
        else
        {
            Game.LeftButtonTapped();
        }

        return true;
    }

    /// <summary>Starts the run with one hop along the staircase and lets it land.</summary>
    public void StartRun()
    {
        Assert.True(TapAlongPath());
        Runner.RunFrames(10);
        Assert.True(Game.isGaming);
    }

    /// <summary>A press on the middle of an interface object (a button), held for one frame.</summary>
    public void TapInterface(SceneObject target)
    {
        var (min, max) = target.RectTransform!.WorldCorners();
        var centre = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        var root = Game.uiTransform.GetComponent<Canvas>()!;
        Runner.Script.Tap(Runner.NextFrame, root.InterfaceToScreenPoint(centre));
        Runner.RunFrames(2);
    }

    /// <summary>A step tile at a grid spot unless one is there, placed as the map places them, for a layout a test needs.</summary>
    public Tile EnsureTile(float x, float y) => Map.FindTileAt(new Vector2(x, y)) ?? PlaceTile(x, y);

    /// <summary>A step tile at a grid spot, placed as the map places them, for a layout a test needs.</summary>
    public Tile PlaceTile(float x, float y)
    {
        var tile = Map.tilePrefab!.Instantiate(Map.SceneObject);
        var iso = tile.GetComponent<IsoObject>()!;
        iso.Position = new Vector3(x, y, 0f);
        Map.tileMap[TGMapController.TileKey(new Vector2(x, y))] = tile;
        return tile.GetComponent<Tile>()!;
    }

    /// <summary>Removes the step tile at a grid spot, if the staircase has one there.</summary>
    public void RemoveTile(float x, float y)
    {
        if (Map.FindTileAt(new Vector2(x, y)) is { } tile)
        {
            SceneObject.Destroy(tile.SceneObject);
        }
    }

    /// <summary>A grid spot next to the player's target on the given side that has no tile: a step into nothing.</summary>
    public Vector3 GapBeside(bool right)
    {
        var from = TGUtility.IntlizeVector(Player.targetPos);
        var gap = from + (right ? Vector3.UnitX : Vector3.UnitY);
        RemoveTile(gap.X, gap.Y);
        return gap;
    }

    public void Dispose() => Runner.Dispose();
}
