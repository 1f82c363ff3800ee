using System.Numerics;

namespace Skystep.Game;

/// <summary>Something that hops from tile to tile and queues a hop behind the move under way (the player, an animal).</summary>
internal interface IHopper
{
    /// <summary>The last hop's grid move is still playing.</summary>
    bool IsMoving { get; }

    /// <summary>Hops to <paramref name="v"/> now, at <paramref name="speed"/> grid units a second.</summary>
    void HopNow(Vector3 v, float speed);
}
