using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Owns the staircase: a queue of path positions generated ahead of the player as forking random segments, turned
/// into step tiles (children of this object) until enough lie ahead, with coins on a few, scenery beside each
/// finished row, and removal of whatever has scrolled below the view.
/// </summary>
public partial class TGMapController : Component, IUpdatable
{
    /// <summary>Queue length at or below which the next segment is generated.</summary>
    public const int RegenerateAtQueued = 100;

    /// <summary>How many taken positions are remembered for keeping scenery off the path.</summary>
    public const int PassedStepMapLength = 80;

    public const float CoinChance = 0.01f;

    public Template? tilePrefab;
    public IWorldRun? game;
    public SceneObject? backgroundTransform;
    public Template? coinPrefab;
    public List<Vector2> stepMap = [];
    public List<Vector2> passedStepMap = [];
    /// <summary>Every step tile placed, under its position's key; a removed tile's entry stays, emptied, so the map keeps its history without holding the object.</summary>
    public Dictionary<string, SceneObject?> tileMap = [];
    public Sprite[] roadImages = [];
    public int currentRoadImagesIndex;
    public Template[] sceneObjPrefabs = [];
    public string[] allTypes = [TGObjectReplacer.Original, TGObjectReplacer.Green, TGObjectReplacer.Purple];
    public string currentObjectType = TGObjectReplacer.Original;
    public bool firstTile;
    public bool hasFirstCreateMap;
    public int stepMapMinimumCount = 60;
    public GridCell nodePos = new();
    public GridCell nodePosTarget = new();
    public bool tileChanged;
    public int lastCreatedY;
    public int lastGeneratedPathY;

    /// <summary>The text key of a position in <see cref="tileMap"/>: "20:21" for (20, 21).</summary>
    public static string TileKey(Vector2 p) =>
        // Both numbers are written straight into the one string: the same text as each float's own, without the two pieces.
        string.Create(CultureInfo.InvariantCulture, $"{p.X}:{p.Y}");

    /// <summary>Re-skins a new tile or scenery object to this run's theme.</summary>
    public void ReplaceTheTransformByCurrentType(SceneObject t) =>
        game?.SceneObject.GetComponent<TGObjectReplacer>()?.Reskin(t, currentObjectType);

    /// <summary>Bulk fill: consumes positions until enough tiles lie ahead, then cleans up.</summary>
    public void UpdateTiles()
    {
        tileChanged = false;
        while (CountAllCanReachTilesFromMap() < stepMapMinimumCount && ConsumeNextStep())
        {
            tileChanged = true;
        }

        CleanUselessTilesFromMap();
    }

    /// <summary>The frame's growth: at most one position, so the staircase grows without frame spikes.</summary>
    public void UpdateTilesByFrame()
    {
        tileChanged = false;
        // One walk over the tiles counts those ahead and gathers those to clean up; only a frame that tries to
        // grow the staircase walks them again, as the new step changes the children in between.
        var limit = CleanLimit();
        toClean.Clear();
        if (CountAheadGatheringBehind(limit) < stepMapMinimumCount)
        {
            tileChanged = ConsumeNextStep();
            toClean.Clear();
            if (limit is not null)
            {
                CountAheadGatheringBehind(limit);
            }
        }

        if (limit is { } below)
        {
            CleanGathered(below);
        }
    }

    /// <summary>
    /// Takes the front of the queue: generates the next segment first when the queue runs short, places a tile
    /// unless a live one stands there already, and gives scenery to every row the path has now left behind.
    /// </summary>
    public bool ConsumeNextStep()
    {
        if (stepMap.Count <= RegenerateAtQueued)
        {
            GenerateStepMapStep2(nodePos);
            GenerateStepMapStep2(nodePos);
            NextNodePosTarget();
        }

        while (passedStepMap.Count > PassedStepMapLength)
        {
            passedStepMap.RemoveAt(0);
        }

        if (stepMap.Count == 0)
        {
            return false;
        }

        var p = stepMap[0];
        if (p.Y > lastGeneratedPathY)
        {
            lastGeneratedPathY = (int)p.Y;
        }

        var key = TileKey(p);
        if (!tileMap.TryGetValue(key, out var standing) || !SceneObject.IsAlive(standing))
        {
            PlaceTile(p, key);
        }

        while (lastCreatedY < lastGeneratedPathY)
        {
            Test_FindAPlaceToCreateSceneObjAtY(lastCreatedY);
            lastCreatedY += 1;
        }

        passedStepMap.Add(p);
        stepMap.RemoveAt(0);
        return true;
    }

    void IUpdatable.Update()
    {
        if (!hasFirstCreateMap)
        {
            hasFirstCreateMap = true;
            UpdateTiles();
        }
        else
        {
            UpdateTilesByFrame();
        }
    }

    protected override void Awake() => currentObjectType = allTypes[GameRandom.Range(0, allTypes.Length)];

    protected override void Start() => BeginStepMap();

    /// <summary>The queue's start: the first tile (20, 20), then both branches of the first segment, to (40, 40).</summary>
    public void BeginStepMap()
    {
        stepMap.Add(new Vector2(20f, 20f));
        nodePos.SetAddress(20, 20);
        nodePosTarget.SetAddress(40, 40);
        // The two branches of the first segment.
        GenerateStepMapStep(nodePos);
        GenerateStepMapStep(nodePos);
        NextNodePosTarget();
    }

    private void PlaceTile(Vector2 p, string key)
    {
        if (tilePrefab is null)
        {
            return;
        }

        var tile = tilePrefab.Instantiate(SceneObject);
        if (roadImages.Length > 0 && tile.ChildCount > 0 && tile.GetChild(0).GetComponent<SpriteRenderer>() is { } face)
        {
            face.Sprite = roadImages[currentRoadImagesIndex];
        }

        ReplaceTheTransformByCurrentType(tile);
        var iso = tile.GetOrAddComponent<IsoObject>();
        iso.Position = new Vector3(p.X, p.Y, 0f);
        tileMap[key] = tile;
        currentRoadImagesIndex += 1;
        if (currentRoadImagesIndex >= roadImages.Length)
        {
            currentRoadImagesIndex = 0;
        }

        var r = GameRandom.Range(0f, 1f);
        if (r < CoinChance && firstTile && coinPrefab is not null)
        {
            var coin = coinPrefab.Instantiate(tile);
            if (coin.GetComponentInChildren<ITileCoin>(includeInactive: true) is { } tileCoin)
            {
                tileCoin.followIso = iso;
            }

            coin.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        }

        if (!firstTile)
        {
            firstTile = true;
            if (game is not null)
            {
                game.LastTile = tile;
            }
        }
    }
}
