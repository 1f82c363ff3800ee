using System.Numerics;

namespace Skystep.Desktop;

/// <summary>
/// Maps the mouse to the game area. The mouse comes in the window's screen units, which on a high-DPI display are
/// larger than its pixels; the game area is measured in pixels, so the point is scaled by pixels per unit first.
/// </summary>
internal static class PointerMapping
{
    /// <summary>The game-area pixel under the mouse, or none over the bars.</summary>
    public static Vector2? ToGameArea(Vector2 mouse, Vector2 screenSize, Vector2 pixelSize, Letterbox area) =>
        area.WindowToGame(ToPixels(mouse, screenSize, pixelSize));

    /// <summary>The game-area pixel nearest to the mouse: a drag that leaves the area stays on its edge.</summary>
    public static Vector2 ToGameAreaClamped(Vector2 mouse, Vector2 screenSize, Vector2 pixelSize, Letterbox area)
    {
        var pixels = ToPixels(mouse, screenSize, pixelSize);
        var inside = new Vector2(
            Math.Clamp(pixels.X, area.X, area.X + area.Width - 1),
            Math.Clamp(pixels.Y, area.Y, area.Y + area.Height - 1));
        return area.WindowToGame(inside)!.Value;
    }

    /// <summary>The window pixel under the mouse (origin top-left), bars included.</summary>
    public static Vector2 ToPixels(Vector2 mouse, Vector2 screenSize, Vector2 pixelSize) => mouse * new Vector2(
        screenSize.X > 0f ? pixelSize.X / screenSize.X : 1f,
        screenSize.Y > 0f ? pixelSize.Y / screenSize.Y : 1f);
}
