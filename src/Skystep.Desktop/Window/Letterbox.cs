using System.Numerics;

namespace Skystep.Desktop;

/// <summary>
/// The game area inside a window: the largest rectangle of the design's aspect that fits, centred, with dark bars
/// in the rest. Window pixels have their origin at the upper-left corner, y down; game-area pixels, as the engine
/// sees them, at the lower-left corner of the game area, y up.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The game area as the engine's draw lists take it.</summary>
    public Skystep.Engine.PixelRect Pixels => new(X, Y, Width, Height);

    /// <summary>The game area of <paramref name="design"/>'s aspect (the game's reference resolution) in a window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 design)
    {
        var (designWidth, designHeight) = (design.X, design.Y);
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        }

        var scale = Math.Min((double)windowWidth / designWidth, (double)windowHeight / designHeight);
        var width = Math.Clamp((int)Math.Round(designWidth * scale), 1, windowWidth);
        var height = Math.Clamp((int)Math.Round(designHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// A window pixel to a game-area pixel (origin lower-left, y up), or none when it lies on a bar. Edges count
    /// as inside up to, not including, the far edge.
    /// </summary>
    public Vector2? WindowToGame(Vector2 window)
    {
        var x = window.X - X;
        var y = window.Y - Y;
        if (x < 0f || y < 0f || x >= Width || y >= Height)
        {
            return null;
        }

        return new Vector2(x, Height - y);
    }

    /// <summary>A game-area pixel (origin lower-left, y up) to a window pixel (origin upper-left, y down).</summary>
    public Vector2 GameToWindow(Vector2 game) => new(X + game.X, Y + Height - game.Y);

    /// <summary>The bars left and right of (or above and below) the game area, in window pixels; empty ones are left out.</summary>
    public IEnumerable<(int X, int Y, int Width, int Height)> Bars(int windowWidth, int windowHeight)
    {
        if (X > 0)
        {
            yield return (0, 0, X, windowHeight);
        }

        if (X + Width < windowWidth)
        {
            yield return (X + Width, 0, windowWidth - X - Width, windowHeight);
        }

        if (Y > 0)
        {
            yield return (0, 0, windowWidth, Y);
        }

        if (Y + Height < windowHeight)
        {
            yield return (0, Y + Height, windowWidth, windowHeight - Y - Height);
        }
    }
}
