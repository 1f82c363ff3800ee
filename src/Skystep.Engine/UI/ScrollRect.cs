using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A scroll view: a content rectangle moved inside a viewport by dragging and by the wheel. Past the ends the
/// content stretches elastically and springs back; when released it may glide on with inertia that decelerates,
/// or stop at once with inertia off. Positions are the content's local position in its parent's space, interface
/// units; it moves on real time, so it still scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, ILateUpdatable
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Smoothing time in seconds of the spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Interface units the content moves per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Interface units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public UiEvent<PointerEventData> OnBeginDrag { get; } = new();

    public UiEvent<PointerEventData> OnDrag { get; } = new();

    public UiEvent<PointerEventData> OnEndDrag { get; } = new();

    public UiEvent<PointerEventData> OnScroll { get; } = new();

    public Vector2 ContentPosition
    {
        get => Content is { } content ? new Vector2(content.LocalPosition.X, content.LocalPosition.Y) : Vector2.Zero;
        set
        {
            if (Content is { } content)
            {
                content.LocalPosition = new Vector3(value, content.LocalPosition.Z);
            }
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void LateUpdate()
    {
        var deltaTime = Time.UnscaledDeltaTime;
        if (Content is null || deltaTime <= 0f)
        {
            return;
        }

        var position = ContentPosition;
        var offset = OffsetIntoBounds(position);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            position.X = Settle(position.X, offset.X, ref velocity.X, deltaTime);
            position.Y = Settle(position.Y, offset.Y, ref velocity.Y, deltaTime);
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped)
            {
                position += OffsetIntoBounds(position);
            }

            ContentPosition = position;
        }

        if (IsDragging && Inertia)
        {
            var frameVelocity = (position - previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, deltaTime * 10f));
        }

        previousPosition = ContentPosition;
    }

    /// <summary>A press on the view stops any glide, as a finger stops a spinning list.</summary>
    internal void PointerPressed() => Velocity = Vector2.Zero;

    internal void BeginDrag(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        pointerStart = PointerInContentSpace(data.PressPosition);
        contentStart = ContentPosition;
        previousPosition = contentStart;
        OnBeginDrag.Invoke(data);
    }

    internal void Drag(PointerEventData data)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }

        var current = ContentPosition;
        var position = contentStart + (PointerInContentSpace(data.Position) - pointerStart);
        position = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        var offset = OffsetIntoBounds(position);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewBounds().Size;
            position -= new Vector2(RubberBand(offset.X, view.X), RubberBand(offset.Y, view.Y));
        }

        ContentPosition = position;
        OnDrag.Invoke(data);
    }

    internal void EndDrag(PointerEventData data)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        OnEndDrag.Invoke(data);
    }

    /// <summary>The wheel: down shows what lies right of (or below) the view.</summary>
    internal void Scroll(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        var step = data.WheelDelta * WheelStep;
        var position = ContentPosition;
        if (Horizontal)
        {
            position.X += step;
        }
        else if (Vertical)
        {
            position.Y -= step;
        }

        if (MovementType == ScrollMovementType.Clamped)
        {
            position += OffsetIntoBounds(position);
        }

        Velocity = Vector2.Zero;
        ContentPosition = position;
        OnScroll.Invoke(data);
    }

    /// <summary>How far the content at <paramref name="position"/> must move to lie within its ends (zero when it does).</summary>
    public Vector2 OffsetIntoBounds(Vector2 position)
    {
        if (Content is not { } content || MovementType == ScrollMovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var view = ViewBounds();
        var (rectMin, rectSize) = content.Rect;
        var scale = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        var min = position + rectMin * scale;
        var max = min + rectSize * scale;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = AxisOffset(min.X, max.X, view.Min.X, view.Max.X, content.Pivot.X);
        }

        if (Vertical)
        {
            offset.Y = AxisOffset(min.Y, max.Y, view.Min.Y, view.Max.Y, content.Pivot.Y);
        }

        return offset;
    }

    /// <summary>Content narrower than the view counts as view-wide around its pivot, so it rests where the pivot puts it.</summary>
    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        var excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        return max < viewMax ? viewMax - max : 0f;
    }

    private float Settle(float position, float offset, ref float velocity, float deltaTime)
    {
        if (MovementType == ScrollMovementType.Elastic && offset != 0f)
        {
            var result = SmoothDamp.Step(position, position + offset, ref velocity, Elasticity, deltaTime);
            if (MathF.Abs(velocity) < 1f)
            {
                velocity = 0f;
            }

            return result;
        }

        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }

        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(velocity) < 1f)
        {
            velocity = 0f;
        }

        return position + velocity * deltaTime;
    }

    /// <summary>Pulling past an end moves the content less and less, never more than the view's size.</summary>
    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>The viewport's rectangle in the content's parent space.</summary>
    private InterfaceRect ViewBounds()
    {
        var view = Viewport ?? RectTransform;
        if (view is null || Content?.Parent is not { } space)
        {
            return new InterfaceRect(Vector2.Zero, Vector2.Zero);
        }

        var quad = InterfaceQuad.Of(view);
        var a = space.InverseTransformPoint(new Vector3(quad.BottomLeft, 0f));
        var b = space.InverseTransformPoint(new Vector3(quad.TopRight, 0f));
        return new InterfaceRect(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    private Vector2 PointerInContentSpace(Vector2 screenPoint)
    {
        var canvas = GetComponentInParent<Canvas>();
        var point = canvas?.ScreenToInterfacePoint(screenPoint) ?? screenPoint;
        if (Content?.Parent is not { } space)
        {
            return point;
        }

        var local = space.InverseTransformPoint(new Vector3(point, 0f));
        return new Vector2(local.X, local.Y);
    }
}
