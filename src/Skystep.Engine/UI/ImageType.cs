namespace Skystep.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle (or fitted, when the aspect is preserved).</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a part of the picture shows, from one side, by the fill amount (a stamina bar).</summary>
    Filled,
}
