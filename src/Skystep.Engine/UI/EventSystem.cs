using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Routes the pointer to the interface at the start of each frame. A press goes to the topmost graphic under the
/// pointer that takes raycasts; its button shows the press, and a release over the same button clicks it. A press
/// that moves more than <see cref="DragThreshold"/> pixels becomes a drag of the scroll view under it and clicks
/// nothing. The wheel scrolls the scroll view under the pointer. Topmost means last drawn: canvases by effective
/// sorting order, then tree order; canvases behind the world take no pointer input.
/// In a frame without pointer input (no press, release, hold or wheel) the interface is only scaled at the input
/// phase, not walked: a raycast or <see cref="IsPointerOverInterface"/> asked for then walks it when asked.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly InterfaceTraversal traversal = new();
    private Button? pressedButton;
    private ScrollRect? dragCandidate;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private bool isDragging;

    // This frame's routing: the context and pointer position of the last run, and whether its walk and its answer
    // to "over the interface" are worked out yet.
    private EngineContext? routedIn;
    private Vector2 routedAt;
    private bool walked;
    private bool? pointerOver;

    /// <summary>Movement in screen pixels after which a press on a scroll view is a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer is over an interface graphic that takes raycasts, as of this frame's routing.</summary>
    public bool IsPointerOverInterface => pointerOver ??= Raycast(routedAt) is not null;

    /// <summary>The event system of the current context, if one is installed.</summary>
    public static EventSystem? Current => EngineContext.CurrentOrNull?.GetSystem<EventSystem>();

    /// <summary>Adds the event system to the context's input phase (once); the first enabled canvas does it too.</summary>
    public static EventSystem Install(EngineContext context)
    {
        if (context.GetSystem<EventSystem>() is { } existing)
        {
            return existing;
        }

        var system = new EventSystem();
        context.AddSystem(FramePhase.Input, system);
        return system;
    }

    /// <summary>The topmost graphic at a screen point that takes raycasts, as of this frame's routing.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        if (!walked && routedIn is { } context)
        {
            traversal.Build(UserInterface.Of(context));
            walked = true;
        }

        var entries = traversal.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (IsHit(entry, screenPoint))
            {
                return entry.Graphic;
            }
        }

        return null;
    }

    public void Run(EngineContext context)
    {
        var input = context.Input;
        var position = input.PointerPosition;
        routedIn = context;
        routedAt = position;
        walked = false;
        pointerOver = null;
        var events = input.Events;
        if (events.Count == 0 && !input.PointerHeld && input.WheelDelta == 0f)
        {
            // The canvases still follow the window's size at this point of the frame, as when walked.
            traversal.ScaleRoots(UserInterface.Of(context));
            lastPosition = position;
            return;
        }

        var hit = Raycast(position);
        pointerOver = hit is not null;

        // Each press and release where it happened, in order: a quick click between two frames still clicks.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.PointerPressed)
            {
                Press(Raycast(e.Position), e.Position);
            }
            else if (e.Kind == InputEventKind.PointerReleased)
            {
                var at = Raycast(e.Position);
                Follow(at, e.Position);
                Release(at, e.Position);
            }
        }

        if (input.PointerHeld)
        {
            Follow(hit, position);
        }

        if (input.WheelDelta != 0f && FindScrollRect(hit) is { } scroll)
        {
            scroll.Scroll(new PointerEventData(position, position, Vector2.Zero, input.WheelDelta));
        }

        lastPosition = position;
    }

    private static bool IsHit(in InterfaceEntry entry, Vector2 screenPoint)
    {
        var graphic = entry.Graphic;
        if (entry.BehindWorld || !entry.BlocksRaycasts || !graphic.RaycastTarget || !graphic.IsActiveAndEnabled)
        {
            return false;
        }

        var point = entry.RootCanvas.ScreenToInterfacePoint(screenPoint);
        return entry.Clip.Contains(point) && graphic.ContainsInterfacePoint(point);
    }

    private void Press(Graphic? hit, Vector2 position)
    {
        pressPosition = position;
        lastPosition = position;
        isDragging = false;
        pressedButton = hit?.GetComponentInParent<Button>() is { IsInteractableInHierarchy: true } button ? button : null;
        dragCandidate = FindScrollRect(hit);
        dragCandidate?.PointerPressed();
        pressedButton?.Press();
    }

    private void Follow(Graphic? hit, Vector2 position)
    {
        if (dragCandidate is { } scroll && !isDragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            pressedButton?.SetPressed(false);
            pressedButton = null;
            scroll.BeginDrag(new PointerEventData(position, pressPosition, Vector2.Zero));
            lastPosition = pressPosition;
        }

        if (isDragging && dragCandidate is { } dragged && position != lastPosition)
        {
            dragged.Drag(new PointerEventData(position, pressPosition, position - lastPosition));
        }

        pressedButton?.SetPressed(IsOver(hit, pressedButton));
    }

    private void Release(Graphic? hit, Vector2 position)
    {
        if (isDragging)
        {
            dragCandidate?.EndDrag(new PointerEventData(position, pressPosition, position - lastPosition));
        }
        else if (pressedButton is { } button)
        {
            button.SetPressed(false);
            if (IsOver(hit, button))
            {
                button.Click();
            }
        }

        pressedButton = null;
        dragCandidate = null;
        isDragging = false;
    }

    private static bool IsOver(Graphic? hit, Button button) => hit?.GetComponentInParent<Button>() == button;

    private static ScrollRect? FindScrollRect(Graphic? hit)
    {
        for (var node = hit?.SceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
            {
                return scroll;
            }
        }

        return null;
    }
}
