using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// The root of an interface tree, or a nested canvas that draws at its own sorting order. Canvases draw over the
/// world by their effective sorting order, then by their place in the scene; one marked
/// <see cref="DrawBehindWorld"/> (a sky background) draws before the world and takes no pointer input.
/// Interface units are those of the layout's reference size, y up, with the screen's centre at the root's centre.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw at its own <see cref="SortingOrder"/> instead of inside its parent's.</summary>
    public bool OverrideSorting { get; set; }

    public bool DrawBehindWorld { get; set; }

    /// <summary>
    /// The camera that shows this canvas; its scaler fits the camera to the canvas, so viewport points map to
    /// interface units. A camera that only maps the interface can stay disabled: its conversions still work, and
    /// enabled cameras are the ones the window draws the world's sprites through.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    public Canvas? ParentCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>();

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    /// <summary>The order it draws at: its own when it is a root or overrides sorting, else its parent's.</summary>
    public int EffectiveSortingOrder =>
        OverrideSorting || ParentCanvas is not { } parent ? SortingOrder : parent.EffectiveSortingOrder;

    /// <summary>Whether it draws behind the world: marked itself while drawing at its own order, or inside a canvas that does.</summary>
    public bool EffectiveDrawBehindWorld => ParentCanvas is not { } parent
        ? DrawBehindWorld
        : parent.EffectiveDrawBehindWorld || (OverrideSorting && DrawBehindWorld);

    /// <summary>Screen pixels per interface unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root.GetComponent<CanvasScaler>() is { } scaler)
            {
                return scaler.ScaleFactor;
            }

            if (root.WorldCamera is { OrthographicSize: > 0f } camera)
            {
                return Screen.Height / (2f * camera.OrthographicSize);
            }

            return 1f;
        }
    }

    /// <summary>The interface point at the centre of the screen: the camera's, else the root rectangle's centre.</summary>
    public Vector2 ScreenCenterPoint
    {
        get
        {
            var root = RootCanvas;
            if (root.WorldCamera is { } camera)
            {
                var position = camera.Transform.Position;
                return new Vector2(position.X, position.Y);
            }

            return root.RectCenter;
        }
    }

    /// <summary>The centre of this canvas's rectangle in world (interface) units.</summary>
    public Vector2 RectCenter
    {
        get
        {
            if (RectTransform is not { } rect)
            {
                var origin = Transform.Position;
                return new Vector2(origin.X, origin.Y);
            }

            var (min, size) = rect.Rect;
            var center = rect.TransformPoint(new Vector3(min + size * 0.5f, 0f));
            return new Vector2(center.X, center.Y);
        }
    }

    /// <summary>A screen pixel (origin lower-left) to the interface point under it.</summary>
    public Vector2 ScreenToInterfacePoint(Vector2 screenPoint)
    {
        var screen = Screen;
        var half = new Vector2(screen.Width, screen.Height) * 0.5f;
        return ScreenCenterPoint + (screenPoint - half) / ScaleFactor;
    }

    public Vector2 InterfaceToScreenPoint(Vector2 point)
    {
        var screen = Screen;
        var half = new Vector2(screen.Width, screen.Height) * 0.5f;
        return half + (point - ScreenCenterPoint) * ScaleFactor;
    }

    private ScreenInfo Screen => (UserInterface.ContextOf(this) ?? EngineContext.Current).Screen;

    /// <summary>Registers for drawing, and makes sure the game routes the pointer to its interface.</summary>
    protected internal override void OnEnable()
    {
        if (UserInterface.ContextOf(this) is { } context)
        {
            UserInterface.Of(context).Add(this);
            EventSystem.Install(context);
        }
    }

    protected internal override void OnDisable() => UserInterface.For(this)?.Remove(this);
}
