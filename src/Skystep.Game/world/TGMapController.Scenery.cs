using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Scenery beside each finished row of the staircase, and removal of what scrolled below the view.</summary>
public partial class TGMapController
{
    /// <summary>Scenery is tried this many cells beyond a row's outermost path entries.</summary>
    public const int SceneryReach = 10;
    public const float SceneryChance = 0.2f;
    public const float SceneryClearance = 5f;
    public const float SceneryMinimumSpacing = 6f;

    /// <summary>How far below the visible area a tile or scenery object must fall before it is removed.</summary>
    public const float CleanupMargin = 8f;

    private readonly List<int> rowEntries = [];
    private readonly List<SceneObject> toClean = [];
    private readonly ChildIsoIndex scenery = new();

    /// <summary>Scatters scenery of one randomly chosen kind along row <paramref name="y"/>, off the path and apart.</summary>
    public void Test_FindAPlaceToCreateSceneObjAtY(int y)
    {
        if (sceneObjPrefabs.Length == 0 || backgroundTransform is null)
        {
            return;
        }

        var template = sceneObjPrefabs[GameRandom.Range(0, sceneObjPrefabs.Length)];
        FindPathEntriesAtY(y, rowEntries);
        if (rowEntries.Count == 0)
        {
            return;
        }

        rowEntries.Sort();
        var a = rowEntries[0];
        var b = rowEntries[^1];
        for (var x = a - SceneryReach; x < b + SceneryReach; x++)
        {
            // The path's own cells and their neighbours in the row stay clear.
            if (rowEntries.Contains(x) || rowEntries.Contains(x - 1) || rowEntries.Contains(x + 1))
            {
                continue;
            }

            if (!(GameRandom.Range(0f, 1f) < SceneryChance))
            {
                continue;
            }

            var spot = new Vector2(x, y);
            if (!PositionAvailableToBuildBackground(spot) || CheckAnyBackgroundHit(Isometric.isoProjection(new Vector3(spot, 0f))))
            {
                continue;
            }

            var scenery = template.Instantiate(backgroundTransform);
            scenery.SetActive(true);
            ReplaceTheTransformByCurrentType(scenery);
            scenery.GetOrAddComponent<IsoObject>().Position = new Vector3(x, y, 0f);
        }
    }

    /// <summary>False within Manhattan distance 5 of any queued or recently taken path position.</summary>
    public bool PositionAvailableToBuildBackground(Vector2 pos) =>
        !AnyWithin(stepMap, pos) && !AnyWithin(passedStepMap, pos);

    /// <summary>True when some scenery object stands closer than 6 units on the screen to <paramref name="pos"/>.</summary>
    public bool CheckAnyBackgroundHit(Vector2 pos)
    {
        if (backgroundTransform is null)
        {
            return false;
        }

        for (var i = 0; i < backgroundTransform.ChildCount; i++)
        {
            var placed = backgroundTransform.GetChild(i).Transform.Position;
            if (Vector2.Distance(new Vector2(placed.X, placed.Y), pos) < SceneryMinimumSpacing)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tile on its way out leaves its entry in <see cref="tileMap"/> empty: a long run would otherwise keep every tile it ever passed.</summary>
    private void Forget(SceneObject obj)
    {
        if (obj.GetComponent<IsoObject>() is { } iso)
        {
            var key = TileKey(new Vector2(iso.position.X, iso.position.Y));
            if (tileMap.TryGetValue(key, out var known) && ReferenceEquals(known, obj))
            {
                tileMap[key] = null;
            }
        }
    }

    /// <summary>
    /// Destroys step tiles behind the player and scenery below it once they lie more than 8 units below the view.
    /// The tile map keeps its entries; a removed tile just no longer counts as live.
    /// </summary>
    public bool CleanUselessTilesFromMap()
    {
        if (CleanLimit() is not { } limit)
        {
            return false;
        }

        toClean.Clear();
        CountAheadGatheringBehind(limit);
        return CleanGathered(limit);
    }

    /// <summary>The height below which things left behind are destroyed; none without a main camera.</summary>
    private static float? CleanLimit() =>
        Camera.Main is null ? null : ROHelper.ViewPortInCamWorldBounds(null).Min.Y - CleanupMargin;

    /// <summary>Adds the scenery below the player and <paramref name="limit"/> to the gathered tiles, and destroys them all.</summary>
    private bool CleanGathered(float limit)
    {
        var playerPosition = PlayerGridPosition;
        if (backgroundTransform is not null)
        {
            var placed = scenery.Of(backgroundTransform);
            for (var i = 0; i < placed.Count; i++)
            {
                if (placed.Iso(i) is { } iso && iso.position.Y < playerPosition.Y && iso.Transform.Position.Y < limit)
                {
                    toClean.Add(iso.SceneObject);
                }
            }
        }

        foreach (var obj in toClean)
        {
            Forget(obj);
            SceneObject.Destroy(obj);
        }

        var any = toClean.Count > 0;
        toClean.Clear();
        return any;
    }

    private static bool AnyWithin(List<Vector2> positions, Vector2 pos)
    {
        foreach (var p in positions)
        {
            if (MathF.Abs(p.X - pos.X) + MathF.Abs(p.Y - pos.Y) <= SceneryClearance)
            {
                return true;
            }
        }

        return false;
    }
}
