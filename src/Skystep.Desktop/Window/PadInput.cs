using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Every gamepad as the engine's pad buttons: the D-pad, the left stick as left and right (pushed past half way,
/// let go under a third, so a stick resting near the edge does not flicker), the shoulders, A (the bottom face
/// button), B (the right one) and Start. A button counts as held while any pad holds it. Pads are asked every
/// frame, so one plugged in while the game runs works at once.
/// </summary>
internal sealed class PadInput
{
    private const int MostPads = 4;
    private const float StickPush = 0.5f;
    private const float StickLetGo = 0.33f;

    private static readonly (PadButton Button, GamepadButton Physical)[] Buttons =
    [
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
    ];

    private readonly HashSet<PadButton> held = [];
    private readonly HashSet<PadButton> now = [];

    public void Poll(InputState state)
    {
        now.Clear();
        for (var pad = 0; pad < MostPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }

            foreach (var (button, physical) in Buttons)
            {
                if (Raylib.IsGamepadButtonDown(pad, physical))
                {
                    now.Add(button);
                }
            }

            var x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            Stick(PadButton.StickLeft, -x);
            Stick(PadButton.StickRight, x);
        }

        foreach (var button in held)
        {
            if (!now.Contains(button))
            {
                state.ReleasePad(button);
            }
        }

        foreach (var button in now)
        {
            state.PressPad(button);
        }

        held.Clear();
        held.UnionWith(now);
    }

    private void Stick(PadButton side, float push)
    {
        if (push >= StickPush || (held.Contains(side) && push >= StickLetGo))
        {
            now.Add(side);
        }
    }
}
