namespace Skystep.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>The content may be pulled past an end, with growing resistance, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,

    /// <summary>No ends.</summary>
    Unrestricted,
}
