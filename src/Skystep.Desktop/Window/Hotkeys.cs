using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The window's own keys, read from the frame's input (so a quick tap counts, and a script can press them too):
/// F11 or Alt+Enter toggles borderless fullscreen, F12 asks for a screenshot.
/// </summary>
internal static class Hotkeys
{
    /// <summary>Acts on this frame's presses; true when a screenshot should be saved after the frame is drawn.</summary>
    public static bool Handle(GameWindow window, InputState input)
    {
        var alt = input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt);
        if (input.WasPressed(Key.F11) || (alt && input.WasPressed(Key.Enter)))
        {
            window.ToggleFullscreen();
        }

        return input.WasPressed(Key.F12);
    }
}
