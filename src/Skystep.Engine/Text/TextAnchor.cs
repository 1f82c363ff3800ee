namespace Skystep.Engine;

/// <summary>Where a text block sits in its rectangle: one of nine places, vertical part first.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
