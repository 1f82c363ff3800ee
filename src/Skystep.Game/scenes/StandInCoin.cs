using Skystep.Engine;

namespace Skystep.Game;

/// <summary>A stand-in for the pick-up coin: it only draws just over the tile it lies on.</summary>
public class StandInCoin : Component, ITileCoin, IUpdatable
{
    public IsoObject? followIso { get; set; }

    void IUpdatable.Update()
    {
        if (followIso is not null && GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = followIso.Depth + 1;
        }
    }
}
