namespace Skystep.Game;

/// <summary>
/// The path search's open set: yields the cell with the smallest f, the earliest pushed among equals. A plain list
/// scanned on each pop, because costs change while cells wait in it (a heap would go stale) and it stays small.
/// </summary>
internal sealed class GridCellOpenSet
{
    private readonly List<GridCell> cells = [];

    public int Count => cells.Count;

    public void Clear() => cells.Clear();

    public void Push(GridCell cell) => cells.Add(cell);

    public bool Contains(GridCell cell)
    {
        foreach (var item in cells)
        {
            if (ReferenceEquals(item, cell))
            {
                return true;
            }
        }

        return false;
    }

    public GridCell Pop()
    {
        var best = 0;
        for (var i = 1; i < cells.Count; i++)
        {
            if (cells[i].CompareTo(cells[best]) < 0)
            {
                best = i;
            }
        }

        var cell = cells[best];
        cells.RemoveAt(best);
        return cell;
    }
}
