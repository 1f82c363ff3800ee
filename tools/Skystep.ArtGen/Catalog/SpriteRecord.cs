using SkiaSharp;

namespace Skystep.ArtGen.Catalog;

/// <summary>One painted picture: where it is stored, its size and pivot, and the image for review sheets.</summary>
public sealed record SpriteRecord(
    string Name,
    string File,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    int? PixelsPerUnit,
    int[]? Border,
    SKImage Image);
