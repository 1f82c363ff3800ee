using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Keeps a tap mark at its tile's drawing order. The tile's order rises as the player climbs on, so a mark left at
/// the order it was given would sink under its own tile's face after the next hop; following it keeps the mark on
/// top (the face comes first among the tile's children) for as long as it fades.
/// </summary>
public class TGTapMark : Component, ILateUpdatable
{
    private IsoObject? tile;
    private SpriteRenderer? sprite;

    void ILateUpdatable.LateUpdate()
    {
        tile ??= SceneObject.Parent?.GetComponent<IsoObject>();
        sprite ??= GetComponent<SpriteRenderer>();
        if (tile is not null && sprite is not null)
        {
            sprite.SortingOrder = tile.Depth;
        }
    }
}
