using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// What the player did this frame: keys and pad buttons held, pressed and released; the pointer (screen pixels,
/// origin at the lower-left corner, y up) with its button; the wheel. Filled by an <see cref="IInputSource"/> at the
/// start of each frame. Every press and release is also kept in order in <see cref="Events"/>, so a press and
/// release between two frames still counts (a tap), and two taps in one frame count twice.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<PadButton> padHeld = [];
    private readonly List<InputEvent> events = [];

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed => Count(InputEventKind.PointerPressed, Key.None, PadButton.None) > 0;
    public bool PointerReleased => Count(InputEventKind.PointerReleased, Key.None, PadButton.None) > 0;
    public float WheelDelta { get; set; }

    /// <summary>This frame's presses and releases, in the order they were made.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => PressCount(key) > 0;
    public bool WasReleased(Key key) => Count(InputEventKind.KeyReleased, key, PadButton.None) > 0;

    /// <summary>How many times <paramref name="key"/> went down this frame.</summary>
    public int PressCount(Key key) => Count(InputEventKind.KeyPressed, key, PadButton.None);

    public bool IsHeld(PadButton button) => padHeld.Contains(button);
    public bool WasPressed(PadButton button) => PressCount(button) > 0;
    public bool WasReleased(PadButton button) => Count(InputEventKind.PadReleased, Key.None, button) > 0;
    public int PressCount(PadButton button) => Count(InputEventKind.PadPressed, Key.None, button);

    public InputSnapshot Capture() => new([.. held], [.. padHeld], [.. events], PointerPosition, PointerHeld, WheelDelta);

    /// <summary>
    /// Whether this frame's input is exactly <paramref name="snapshot"/> (held sets in any order, presses and releases
    /// in theirs), compared in place: a journal asks every frame, and most frames repeat the last one.
    /// </summary>
    public bool Matches(InputSnapshot snapshot)
    {
        if (PointerPosition != snapshot.PointerPosition || PointerHeld != snapshot.PointerHeld
            || !WheelDelta.Equals(snapshot.WheelDelta) || events.Count != snapshot.Events.Count
            || held.Count != snapshot.Held.Count || padHeld.Count != snapshot.PadHeld.Count)
        {
            return false;
        }

        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] != snapshot.Events[i])
            {
                return false;
            }
        }

        for (var i = 0; i < snapshot.Held.Count; i++)
        {
            if (!held.Contains(snapshot.Held[i]))
            {
                return false;
            }
        }

        for (var i = 0; i < snapshot.PadHeld.Count; i++)
        {
            if (!padHeld.Contains(snapshot.PadHeld[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Makes this frame's input exactly the captured one, its presses and releases in their order included.</summary>
    public void Restore(InputSnapshot snapshot)
    {
        held.Clear();
        held.UnionWith(snapshot.Held);
        padHeld.Clear();
        padHeld.UnionWith(snapshot.PadHeld);
        events.Clear();
        events.AddRange(snapshot.Events);
        PointerPosition = snapshot.PointerPosition;
        PointerHeld = snapshot.PointerHeld;
        WheelDelta = snapshot.WheelDelta;
    }

    /// <summary>Forgets this frame's edges; held keys, pad buttons and the pointer stay.</summary>
    public void BeginFrame()
    {
        events.Clear();
        WheelDelta = 0f;
    }

    public void PressKey(Key key)
    {
        if (held.Add(key))
        {
            events.Add(new InputEvent(InputEventKind.KeyPressed, Key: key));
        }
    }

    public void ReleaseKey(Key key)
    {
        if (held.Remove(key))
        {
            events.Add(new InputEvent(InputEventKind.KeyReleased, Key: key));
        }
    }

    public void PressPad(PadButton button)
    {
        if (padHeld.Add(button))
        {
            events.Add(new InputEvent(InputEventKind.PadPressed, Pad: button));
        }
    }

    public void ReleasePad(PadButton button)
    {
        if (padHeld.Remove(button))
        {
            events.Add(new InputEvent(InputEventKind.PadReleased, Pad: button));
        }
    }

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerHeld = true;
            events.Add(new InputEvent(InputEventKind.PointerPressed, Position: position));
        }
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            PointerHeld = false;
            events.Add(new InputEvent(InputEventKind.PointerReleased, Position: position));
        }
    }

    private int Count(InputEventKind kind, Key key, PadButton pad)
    {
        var count = 0;
        foreach (var e in events)
        {
            if (e.Kind == kind && e.Key == key && e.Pad == pad)
            {
                count++;
            }
        }

        return count;
    }
}
