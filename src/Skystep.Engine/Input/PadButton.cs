namespace Skystep.Engine;

/// <summary>
/// The gamepad controls the game reacts to. The left stick counts as two buttons, pushed left or right past a
/// threshold, so a game reads it as it reads the D-pad.
/// </summary>
public enum PadButton
{
    None,
    DPadLeft,
    DPadRight,
    StickLeft,
    StickRight,
    LeftShoulder,
    RightShoulder,
    A,
    B,
    Start,
}
