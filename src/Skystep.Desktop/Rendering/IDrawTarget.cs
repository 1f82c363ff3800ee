using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>A picture a frame is drawn into: the window's, or an off-screen one (a replay, an exported clip).</summary>
internal interface IDrawTarget
{
    RenderTexture2D Target { get; }

    int PixelWidth { get; }

    int PixelHeight { get; }

    /// <summary>Where in the picture the game area lies.</summary>
    Letterbox Area { get; }
}
