using System.Numerics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The window's devices as the engine's input: keys, the left mouse button or a touch as the pointer (game-area
/// pixels, origin lower-left), and the wheel. A press on the letterbox bars is ignored; a press that began in the
/// game area follows the mouse until it is released, clamped to the area, so drags end where the player let go.
/// Only edges and movements are passed on, so a script feeding the same state is not undone by keys that are up
/// or a mouse that stays where it is.
/// </summary>
internal sealed class WindowInput(GameWindow window) : IInputSource
{
    private bool pointerDown;
    private bool pressStartedInside;
    private Vector2 lastGamePoint;
    private Vector2? lastRaw;

    public void Poll(InputState state, long frame)
    {
        foreach (var (key, physical) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(physical))
            {
                state.PressKey(key);
            }
            else if (Raylib.IsKeyReleased(physical) && !IsAnyDown(key))
            {
                state.ReleaseKey(key);
            }
        }

        PollPointer(state);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            state.WheelDelta += wheel;
        }
    }

    private void PollPointer(InputState state)
    {
        var touches = Raylib.GetTouchPointCount();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || touches > 0;
        var raw = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var inside = window.MouseInGameArea(raw);

        if (down && !pointerDown)
        {
            pressStartedInside = inside is not null;
            if (inside is { } start)
            {
                lastGamePoint = start;
                state.PressPointer(start);
            }
        }
        else if (down && pressStartedInside)
        {
            lastGamePoint = inside ?? window.MouseClampedToGameArea(raw);
            state.PointerPosition = lastGamePoint;
        }
        else if (!down && pointerDown && pressStartedInside)
        {
            state.ReleasePointer(inside ?? lastGamePoint);
            pressStartedInside = false;
        }
        else if (!down && inside is { } hover && raw != lastRaw)
        {
            state.PointerPosition = hover;
        }

        pointerDown = down;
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
