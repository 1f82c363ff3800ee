using System.Numerics;

namespace Skystep.Engine;

/// <summary>The current frame's input, for game code.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static bool GetKey(Key key) => State.IsHeld(key);
    public static bool GetKeyDown(Key key) => State.WasPressed(key);
    public static bool GetKeyUp(Key key) => State.WasReleased(key);

    public static bool GetPadDown(PadButton button) => State.WasPressed(button);
    public static bool GetPadUp(PadButton button) => State.WasReleased(button);

    /// <summary>This frame's presses and releases in order, for code that must see each tap of a quick run of them.</summary>
    public static IReadOnlyList<InputEvent> Events => State.Events;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerDown => State.PointerPressed;
    public static bool PointerUp => State.PointerReleased;
    public static float WheelDelta => State.WheelDelta;
}
