using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Draws the engine's world draw list: for each camera view its rectangle cleared to its background colour where
/// the list says so, then its quads back to front, clipped to the view where it covers only part of the game
/// area. Interface canvases marked to sit behind the world draw between the clear and the sprites.
/// </summary>
internal sealed class WorldRenderer(TextureCache textures, QuadDrawer quads)
{
    private readonly WorldDrawList list = new();

    /// <summary>Keeps the draw list following the scene while something hides all of it: nothing is drawn.</summary>
    public void Follow(EngineContext context, Letterbox area) => list.Build(context, area.Pixels);

    /// <summary>Draws the world; <paramref name="behindWorld"/> draws what belongs under the main camera's sprites.</summary>
    public void Draw(EngineContext context, Letterbox area, Action? behindWorld)
    {
        list.Build(context, area.Pixels);
        if (list.Views.Count == 0)
        {
            behindWorld?.Invoke();
            return;
        }

        foreach (var view in list.Views)
        {
            var rect = view.View.Rect;
            if (view.Clears)
            {
                // A view over the whole game area clears the whole picture: unclipped, a clear is a plain memory
                // fill, clipped the driver draws it as a quad. The bars are painted over it at the end of the frame.
                quads.Clear(view.View.CoversArea(area.Pixels) ? quads.Target : rect, view.Background);
                behindWorld?.Invoke();
            }

            if (view.Clips)
            {
                quads.Flushed();
                Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
            }

            for (var i = view.QuadStart; i < view.QuadStart + view.QuadCount; i++)
            {
                var quad = list.Quads[i];
                if (textures.Get(quad.TexturePath) is { } region)
                {
                    quads.Draw(region, quad.Quad);
                }
            }

            if (view.Clips)
            {
                quads.Flushed();
                Raylib.EndScissorMode();
            }
        }
    }
}
