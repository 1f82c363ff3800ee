using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Copies a step tile's depth to its face sprite every frame.</summary>
public class TGTile : Component, IUpdatable
{
    public SpriteRenderer? spriteRenderer;

    private IsoObject? iso;

    void IUpdatable.Update()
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
