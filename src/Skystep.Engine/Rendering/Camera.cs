using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// An orthographic camera looking along +z. <see cref="OrthographicSize"/> is half the visible height in world
/// units; the width follows the screen's aspect. Viewport points run from (0, 0) at the lower-left corner of the
/// camera's screen rectangle to (1, 1) at the upper-right; a viewport z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    // The last box worked out by ViewportWorldBounds, and the placement and size it came from.
    private (Vector3 Position, Vector2 Size, Bounds Shown)? shownFrom;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The camera that game code means by "the main camera".</summary>
    public bool IsMain { get; set; }

    /// <summary>Cameras draw in rising order of this value.</summary>
    public int DrawOrder { get; set; }

    public Color BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f);

    /// <summary>The part of the screen the camera draws into, normalised: x, y, width, height.</summary>
    public Vector4 ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The first live, enabled main camera of the current context, or none.</summary>
    public static Camera? Main => EngineContext.CurrentOrNull?.Cameras.Main;

    public float Aspect
    {
        get
        {
            var screen = EngineContext.Current.Screen;
            var height = screen.Height * ViewportRect.W;
            return height <= 0f ? 1f : screen.Width * ViewportRect.Z / height;
        }
    }

    public Vector2 VisibleSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ViewportToWorldPoint(viewport, Transform.Position, VisibleSize);

    /// <summary>
    /// The box of the world the camera shows, from its centre half a unit in front and its corners at the camera's
    /// z: the same sums as three <see cref="ViewportToWorldPoint(Vector3)"/> calls, with the placement read once.
    /// </summary>
    public Bounds ViewportWorldBounds()
    {
        var position = Transform.Position;
        var size = VisibleSize;
        // World objects ask this once each a frame; while the camera stands still the box is the one worked out last.
        if (shownFrom is { } last && last.Position == position && last.Size == size)
        {
            return last.Shown;
        }

        var center = ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0.5f), position, size);
        var extent = ViewportToWorldPoint(new Vector3(1f, 1f, 0f), position, size) - ViewportToWorldPoint(Vector3.Zero, position, size);
        var shown = Bounds.FromCenterSize(center, extent);
        shownFrom = (position, size, shown);
        return shown;
    }


    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var position = Transform.Position;
        var size = VisibleSize;
        return new Vector3(
            (world.X - position.X) / size.X + 0.5f,
            (world.Y - position.Y) / size.Y + 0.5f,
            world.Z - position.Z);
    }

    /// <summary>A screen pixel (origin lower-left) to a viewport point of this camera.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screenPoint)
    {
        var screen = EngineContext.Current.Screen;
        var rect = ViewportRect;
        return new Vector3(
            (screenPoint.X / screen.Width - rect.X) / rect.Z,
            (screenPoint.Y / screen.Height - rect.Y) / rect.W,
            screenPoint.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var screen = EngineContext.Current.Screen;
        var rect = ViewportRect;
        return new Vector3(
            (rect.X + viewport.X * rect.Z) * screen.Width,
            (rect.Y + viewport.Y * rect.W) * screen.Height,
            viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    private static Vector3 ViewportToWorldPoint(Vector3 viewport, Vector3 position, Vector2 size) =>
        new(position.X + (viewport.X - 0.5f) * size.X, position.Y + (viewport.Y - 0.5f) * size.Y, position.Z + viewport.Z);

    protected internal override void OnEnable() => EngineContext.Current.Cameras.Add(this);

    protected internal override void OnDisable() => EngineContext.Current.Cameras.Remove(this);
}
