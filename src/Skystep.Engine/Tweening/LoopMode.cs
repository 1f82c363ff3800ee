namespace Skystep.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopMode
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,

    /// <summary>Back and forth: odd loops play backwards, so an even count ends where it began.</summary>
    Yoyo,
}
