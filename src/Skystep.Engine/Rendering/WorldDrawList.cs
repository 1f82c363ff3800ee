using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// What a backend draws of the world this frame, beside the interface's draw list: for every enabled camera (in
/// rising draw order, ties in the order they were enabled) its view and its sprites as quads in target pixels,
/// cut into nine patches where a sliced sprite is stretched, leaving out fully transparent sprites and quads that
/// lie wholly outside the view.
/// Sprites are cut and placed in the world once a frame, then mapped into each view. One instance lives as long as
/// the window; <see cref="Build"/> refills the same lists, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldDrawList
{
    private readonly SpriteDrawOrder order = new();
    private readonly List<(Camera Camera, int Sequence)> cameras = [];
    private readonly List<WorldView> views = [];
    private readonly List<WorldQuad> quads = [];
    private readonly List<TexturePatch> patches = [];
    private readonly List<TexturePatch> cut = [];
    private readonly List<(Matrix3x2 LocalToWorld, int Start, int Count)> placed = [];

    public IReadOnlyList<WorldView> Views => views;

    public IReadOnlyList<WorldQuad> Quads => quads;

    /// <summary>Sprites drawn this frame, over all cameras.</summary>
    public int SpritesDrawn { get; private set; }

    /// <summary>Rebuilds the list for the game <paramref name="area"/> of the render target.</summary>
    public void Build(EngineContext context, PixelRect area)
    {
        views.Clear();
        quads.Clear();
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
            return;
        }

        cameras.Sort(static (a, b) => a.Camera.DrawOrder != b.Camera.DrawOrder
            ? a.Camera.DrawOrder.CompareTo(b.Camera.DrawOrder)
            : a.Sequence.CompareTo(b.Sequence));
        var sprites = order.Collect(context);
        Cut(sprites);
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i].Camera;
            var view = CameraView.Of(camera, area);
            var start = quads.Count;
            for (var s = 0; s < sprites.Count; s++)
            {
                Add(sprites[s], placed[s], view);
            }

            views.Add(new WorldView(view, camera.BackgroundColor, Clears: i == 0, Clips: !view.CoversArea(area), start, quads.Count - start));
        }
    }

    /// <summary>Each sprite's patches and placement in the world, the same for every camera.</summary>
    private void Cut(IReadOnlyList<SpriteRenderer> sprites)
    {
        cut.Clear();
        placed.Clear();
        foreach (var renderer in sprites)
        {
            NineSlice.Cut(renderer.Sprite!, renderer.Size, patches);
            placed.Add((renderer.Transform.LocalToWorld2D(), cut.Count, patches.Count));
            cut.AddRange(patches);
        }
    }

    private void Add(SpriteRenderer renderer, (Matrix3x2 LocalToWorld, int Start, int Count) sprite, in CameraView view)
    {
        // A fully transparent sprite (a mark faded out) would cost fill time and change no pixel.
        if (renderer.Color.A <= 0f)
        {
            return;
        }

        var localToTarget = sprite.LocalToWorld * view.WorldToTarget;
        var before = quads.Count;
        for (var i = sprite.Start; i < sprite.Start + sprite.Count; i++)
        {
            var quad = TargetQuad.Place(cut[i], localToTarget, renderer.Color);
            if (Overlaps(quad, view.Rect))
            {
                quads.Add(new WorldQuad(renderer.Sprite!.TexturePath, quad));
            }
        }

        if (quads.Count > before)
        {
            SpritesDrawn++;
        }
    }

    /// <summary>Whether the quad's box reaches into the rectangle: one that only touches its edge covers none of its pixels.</summary>
    private static bool Overlaps(in TargetQuad quad, PixelRect rect)
    {
        var (min, max) = (quad.Min, quad.Max);
        return max.X > rect.X && max.Y > rect.Y && min.X < rect.X + rect.Width && min.Y < rect.Y + rect.Height;
    }
}
