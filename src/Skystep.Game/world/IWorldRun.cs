using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The run as the world reads it: the player, the live monsters, and the tile of the last hop. The game controller
/// provides it and registers it with <see cref="WorldRun.Register"/> when it is created; the world's own scene uses
/// a stand-in until then.
/// </summary>
public interface IWorldRun
{
    /// <summary>The object that also carries the <see cref="TGObjectReplacer"/> of the run's themes.</summary>
    SceneObject SceneObject { get; }

    IWorldPlayer? Player { get; }

    IReadOnlyList<IWorldMonster> Monsters { get; }

    /// <summary>The tile of the last successful hop; the step map sets it to the first tile it places.</summary>
    SceneObject? LastTile { get; set; }
}

/// <summary>The player's character as the world reads it, in grid space.</summary>
public interface IWorldPlayer
{
    /// <summary>Where the last hop goes (the player's target); the reference point of every depth.</summary>
    Vector3 TargetGridPosition { get; }

    /// <summary>Where the character is now, mid-hop included.</summary>
    Vector3 CurrentGridPosition { get; }
}

/// <summary>A monster as the world reads it: it sorts as height 1, and spawn spots keep clear of it.</summary>
public interface IWorldMonster
{
    Vector3 GridPosition { get; }
}
