using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Which key, pad button or press means what, in one place: Left, A, the pad's left (D-pad, stick) and its left
/// shoulder hop left, their right-hand twins hop right; Escape, Backspace or the pad's B is the back key (on
/// release, as a phone's back key acts); Enter, Space or the pad's A presses a window's main button; the pad's Start
/// pauses. Alt+Enter belongs to the window (fullscreen), so Enter with Alt held confirms nothing.
/// </summary>
public static class PlayerControls
{
    /// <summary>The side one press hops to: false left, true right, none when it is not a hop.</summary>
    public static bool? HopSide(InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyPressed => e.Key switch
        {
            Key.Left or Key.A => false,
            Key.Right or Key.D => true,
            _ => null,
        },
        InputEventKind.PadPressed => e.Pad switch
        {
            PadButton.DPadLeft or PadButton.StickLeft or PadButton.LeftShoulder => false,
            PadButton.DPadRight or PadButton.StickRight or PadButton.RightShoulder => true,
            _ => null,
        },
        _ => null,
    };

    public static bool BackReleased() =>
        Input.GetKeyUp(Key.Escape) || Input.GetKeyUp(Key.Backspace) || Input.GetPadUp(PadButton.B);

    public static bool ConfirmPressed()
    {
        var alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        return (!alt && Input.GetKeyDown(Key.Enter)) || Input.GetKeyDown(Key.Space) || Input.GetPadDown(PadButton.A);
    }

    public static bool PausePressed() => Input.GetPadDown(PadButton.Start);

    /// <summary>-1 for a step back through a list, 1 for a step on, 0 for none; the last such press of the frame wins.</summary>
    public static int BrowseStep()
    {
        var step = 0;
        var events = Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (HopSide(events[i]) is { } right)
            {
                step = right ? 1 : -1;
            }
        }

        return step;
    }
}
