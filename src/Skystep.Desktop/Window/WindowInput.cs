using System.Numerics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The window's devices as the engine's input: keys, the left mouse button or a touch as the pointer (game-area
/// pixels, origin lower-left), the wheel and the gamepads. Every press between two frames counts: keys come from
/// the window library's queue of pressed keys (a key already up again by the frame was tapped), mouse clicks from
/// the X server's raw events where it has them (<see cref="RawPointerButtons"/>); the per-frame button state misses
/// both. A press on the letterbox bars is ignored; a press that began in the game area follows the mouse until it
/// is released, clamped to the area, so drags end where the player let go. Only edges and movements are passed
/// on, so a script feeding the same state is not undone by keys that are up or a mouse that stays where it is.
/// </summary>
internal sealed class WindowInput(GameWindow window, RawPointerButtons? rawButtons) : IInputSource
{
    private readonly List<bool> rawPresses = [];
    private readonly List<Key> tappedKeys = [];
    private readonly PadInput pads = new();
    private bool pointerDown;
    private bool pressStartedInside;
    private bool raylibDownBefore;
    private Vector2 lastGamePoint;
    private Vector2? lastRaw;

    public void Poll(InputState state, long frame)
    {
        PollKeys(state);
        if (rawButtons is null)
        {
            PollPointer(state);
        }
        else
        {
            PollRawPointer(state);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            state.WheelDelta += wheel;
        }

        pads.Poll(state);
    }

    private void PollKeys(InputState state)
    {
        tappedKeys.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyMap.Find((KeyboardKey)code) is not { } key)
            {
                continue;
            }

            // Released and pressed again since the last frame: both edges count.
            state.ReleaseKey(key);
            state.PressKey(key);
            tappedKeys.Add(key);
        }

        foreach (var (key, physical) in KeyMap.All)
        {
            if (Raylib.IsKeyReleased(physical) && !IsAnyDown(key))
            {
                state.ReleaseKey(key);
            }
        }

        // Pressed and let go again between two frames: a tap.
        foreach (var key in tappedKeys)
        {
            if (!IsAnyDown(key))
            {
                state.ReleaseKey(key);
            }
        }
    }

    /// <summary>The raw clicks in order, counted while the pointer is over the window; the position is the latest.</summary>
    private void PollRawPointer(InputState state)
    {
        var raw = Raylib.GetMousePosition();
        var inside = window.MouseInGameArea(raw);
        var overWindow = Raylib.IsCursorOnScreen();
        rawPresses.Clear();
        rawButtons!.Drain(rawPresses);
        foreach (var press in rawPresses)
        {
            if (press && !pointerDown)
            {
                Press(state, overWindow ? inside : null);
            }
            else if (!press && pointerDown)
            {
                Release(state, inside);
            }
        }

        // The window library's state is the check on the raw events: a press or a release they never told of (a
        // touch screen's emulated pointer, a grab elsewhere) must neither be lost nor leave the pointer held.
        var raylibDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (rawPresses.Count == 0 && raylibDown == raylibDownBefore && raylibDown != pointerDown)
        {
            if (raylibDown)
            {
                Press(state, inside);
            }
            else
            {
                Release(state, inside);
            }
        }

        raylibDownBefore = raylibDown;
        Follow(state, raw, inside);
    }

    private void PollPointer(InputState state)
    {
        var touches = Raylib.GetTouchPointCount();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || touches > 0;
        var raw = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var inside = window.MouseInGameArea(raw);

        if (down && !pointerDown)
        {
            Press(state, inside);
        }
        else if (!down && pointerDown)
        {
            Release(state, inside);
        }

        Follow(state, raw, inside);
    }

    /// <summary>A press on the game area starts a tap or a drag; one on the bars (or off the window) is ignored.</summary>
    private void Press(InputState state, Vector2? inside)
    {
        pointerDown = true;
        pressStartedInside = inside is not null;
        if (inside is { } start)
        {
            lastGamePoint = start;
            state.PressPointer(start);
        }
    }

    private void Release(InputState state, Vector2? inside)
    {
        if (pressStartedInside)
        {
            state.ReleasePointer(inside ?? lastGamePoint);
        }

        pointerDown = false;
        pressStartedInside = false;
    }

    /// <summary>A held press drags along, clamped to the game area; a free pointer hovers when it moves.</summary>
    private void Follow(InputState state, Vector2 raw, Vector2? inside)
    {
        if (pointerDown && pressStartedInside)
        {
            lastGamePoint = inside ?? window.MouseClampedToGameArea(raw);
            state.PointerPosition = lastGamePoint;
        }
        else if (!pointerDown && inside is { } hover && raw != lastRaw)
        {
            state.PointerPosition = hover;
        }

        lastRaw = raw;
    }

    private static bool IsAnyDown(Key key)
    {
        foreach (var (mapped, physical) in KeyMap.All)
        {
            if (mapped == key && Raylib.IsKeyDown(physical))
            {
                return true;
            }
        }

        return false;
    }
}
