using System.Numerics;

namespace Skystep.Engine;

/// <summary>The current frame's input, for game code.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static bool GetKey(Key key) => State.IsHeld(key);
    public static bool GetKeyDown(Key key) => State.WasPressed(key);
    public static bool GetKeyUp(Key key) => State.WasReleased(key);

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerDown => State.PointerPressed;
    public static bool PointerUp => State.PointerReleased;
    public static float WheelDelta => State.WheelDelta;
}
