namespace Skystep.Engine;

/// <summary>The drawing surface's size in pixels; the window keeps it current, headless runs choose it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; }

    public int Height { get; set; }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
