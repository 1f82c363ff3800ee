using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Where the lines of a menu page go: the board's inner card from just under the title ribbon down to just over
/// the close button, split into rows of one height with even gaps, each on its own plate.
/// </summary>
public sealed class PageRows
{
    /// <summary>The board's rim and drop shadow on every side, and its top band above the ribbon, in board pixels.</summary>
    public const float BoardMargin = 40f, BoardTop = 110f;

    /// <summary>The ribbon's full height with its hanging tails; it is centred <see cref="HomeParts.RibbonFromTop"/> below the board's top.</summary>
    public const float RibbonHeight = 168f;

    public const float Inset = 50f, Gap = 18f;

    private readonly float top;
    private readonly float rowHeight;

    /// <summary>Rows for a board of <paramref name="boardSize"/>, starting <paramref name="below"/> under the ribbon and ending over a button <paramref name="buttonHeight"/> tall.</summary>
    public PageRows(Vector2 boardSize, int count, float buttonHeight, float below = 0f)
    {
        Width = boardSize.X - 2f * (BoardMargin + Inset);
        top = boardSize.Y / 2f - (HomeParts.RibbonFromTop + RibbonHeight / 2f) - Gap - below;
        ButtonY = -boardSize.Y / 2f + BoardMargin + Inset + buttonHeight / 2f;
        var bottom = ButtonY + buttonHeight / 2f + Gap;
        rowHeight = (top - bottom - (count - 1) * Gap) / count;
    }

    /// <summary>The y of the area's top edge: what goes above the rows (a hint) ends here.</summary>
    public float Top => top;

    /// <summary>A row's width inside the card.</summary>
    public float Width { get; }

    public float RowHeight => rowHeight;

    /// <summary>Where the close button's centre goes.</summary>
    public float ButtonY { get; }

    public float RowY(int index) => top - rowHeight / 2f - index * (rowHeight + Gap);

    /// <summary>The plate of row <paramref name="index"/>, with the row's parts to be added as its children.</summary>
    public SceneObject Plate(SceneObject page, string name, int index, Sprite plate)
    {
        var image = WindowParts.Picture(page, name, plate, new Vector2(0f, RowY(index)), new Vector2(Width, rowHeight));
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image.SceneObject;
    }
}
