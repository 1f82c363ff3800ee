using Raylib_cs;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// What the game does when its window loses focus: the same as a phone's host does when the app goes to the
/// background, the "Pause" message (a run pauses under the pause window, unless the revive menu or the tutorial
/// is up), and the sound goes down to a murmur. Back in focus the sound comes back; the run stays paused until
/// the player resumes it.
/// </summary>
internal sealed class WindowFocus
{
    /// <summary>The share of its volume the sound keeps while the window is in the background.</summary>
    public const float BackgroundVolume = 0.25f;

    private bool focused = true;

    /// <summary>Called before each frame with the window's focus now.</summary>
    public void Follow(bool isFocused, EngineContext context)
    {
        if (isFocused == focused)
        {
            return;
        }

        focused = isFocused;
        Raylib.SetMasterVolume(isFocused ? 1f : BackgroundVolume);
        if (!isFocused)
        {
            PlatformLog.Info("The window lost focus: the game pauses and the sound goes down.");
            context.Host.Post(HostMessageTargets.HostHelperName, nameof(HostHelper.Host_PhoneStateCallBack), "Pause");
        }
    }
}
