using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>The window's own keys: F11 or Alt+Enter toggles borderless fullscreen, F12 asks for a screenshot.</summary>
internal static class Hotkeys
{
    /// <summary>Acts on this frame's presses; true when a screenshot should be saved after the frame is drawn.</summary>
    public static bool Handle(GameWindow window)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
        {
            window.ToggleFullscreen();
        }

        return Raylib.IsKeyPressed(KeyboardKey.F12);
    }
}
