using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The drawing step of a frame: into the window's off-screen picture, the interface canvases that sit behind the
/// world, the world for each camera, the rest of the interface over it, then the bars over whatever strayed
/// outside the game area. Runs at the engine's drawing phase, before end-of-frame waits.
/// </summary>
internal sealed class FrameRenderer(IDrawTarget window, WorldRenderer world, InterfaceRenderer ui) : IFrameSystem
{
    /// <summary>Sprites drawn in the last frame, over all cameras.</summary>
    public int SpritesDrawn => world.SpritesDrawn;

    /// <summary>Interface items (images and texts) drawn in the last frame.</summary>
    public int InterfaceItemsDrawn => ui.ItemsDrawn;

    public void Run(EngineContext context)
    {
        var area = window.Area;
        ui.Build(context);
        Raylib.BeginTextureMode(window.Target);
        Raylib.ClearBackground(GameWindow.BarColor);
        QuadDrawer.BeginFrame();
        world.Draw(context, area, () => ui.DrawBehindWorld(context, area));
        ui.DrawOverWorld(context, area);
        QuadDrawer.EndFrame();
        foreach (var (x, y, width, height) in area.Bars(window.PixelWidth, window.PixelHeight))
        {
            Raylib.DrawRectangle(x, y, width, height, GameWindow.BarColor);
        }

        Raylib.EndTextureMode();
    }
}
