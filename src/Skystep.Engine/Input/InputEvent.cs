using System.Numerics;

namespace Skystep.Engine;

/// <summary>What one press or release was.</summary>
public enum InputEventKind
{
    KeyPressed,
    KeyReleased,
    PadPressed,
    PadReleased,
    PointerPressed,
    PointerReleased,
}

/// <summary>
/// One press or release of a frame, in the order the player made them: a key (<see cref="Key"/>), a pad button
/// (<see cref="Pad"/>) or the pointer at <see cref="Position"/>.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, PadButton Pad = PadButton.None, Vector2 Position = default);
