using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Path generation: each segment runs between random nodes 15 to 19 cells apart in both axes and is drawn twice,
/// by a best-first search with random step costs that only moves in +x or +y, so the staircase forks and rejoins.
/// </summary>
public partial class TGMapController
{
    public const int FirstSegmentExtent = 50;
    public const int SegmentExtent = 20;

    // Each segment is searched twice and every run searches many: the grids and sets are the game's, made once.
    private PathSearchScratch? scratch;

    private PathSearchScratch Scratch => scratch ??= EngineContext.Current.State<PathSearchScratch>();

    /// <summary>The first segment, on an absolute 51 × 51 grid from <paramref name="pos"/> to <see cref="nodePosTarget"/>.</summary>
    public void GenerateStepMapStep(GridCell pos)
    {
        var grid = ClearedGrid(ref Scratch.FirstSegmentGrid, pos, FirstSegmentExtent);
        var path = FindPathInCellMap(grid, pos, nodePosTarget);
        foreach (var cell in path)
        {
            stepMap.Add(new Vector2(cell.x, cell.y));
        }

        stepMapMinimumCount = Math.Max(path.Count, 100);
    }

    /// <summary>A later segment, searched on a 21 × 21 grid relative to <paramref name="pos"/>.</summary>
    public void GenerateStepMapStep2(GridCell pos)
    {
        var grid = ClearedGrid(ref Scratch.SegmentGrid, pos, SegmentExtent);
        var end = new GridCell(nodePosTarget.x - pos.x, nodePosTarget.y - pos.y);
        var start = new GridCell(0, 0);
        var path = FindPathInCellMap(grid, start, end);
        foreach (var cell in path)
        {
            stepMap.Add(new Vector2(cell.x + pos.x, cell.y + pos.y));
        }

        stepMapMinimumCount = Math.Max(path.Count, 100);
    }

    /// <summary>The next segment starts where this one ends and reaches 15 to 19 cells further in each axis.</summary>
    public void NextNodePosTarget()
    {
        nodePos.SetAddress(nodePosTarget.x, nodePosTarget.y);
        var r1 = GameRandom.Range(0, 5);
        var r2 = GameRandom.Range(0, 5);
        nodePosTarget.SetAddress(nodePosTarget.x + 15 + r1, nodePosTarget.y + 15 + r2);
    }

    /// <summary>A fresh (xExtend + 1) × (yExtend + 1) grid whose cell [i][j] has the address (i, j).</summary>
    public GridCell[][] generateMapFromPos(GridCell pos, int xExtend, int yExtend)
    {
        var grid = new GridCell[xExtend + 1][];
        for (var i = 0; i <= xExtend; i++)
        {
            grid[i] = new GridCell[yExtend + 1];
            for (var j = 0; j <= yExtend; j++)
            {
                grid[i][j] = new GridCell(i, j);
            }
        }

        return grid;
    }

    /// <summary>The square grid kept in <paramref name="grid"/>, made on first use, its cells otherwise set back to new.</summary>
    private GridCell[][] ClearedGrid(ref GridCell[][]? grid, GridCell pos, int extent)
    {
        if (grid is null)
        {
            grid = generateMapFromPos(pos, extent, extent);
            return grid;
        }

        foreach (var column in grid)
        {
            foreach (var cell in column)
            {
                cell.Clear();
            }
        }

        return grid;
    }

    /// <summary>
    /// The path from <paramref name="start"/> (excluded) to <paramref name="end"/> (included); every step is +1 in
    /// exactly one axis. Empty when the search cannot reach the end.
    /// </summary>
    public List<GridCell> FindPathInCellMap(GridCell[][] cells, GridCell start, GridCell end)
    {
        var path = new List<GridCell>();
        var map = new TGMapModel(cells);
        SetManhattenDist(cells, start.address, end.address);
        start.g = 0;
        end.h = 0;
        if (ReferenceEquals(start, end))
        {
            return path;
        }

        Scratch.OpenSet.Clear();
        Scratch.ClosedSet.Clear();
        Scratch.OpenSet.Push(start);
        while (Scratch.OpenSet.Count > 0)
        {
            var current = Scratch.OpenSet.Pop();
            if (!Scratch.ClosedSet.Contains(current))
            {
                Expand(map, current);
                Scratch.ClosedSet.Add(current);
            }

            if (current.address == end.address)
            {
                CollectPath(current, start, path);
                break;
            }
        }

        Scratch.OpenSet.Clear();
        Scratch.ClosedSet.Clear();
        return path;
    }

    /// <summary>Resets every cell but the start's for a search: distance to the end, no cost yet, no parent.</summary>
    public void SetManhattenDist(GridCell[][] cells, CellAddress startAddress, CellAddress targetAddress)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var column = cells[i];
            for (var j = 0; j < column.Length; j++)
            {
                var cell = column[j];
                if (cell.address == startAddress)
                {
                    continue;
                }

                cell.h = Math.Abs(targetAddress.x - i) + Math.Abs(targetAddress.y - j);
                cell.g = int.MaxValue;
                cell.f = 0;
                cell.parent = null;
            }
        }
    }

    private static void CollectPath(GridCell last, GridCell start, List<GridCell> path)
    {
        for (var cell = last; cell is not null; cell = cell.parent)
        {
            path.Add(cell);
            if (cell.parent is null || ReferenceEquals(cell.parent, start))
            {
                break;
            }
        }

        path.Reverse();
    }

    private void Expand(TGMapModel map, GridCell current)
    {
        Relax(map.CellAt(current.x - 1, current.y), current);
        Relax(map.CellAt(current.x, current.y - 1), current);
        Relax(map.CellAt(current.x, current.y + 1), current);
        Relax(map.CellAt(current.x + 1, current.y), current);
    }

    private void Relax(GridCell? neighbour, GridCell current)
    {
        if (neighbour is null || Scratch.ClosedSet.Contains(neighbour))
        {
            return;
        }

        // Drawn for every neighbour, the backward ones too, so the random sequence does not depend on direction.
        var cost = GameRandom.Range(0, 100);
        var forward = (neighbour.x == current.x + 1 && neighbour.y == current.y)
                      || (neighbour.y == current.y + 1 && neighbour.x == current.x);
        if (!forward)
        {
            return;
        }

        if (current.g + cost < neighbour.g)
        {
            neighbour.g = current.g + cost;
            neighbour.parent = current;
            neighbour.f = current.g + current.h;
        }

        if (!Scratch.OpenSet.Contains(neighbour))
        {
            Scratch.OpenSet.Push(neighbour);
        }
    }
}
