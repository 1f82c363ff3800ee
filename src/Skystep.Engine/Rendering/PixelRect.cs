namespace Skystep.Engine;

/// <summary>A rectangle of the render target in whole pixels, origin at the upper-left corner, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Contains(PixelRect other) =>
        X <= other.X && Y <= other.Y && X + Width >= other.X + other.Width && Y + Height >= other.Y + other.Height;
}
