using System.Numerics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Draws the world's sprites for every enabled camera, in rising draw order: each camera's rectangle is cleared
/// to its background colour (the first camera's only, so later cameras overlay it), then its sprites go back to
/// front. Interface canvases marked to sit behind the world draw between the clear and the sprites.
/// </summary>
internal sealed class WorldRenderer(TextureCache textures, QuadDrawer quads)
{
    private readonly SpriteDrawOrder order = new();
    private readonly List<(Camera Camera, int Sequence)> cameras = [];
    private readonly List<TexturePatch> patches = [];

    public int SpritesDrawn { get; private set; }

    /// <summary>Draws the world; <paramref name="behindWorld"/> draws what belongs under the main camera's sprites.</summary>
    public void Draw(EngineContext context, Letterbox area, Action? behindWorld)
    {
        SpritesDrawn = 0;
        cameras.Clear();
        foreach (var camera in context.Cameras.All)
        {
            if (camera.IsActiveAndEnabled)
            {
                cameras.Add((camera, cameras.Count));
            }
        }

        if (cameras.Count == 0)
        {
            behindWorld?.Invoke();
            return;
        }

        // Cameras with the same draw order keep the order they were enabled in.
        cameras.Sort(static (a, b) => a.Camera.DrawOrder != b.Camera.DrawOrder
            ? a.Camera.DrawOrder.CompareTo(b.Camera.DrawOrder)
            : a.Sequence.CompareTo(b.Sequence));
        var sprites = order.Collect(context.Scenes.LoadedScenes);
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i].Camera;
            var view = CameraView.Of(camera, area);
            var clip = !view.CoversArea(area);
            if (clip)
            {
                quads.Flushed();
                Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
            }

            if (i == 0)
            {
                quads.Fill(view.X, view.Y, view.Width, view.Height, camera.BackgroundColor);
                if (clip)
                {
                    quads.Flushed();
                    Raylib.EndScissorMode();
                }

                behindWorld?.Invoke();
                if (clip)
                {
                    quads.Flushed();
                    Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
                }
            }

            foreach (var sprite in sprites)
            {
                DrawSprite(sprite, view.WorldToTarget);
            }

            if (clip)
            {
                quads.Flushed();
                Raylib.EndScissorMode();
            }
        }
    }

    private void DrawSprite(SpriteRenderer renderer, Matrix3x2 worldToTarget)
    {
        var sprite = renderer.Sprite!;
        if (textures.Get(sprite.TexturePath) is not { } texture)
        {
            return;
        }

        NineSlice.Cut(sprite, renderer.Size, patches);
        var localToTarget = renderer.Transform.LocalToWorld2D() * worldToTarget;
        foreach (var patch in patches)
        {
            quads.Draw(texture, patch, localToTarget, renderer.Color);
        }

        SpritesDrawn++;
    }
}
