namespace Skystep.Engine;

/// <summary>
/// What a backend draws of the world this frame, beside the interface's draw list: for every enabled camera (in
/// rising draw order, ties in the order they were enabled) its view and its sprites as quads in target pixels,
/// cut into nine patches where a sliced sprite is stretched. One instance lives as long as the window;
/// <see cref="Build"/> refills the same lists, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldDrawList
{
    private readonly SpriteDrawOrder order = new();
    private readonly List<(Camera Camera, int Sequence)> cameras = [];
    private readonly List<WorldView> views = [];
    private readonly List<WorldQuad> quads = [];
    private readonly List<TexturePatch> patches = [];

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
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i].Camera;
            var view = CameraView.Of(camera, area);
            var start = quads.Count;
            foreach (var sprite in sprites)
            {
                Add(sprite, view);
            }

            views.Add(new WorldView(view, camera.BackgroundColor, Clears: i == 0, Clips: !view.CoversArea(area), start, quads.Count - start));
        }
    }

    private void Add(SpriteRenderer renderer, in CameraView view)
    {
        var sprite = renderer.Sprite!;
        NineSlice.Cut(sprite, renderer.Size, patches);
        var localToTarget = renderer.Transform.LocalToWorld2D() * view.WorldToTarget;
        foreach (var patch in patches)
        {
            quads.Add(new WorldQuad(sprite.TexturePath, TargetQuad.Place(patch, localToTarget, renderer.Color)));
        }

        SpritesDrawn++;
    }
}
