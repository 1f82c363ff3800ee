using System.Diagnostics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The drawing step of a frame: into the window's off-screen picture, the interface canvases that sit behind the
/// world, the world for each camera, the rest of the interface over it, then the bars over whatever strayed
/// outside the game area; while an opaque cover hides the whole game area, only the cover and what lies over it.
/// Runs at the engine's drawing phase, before end-of-frame waits.
/// </summary>
internal sealed class FrameRenderer(IDrawTarget window, WorldRenderer world, InterfaceRenderer ui, QuadDrawer quads) : IFrameSystem
{
    /// <summary>The last frame's draw calls, texture switches, quads and covered pixels.</summary>
    public DrawCounts Counts => quads.LastFrame;

    /// <summary>The last drawing step's CPU time: gathering, ordering and handing quads to raylib's batch.</summary>
    public double SubmitSeconds { get; private set; }

    /// <summary>The last drawing step's final flush, where the driver draws the batched quads into the picture.</summary>
    public double FlushSeconds { get; private set; }

    public void Run(EngineContext context)
    {
        var started = Stopwatch.GetTimestamp();
        var area = window.Area;
        ui.Build(context);
        Raylib.BeginTextureMode(window.Target);
        Raylib.ClearBackground(GameWindow.BarColor);
        quads.BeginFrame(window.PixelWidth, window.PixelHeight);
        if (ui.FindCover(area) is { } cover)
        {
            world.Follow(context, area);
            ui.DrawFromCover(context, area, cover);
        }
        else
        {
            world.Draw(context, area, () => ui.DrawBehindWorld(context, area));
            ui.DrawOverWorld(context, area);
        }

        quads.EndFrame();
        foreach (var (x, y, width, height) in area.Bars(window.PixelWidth, window.PixelHeight))
        {
            Raylib.DrawRectangle(x, y, width, height, GameWindow.BarColor);
        }

        SubmitSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Raylib.EndTextureMode();
        FlushSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds - SubmitSeconds;
    }
}
