using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The run as a monster reads it: whether play is on, the player it flees and is knocked off by, the other
/// monsters it keeps clear of, the staircase it hops along, and what a knock-off leaves. The spawner hands it over.
/// </summary>
public interface IMonsterRun
{
    /// <summary>A run is under way (the controller's "isGaming").</summary>
    bool IsPlaying { get; }

    TGPlayer Player { get; }

    IReadOnlyList<TGMonster> Monsters { get; }

    TGMapController Map { get; }

    AudioClip? HitClip { get; }

    /// <summary>The meat of a knock-off at world position <paramref name="pos"/>: stamina at once, a point when it lands.</summary>
    void GetScoreMeatAtPos(Vector3 pos);
}
