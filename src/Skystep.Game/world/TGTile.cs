using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Copies a step tile's depth to its face sprite every frame, after all frame calls, so the face shows the depth
/// computed in this same frame whatever order the tile's components run in.
/// </summary>
public class TGTile : Component, ILateUpdatable
{
    public SpriteRenderer? spriteRenderer;

    private IsoObject? iso;

    void ILateUpdatable.LateUpdate()
    {
        if (!Component.IsAlive(iso))
        {
            iso = GetComponent<IsoObject>();
        }

        if (spriteRenderer is not null && iso is not null)
        {
            spriteRenderer.SortingOrder = iso.Depth;
        }
    }
}
