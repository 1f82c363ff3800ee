using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Which window the keys reach: the open windows in the order they were shown, the last one on top. The confirm
/// and browse keys go to the top window's <see cref="TGWindowKeys"/>, or, while no window is open, to the screen's
/// under them (the home screen's play button). The back key is the host helper's, which asks <see cref="TopWindow"/>.
/// </summary>
public sealed partial class ROWindowsHelper : IUpdatable
{
    private readonly List<SceneObject> openWindows = [];

    /// <summary>The keys of the screen under the windows, live while none is open (set in the scene).</summary>
    public TGWindowKeys? screenKeys;

    /// <summary>The window shown last that is still open and not on its way out, if any.</summary>
    public SceneObject? TopWindow()
    {
        openWindows.RemoveAll(static window => window.IsDestroyed || !window.ActiveInHierarchy);
        return openWindows.Count > 0 ? openWindows[^1] : null;
    }

    /// <summary>The keys live now: the top window's (none when it has no keys), else the screen's.</summary>
    public TGWindowKeys? LiveKeys() => TopWindow() is { } top
        ? top.GetComponent<TGWindowKeys>()
        : screenKeys is { IsActiveAndEnabled: true } ? screenKeys : null;

    /// <summary>A window that has begun to leave takes no more keys.</summary>
    public void Leaving(SceneObject window) => openWindows.Remove(window);

    void IUpdatable.Update()
    {
        if (SimulatedVideo.IsPlaying || LiveKeys() is not { } keys)
        {
            return;
        }

        if (PlayerControls.ConfirmPressed())
        {
            keys.PressMain();
        }
        else if (PlayerControls.BrowseStep() is var step and not 0)
        {
            keys.Browse(step);
        }
    }

    private void Opened(SceneObject window)
    {
        openWindows.Remove(window);
        openWindows.Add(window);
    }
}
