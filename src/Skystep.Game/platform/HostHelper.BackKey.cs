using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The parts of <see cref="HostHelper"/> that act on the menus: the back key (and the pad's Start), the phone's
/// pause and the gift lock of the first start in a launch.
/// </summary>
public sealed partial class HostHelper : IUpdatable
{
    protected override void Start()
    {
        if (bFirst)
        {
            game?.LockGetGold();
            bFirst = false;
        }
    }

    void IUpdatable.Update()
    {
        // The simulated video stands where a phone's video player would, and the back key is the player's then.
        if (SimulatedVideo.IsPlaying || game is null)
        {
            return;
        }

        if (PlayerControls.BackReleased())
        {
            BackKey(game);
        }
        else if (PlayerControls.PausePressed() && game.RunStarted)
        {
            PauseKey(game);
        }
    }

    /// <summary>"Pause" pauses a run unless a pause, revive or tutorial layer is up already; nothing else does anything.</summary>
    public void Host_PhoneStateCallBack(string state)
    {
        if (state == "Pause" && game is { RunStarted: true }
            && !game.PauseOpen && !game.ReviveMenuOpen && !game.TutorialOpen)
        {
            game.PauseButtonTapped();
        }
    }

    /// <summary>
    /// The device's back key: the topmost open window of any kind goes first, through its own back button; then a
    /// run pauses, and the home screen asks whether to quit. Its lines go to the log whatever the debug switch says.
    /// The revive menu and the tutorial take no back key.
    /// </summary>
    private static void BackKey(IHostGame game)
    {
        if (game.TopWindowKeys is { } keys && keys.PressBack())
        {
            if (keys.backKeyLine is { } line)
            {
                PlatformLog.Error(line);
            }

            return;
        }

        if (game.RunStarted)
        {
            if (!game.ReviveMenuOpen && !game.TutorialOpen)
            {
                PlatformLog.Error("-------------------- Host Call Pause");
                game.PauseButtonTapped();
            }

            return;
        }

        PlatformLog.Error("-------------------- Host Call ESC");
        if (!game.AnyWindowOpen)
        {
            game.AskToQuit();
        }
    }

    /// <summary>The pad's Start: pauses a run, or resumes it from the pause window, whatever else is open.</summary>
    private static void PauseKey(IHostGame game)
    {
        if (game.PauseOpen)
        {
            game.PauseButtonCloseTapped();
        }
        else if (!game.ReviveMenuOpen && !game.TutorialOpen && !game.AnyWindowOpen)
        {
            game.PauseButtonTapped();
        }
    }
}
