using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>
/// A headless run with an empty scene, a main camera and a fixture run whose player stands where a test puts it:
/// the smallest world in which iso objects, the map and the scenery behave as in the game.
/// </summary>
internal sealed class WorldHarness : IDisposable
{
    public WorldHarness(ulong seed = 1, Vector3? cameraAt = null, Vector3? playerAt = null)
    {
        Runner = new HeadlessRunner(GameLayout.Options() with { Seed = seed });
        Scene = Runner.Context.Scenes.CreateScene("test");
        GameSortingLayers.Configure();

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = cameraAt ?? new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.IsMain = true;
        Camera.OrthographicSize = GameWorldBuilder.CameraHalfHeight;

        var playerObject = SceneObject.CreateDetached("Player");
        playerObject.AddComponent<SpriteRenderer>();
        playerObject.AddComponent<IsoObject>();
        Player = playerObject.AddComponent<FixturePlayer>();
        Player.targetPos = playerAt ?? new Vector3(20f, 20f, 1f);

        var runObject = SceneObject.CreateDetached("GameController");
        Run = runObject.AddComponent<FixtureRun>();
        Run.player = Player;
        Themes = runObject.AddComponent<TGObjectReplacer>();
        Scene.AddRoot(runObject);
        Scene.AddRoot(playerObject);
    }

    public HeadlessRunner Runner { get; }

    public Scene Scene { get; }

    public Camera Camera { get; }

    public FixtureRun Run { get; }

    public FixturePlayer Player { get; }

    public TGObjectReplacer Themes { get; }

    /// <summary>Moves the player's target and position at once.</summary>
    public void PutPlayerAt(Vector3 position)
    {
        Player.targetPos = position;
        Player.GetComponent<IsoObject>()!.Position = position;
    }

    /// <summary>A map whose start has not run: its queue is empty, ready for a test to fill by hand.</summary>
    public TGMapController AddMap(bool withScenery = false, Template? coin = null)
    {
        var scenery = new SceneObject("Scenery");
        var mapObject = SceneObject.CreateDetached("Map");
        var map = mapObject.AddComponent<TGMapController>();
        map.tilePrefab = WorldTemplates.StepTile(FixtureContent.Sprite("road0"));
        map.roadImages = [FixtureContent.Sprite("road0"), FixtureContent.Sprite("road1")];
        map.backgroundTransform = scenery;
        map.coinPrefab = coin;
        map.game = Run;
        if (withScenery)
        {
            map.sceneObjPrefabs = [RockTemplate()];
        }

        Run.map = map;
        // Disabled, the map gets neither its start nor frame calls until a test switches it on.
        map.Enabled = false;
        Scene.AddRoot(mapObject);
        return map;
    }

    /// <summary>Puts a step tile at a grid spot, as the map would, bypassing its queue.</summary>
    public IsoObject PlaceTile(TGMapController map, float x, float y)
    {
        var tile = map.tilePrefab!.Instantiate(map.SceneObject);
        var iso = tile.GetComponent<IsoObject>()!;
        iso.Position = new Vector3(x, y, 0f);
        return iso;
    }

    /// <summary>A world object with a picture-less sprite at a grid position.</summary>
    public IsoObject AddIso(Vector3 position, string name = "Thing")
    {
        var obj = SceneObject.CreateDetached(name);
        obj.AddComponent<SpriteRenderer>();
        var iso = obj.AddComponent<IsoObject>();
        iso.position = position;
        Scene.AddRoot(obj);
        iso.Position = position;
        return iso;
    }

    public static Template RockTemplate() => new("Rock", () =>
    {
        var rock = SceneObject.CreateDetached("Rock");
        rock.AddComponent<SpriteRenderer>().Sprite = FixtureContent.Sprite("rock");
        return rock;
    });

    public void Dispose() => Runner.Dispose();
}

/// <summary>A monster as far as the world can tell: it only carries the marker and its grid position.</summary>
internal sealed class FixtureMonster : Component, IWorldMonster
{
    public Vector3 GridPosition => GetComponent<IsoObject>()?.Position ?? Vector3.Zero;
}
