using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Fits a root canvas laid out at <see cref="ReferenceResolution"/> to the screen with one uniform scale (the
/// window letterboxes to the reference aspect, so nothing is stretched): the canvas rectangle becomes the screen
/// in interface units, and the canvas's camera is fitted to show exactly that rectangle.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1242f, 2280f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Screen pixels per interface unit, as of the last <see cref="Apply"/>.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Sizes the canvas for the current screen; the event system and the drawing list call it every frame.</summary>
    public void Apply()
    {
        var screen = (UserInterface.ContextOf(this) ?? EngineContext.Current).Screen;
        if (screen.Width <= 0 || screen.Height <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return;
        }

        var screenSize = new Vector2(screen.Width, screen.Height);
        ScaleFactor = MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y);
        var size = screenSize / ScaleFactor;
        if (RectTransform is { } rect)
        {
            rect.SetSize(size);
        }

        if (GetComponent<Canvas>() is { WorldCamera: { } camera } canvas)
        {
            camera.OrthographicSize = size.Y * 0.5f;
            var position = camera.Transform.Position;
            camera.Transform.Position = new Vector3(canvas.RectCenter, position.Z);
        }
    }

    protected internal override void OnEnable() => Apply();
}
