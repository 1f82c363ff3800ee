using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The parts of <see cref="HostHelper"/> that act on the menus: the back key, the phone's pause and the gift lock
/// of the first start in a launch.
/// </summary>
public sealed partial class HostHelper : IUpdatable
{
    protected override void Start()
    {
        if (bFirst)
        {
            TGGameController.GetInstance()?.LockGetGold();
            bFirst = false;
        }
    }

    void IUpdatable.Update()
    {
        // The simulated video stands where a phone's video player would, and the back key is the player's then.
        if (SimulatedVideo.IsPlaying || TGGameController.GetInstance() is not { } game)
        {
            return;
        }

        if (PlayerControls.BackReleased())
        {
            BackKey(game);
        }
        else if (PlayerControls.PausePressed() && game.gameStartTapped)
        {
            PauseKey(game);
        }
    }

    /// <summary>"Pause" pauses a run unless a pause, revive or tutorial layer is up already; nothing else does anything.</summary>
    public void Host_PhoneStateCallBack(string state)
    {
        if (state == "Pause" && TGGameController.GetInstance() is { gameStartTapped: true } game
            && !game.pauseLayer.ActiveSelf && !game.replayMenu.ActiveSelf && !game.tutLayer.ActiveSelf)
        {
            game.PauseButtonTapped();
        }
    }

    /// <summary>
    /// The device's back key: the topmost open window of any kind goes first, through its own back button; then a
    /// run pauses, and the home screen asks whether to quit. Its lines go to the log whatever the debug switch says.
    /// The revive menu and the tutorial take no back key.
    /// </summary>
    private static void BackKey(TGGameController game)
    {
        if (game.windowsHelper.TopWindow() is { } top && top.GetComponent<TGWindowKeys>() is { } keys)
        {
            if (BackKeyLine(game, top) is { } line)
            {
                PlatformLog.Error(line);
            }

            keys.PressBack();
            return;
        }

        if (game.gameStartTapped)
        {
            if (!game.replayMenu.ActiveSelf && !game.tutLayer.ActiveSelf)
            {
                PlatformLog.Error("-------------------- Host Call Pause");
                game.PauseButtonTapped();
            }

            return;
        }

        PlatformLog.Error("-------------------- Host Call ESC");
        if (game.windowsHelper.TopWindow() is null)
        {
            game.AskToQuit();
        }
    }

    /// <summary>The pad's Start: pauses a run, or resumes it from the pause window, whatever else is open.</summary>
    private static void PauseKey(TGGameController game)
    {
        if (game.pauseLayer.ActiveSelf)
        {
            game.PauseButtonCloseTapped();
        }
        else if (!game.replayMenu.ActiveSelf && !game.tutLayer.ActiveSelf && game.windowsHelper.TopWindow() is null)
        {
            game.PauseButtonTapped();
        }
    }

    private static string? BackKeyLine(TGGameController game, SceneObject window) =>
        window == game.pauseLayer ? "-------------------- PauseLayer ESC"
        : window == game.shopLayer ? "-------------------- TGShopLayer ESC"
        : window == game.settingsLayer ? "-------------------- SettingHome ESC"
        : null;
}
