namespace Skystep.Game;

/// <summary>One cell of a path-search grid with its search costs; cells rank by <see cref="f"/>, smaller first.</summary>
public sealed class GridCell : IComparable<GridCell>
{
    public CellAddress address;
    public string? type;
    public int g;
    public int h;
    public int f;
    public GridCell? parent;

    /// <summary>An empty cell, at the address (−1, −1).</summary>
    public GridCell()
        : this(new CellAddress(-1, -1))
    {
    }

    public GridCell(CellAddress address) => this.address = address;

    public GridCell(int x, int y)
        : this(new CellAddress(x, y))
    {
    }

    public int x => address.x;

    public int y => address.y;

    public void SetAddress(int newX, int newY) => address = new CellAddress(newX, newY);

    /// <summary>Back to a new cell's state at the same address: no type, no costs, no parent.</summary>
    public void Clear()
    {
        type = null;
        g = 0;
        h = 0;
        f = 0;
        parent = null;
    }

    public int CompareTo(GridCell? other) => other is null ? 1 : f.CompareTo(other.f);

    public override string ToString() => $"({x}, {y}) f={f}";
}
