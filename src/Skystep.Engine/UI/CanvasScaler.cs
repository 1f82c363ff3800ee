using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Fits a root canvas laid out at <see cref="ReferenceResolution"/> to the screen with one uniform scale (the
/// window letterboxes to the reference aspect, so nothing is stretched): the canvas rectangle becomes the screen
/// in interface units, and the canvas's camera is fitted to show exactly that rectangle.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2? referenceResolution;

    /// <summary>The layout size this canvas is made for: its context's reference resolution unless set.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution ?? (UserInterface.ContextOf(this) ?? EngineContext.CurrentOrNull)?.ReferenceResolution ?? Vector2.Zero;
        set => referenceResolution = value;
    }

    /// <summary>Screen pixels per interface unit, as of the last <see cref="Apply"/>.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Sizes the canvas for the current screen; the event system and the drawing list call it every frame.</summary>
    public void Apply()
    {
        var screen = (UserInterface.ContextOf(this) ?? EngineContext.Current).Screen;
        var reference = ReferenceResolution;
        if (screen.Width <= 0 || screen.Height <= 0 || reference.X <= 0f || reference.Y <= 0f)
        {
            return;
        }

        var screenSize = new Vector2(screen.Width, screen.Height);
        ScaleFactor = MathF.Min(screenSize.X / reference.X, screenSize.Y / reference.Y);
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
