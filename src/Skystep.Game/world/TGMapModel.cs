namespace Skystep.Game;

/// <summary>A cell grid indexed [x][y] with its two sizes; the path search looks neighbours up through it.</summary>
public sealed class TGMapModel
{
    private readonly GridCell?[][] _CellsOnMap;
    private readonly int _Size_X;
    private readonly int _Size_Y;
    private CellAddress _rightBottomAdress = new(0, 0);

    /// <summary>An empty grid of the given sizes.</summary>
    public TGMapModel(int sizeX, int sizeY)
        : this(MakeEmpty(sizeX, sizeY))
    {
    }

    /// <summary>Wraps a grid; its sizes are the array's two lengths.</summary>
    public TGMapModel(GridCell?[][] cells)
    {
        _CellsOnMap = cells;
        _Size_X = cells.Length;
        _Size_Y = cells.Length == 0 ? 0 : cells[0].Length;
    }

    public GridCell?[][] cellsOnMap => _CellsOnMap;

    public int size_X => _Size_X;

    public int size_Y => _Size_Y;

    public CellAddress rightBottomAdress
    {
        get => _rightBottomAdress;
        set => _rightBottomAdress = value;
    }

    /// <summary>The cell at (x, y), or none outside the grid.</summary>
    public GridCell? CellAt(int x, int y) =>
        x < 0 || y < 0 || x >= _Size_X || y >= _Size_Y ? null : _CellsOnMap[x][y];

    private static GridCell?[][] MakeEmpty(int sizeX, int sizeY)
    {
        var cells = new GridCell?[sizeX][];
        for (var i = 0; i < sizeX; i++)
        {
            cells[i] = new GridCell?[sizeY];
        }

        return cells;
    }
}
