using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A thing standing in the world: its grid position, its place on the screen through the iso projection, and the
/// sorting order (depth) of its sprite, so nearer things draw over farther ones.
/// </summary>
public class IsoObject : Component, IUpdatable
{
    public Vector3 position;
    public Vector3 size = Vector3.One;
    public bool autoDepth = true;
    public Bounds bounds;
    public SpriteRenderer? renderer;
    public List<IsoObject> behindObjects = [];
    public bool visited;

    // What the last projection wrote, and from what (see updateIsoProjection).
    // Not a number until the first placing, so no grid position matches it before then.
    private Vector3 placedFrom = new(float.NaN);
    private Vector3 placedAt;
    private Vector3 depthTarget;
    private int writtenDepth;
    private bool depthCurrent;

    // The running game's state, looked up once for the context rather than on every frame.
    private EngineContext? runContext;
    private GameState? runState;

    public Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            bounds = new Bounds(value, bounds.Extents);
            // A moved object is placed and re-ordered in the same frame, whatever was remembered.
            depthCurrent = false;
            updateIsoProjection();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            bounds = new Bounds(bounds.Center, value * 0.5f);
        }
    }

    public Bounds Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            position = value.Center;
            size = value.Extents * 2f;
        }
    }

    public List<IsoObject> BehindObjects
    {
        get => behindObjects;
        set => behindObjects = value;
    }

    public bool Visited
    {
        get => visited;
        set => visited = value;
    }

    /// <summary>The sorting order of this object's sprite; 0 and ignored when the object has no sprite.</summary>
    public int Depth
    {
        get => FindRenderer()?.SortingOrder ?? 0;
        set
        {
            if (FindRenderer() is { } found)
            {
                found.SortingOrder = value;
            }
        }
    }

    public Vector2 isoProjection(Vector3 grid) => Isometric.isoProjection(grid);

    /// <summary>
    /// Places the object on the screen and, when it takes part, recomputes its depth. What was placed and ordered
    /// last time is remembered: while the grid position, the player's target and what was written stay the same,
    /// the result would be the same too, so a standing tile costs a few comparisons a frame.
    /// </summary>
    public void updateIsoProjection()
    {
        // A template still being built is not in play: it is only placed.
        if (!autoDepth || !SceneObject.IsAttached)
        {
            Place();
            depthCurrent = false;
            return;
        }

        var context = EngineContext.CurrentOrNull;
        var player = RunOf(context)?.Player;
        var placed = position == placedFrom && Transform.Position == placedAt;
        if (depthCurrent && placed && player is not null
            && player.TargetGridPosition == depthTarget && Component.IsAlive(renderer) && renderer!.SortingOrder == writtenDepth)
        {
            return;
        }

        // Placing again from the same grid position onto the same spot would write what is there already; an
        // object out of view comes here every frame, its depth left alone.
        if (!placed)
        {
            Place();
        }

        depthCurrent = false;
        var sprite = FindRenderer();
        if (sprite is null)
        {
            return;
        }

        if (Isometric.TryGetDepthView(context, out var view) && !view.Overlaps2D(sprite.Bounds))
        {
            return;
        }

        if (player is null)
        {
            return;
        }

        var isMonster = SceneObject.GetComponent<IWorldMonster>() is not null;
        depthTarget = player.TargetGridPosition;
        Depth = Isometric.DepthAt(position, depthTarget, isMonster);
        writtenDepth = Depth;
        depthCurrent = ReferenceEquals(renderer, sprite);
    }

    private IWorldRun? RunOf(EngineContext? context)
    {
        if (context is null)
        {
            return null;
        }

        if (!ReferenceEquals(context, runContext))
        {
            runContext = context;
            runState = GameState.Of(context);
        }

        return WorldRun.Of(runState!);
    }

    private void Place()
    {
        placedFrom = position;
        Transform.Position = new Vector3(Isometric.isoProjection(position), 0f);
        placedAt = Transform.Position;
    }

    /// <summary>1 when <paramref name="other"/> lies behind this object, −1 when not, 0 for the object itself.</summary>
    public int CompareTo(IsoObject other)
    {
        if (other == this)
        {
            return 0;
        }

        var mine = bounds;
        var theirs = other.bounds;
        if (!(theirs.Min.Z < mine.Max.Z))
        {
            return -1;
        }

        return theirs.Max.X > mine.Min.X && theirs.Max.Y > mine.Min.Y ? 1 : -1;
    }

    void IUpdatable.Update() => updateIsoProjection();

    protected override void Awake()
    {
        renderer = SceneObject.GetComponent<SpriteRenderer>();
        bounds = new Bounds(position, size * 0.5f);
    }

    protected override void Start() => updateIsoProjection();

    private SpriteRenderer? FindRenderer()
    {
        if (!Component.IsAlive(renderer))
        {
            renderer = SceneObject.GetComponent<SpriteRenderer>();
        }

        return renderer;
    }
}
