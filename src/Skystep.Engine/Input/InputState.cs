using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// What the player did this frame: keys held, pressed and released; the pointer (screen pixels, origin at the
/// lower-left corner, y up) with its button; the wheel. Filled by an <see cref="IInputSource"/> at the start of each frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float WheelDelta { get; set; }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key);
    public bool WasReleased(Key key) => released.Contains(key);

    public InputSnapshot Capture() => new(
        [.. held], [.. pressed], [.. released], PointerPosition, PointerHeld, PointerPressed, PointerReleased, WheelDelta);

    /// <summary>Makes this frame's input exactly the captured one, edges included.</summary>
    public void Restore(InputSnapshot snapshot)
    {
        held.Clear();
        held.UnionWith(snapshot.Held);
        pressed.Clear();
        pressed.UnionWith(snapshot.Pressed);
        released.Clear();
        released.UnionWith(snapshot.Released);
        PointerPosition = snapshot.PointerPosition;
        PointerHeld = snapshot.PointerHeld;
        PointerPressed = snapshot.PointerPressed;
        PointerReleased = snapshot.PointerReleased;
        WheelDelta = snapshot.WheelDelta;
    }

    /// <summary>Forgets this frame's edges; held keys and the pointer stay.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        WheelDelta = 0f;
    }

    public void PressKey(Key key)
    {
        if (held.Add(key))
        {
            pressed.Add(key);
        }
    }

    public void ReleaseKey(Key key)
    {
        if (held.Remove(key))
        {
            released.Add(key);
        }
    }

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerHeld = true;
            PointerPressed = true;
        }
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            PointerHeld = false;
            PointerReleased = true;
        }
    }
}
