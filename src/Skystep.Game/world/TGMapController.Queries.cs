using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// What the game asks of the map: the tile at a spot, the tiles still ahead of the player, a row's path entries,
/// and where the next monster may appear. Each is a linear scan over the map's children (their components looked
/// up once while the children stay the same) that allocates nothing.
/// </summary>
public partial class TGMapController
{
    private readonly List<Tile> spawnCandidates = [];
    private readonly ChildIsoIndex stepTiles = new();

    /// <summary>The player's grid position; with no player every tile counts as ahead and nothing as behind.</summary>
    public Vector3 PlayerGridPosition => game?.Player?.CurrentGridPosition ?? Vector3.Zero;

    /// <summary>The step tile whose truncated position matches <paramref name="pos"/>, or none (a fall).</summary>
    public Tile? FindTileAt(Vector2 pos)
    {
        var x = (int)pos.X;
        var y = (int)pos.Y;
        var tiles = StepTiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles.StepTileAt(i, out var iso) is { } tile && (int)iso.position.X == x && (int)iso.position.Y == y)
            {
                return tile;
            }
        }

        return null;
    }

    /// <summary>Every step tile not behind the player, compared on rounded positions.</summary>
    public List<Tile> GetAllCanReachTilesFromMap()
    {
        var results = new List<Tile>();
        GetAllCanReachTilesFromMap(results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the step tiles not behind the player.</summary>
    public void GetAllCanReachTilesFromMap(List<Tile> results)
    {
        results.Clear();
        var player = TGUtility.IntlizeVector(PlayerGridPosition);
        var tiles = StepTiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles.StepTileAt(i, out var iso) is { } tile && IsAhead(iso, player))
            {
                results.Add(tile);
            }
        }
    }

    /// <summary>The count of <see cref="GetAllCanReachTilesFromMap()"/>, without a list: the per-frame growth test.</summary>
    public int CountAllCanReachTilesFromMap() => CountAheadGatheringBehind(null);

    /// <summary>
    /// Counts the step tiles not behind the player and, given a <paramref name="cleanBelow"/> height, adds to
    /// the clean-up list the others placed on the screen below it: the frame's growth test and clean-up share one walk.
    /// </summary>
    private int CountAheadGatheringBehind(float? cleanBelow)
    {
        var count = 0;
        var player = TGUtility.IntlizeVector(PlayerGridPosition);
        var tiles = StepTiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles.StepTileAt(i, out var iso) is null)
            {
                continue;
            }

            if (IsAhead(iso, player))
            {
                count++;
            }
            else if (cleanBelow is { } below && iso.Transform.Position.Y < below)
            {
                toClean.Add(iso.SceneObject);
            }
        }

        return count;
    }

    /// <summary>Fills <paramref name="entries"/> (cleared first) with trunc(x) of every step tile in row <paramref name="y"/>, in child order.</summary>
    public void FindPathEntriesAtY(int y, List<int> entries)
    {
        entries.Clear();
        var tiles = StepTiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles.StepTileAt(i, out var iso) is not null && (int)iso.position.Y == y)
            {
                entries.Add((int)iso.position.X);
            }
        }
    }

    /// <summary>
    /// A random reachable tile at a distance d from the player with <paramref name="max"/> &lt; d &lt;
    /// <paramref name="mahatonDistanceMin"/> (the first argument bounds from above), and not next to a monster;
    /// (0, 0) when none qualifies.
    /// </summary>
    public Vector2 PickAVLocationToGenerateEnemy(int mahatonDistanceMin, float max)
    {
        GetAllCanReachTilesFromMap(spawnCandidates);
        TGUtility.Shuffle(spawnCandidates);
        var p = PlayerGridPosition;
        var monsters = game?.Monsters;
        foreach (var tile in spawnCandidates)
        {
            var t = tile.Position;
            if (monsters is not null && IsNextToMonster(monsters, new Vector2(t.X, t.Y)))
            {
                continue;
            }

            var d = MathF.Abs(t.X - p.X) + MathF.Abs(t.Y - p.Y);
            if (max < d && d < mahatonDistanceMin)
            {
                spawnCandidates.Clear();
                return new Vector2(t.X, t.Y);
            }
        }

        spawnCandidates.Clear();
        return Vector2.Zero;
    }

    private static bool IsNextToMonster(IReadOnlyList<IWorldMonster> monsters, Vector2 spot)
    {
        for (var i = 0; i < monsters.Count; i++)
        {
            var m = monsters[i].GridPosition;
            if (TGUtility.ManhatonRoundedDistanceWith(new Vector2(m.X, m.Y), spot) <= 1)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsAhead(IsoObject iso, Vector3 roundedPlayer)
    {
        var tile = TGUtility.IntlizeVector(iso.position);
        return tile.X >= roundedPlayer.X && tile.Y >= roundedPlayer.Y;
    }

    /// <summary>The map's children with their iso components and tile markers; a step tile is a child with both.</summary>
    private ChildIsoIndex StepTiles() => stepTiles.Of(SceneObject);
}
