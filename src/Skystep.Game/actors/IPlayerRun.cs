using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The run as the player's character reads it for a fall and a revive; the scene builder hands it over.</summary>
public interface IPlayerRun
{
    TGMapController Map { get; }

    AudioClip? JumpClip { get; }

    AudioClip? FailClip { get; }

    AudioClip? TombClip { get; }

    /// <summary>The tile of the last safe hop: a fall sinks just behind it.</summary>
    SceneObject? LastTile { get; }

    /// <summary>A fall has begun: the run can no longer be paused, and the view stays where the hop left it.</summary>
    void FallStarted();

    /// <summary>The tombstone of a fall, which a revive takes away.</summary>
    void GraveRaised(SceneObject grave);

    /// <summary>The fall has played out: the run is over.</summary>
    void GameOver();
}
