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
            game?.LockGetGold();
            bFirst = false;
        }
    }

    void IUpdatable.Update()
    {
        // The simulated video stands where a phone's video player would, and the back key is the player's then.
        if ((Input.GetKeyUp(Key.Escape) || Input.GetKeyUp(Key.Backspace)) && !SimulatedVideo.IsPlaying && game is not null)
        {
            BackKey(game);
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

    /// <summary>The device's back key, layer by layer; its lines go to the log whatever the debug switch says.</summary>
    private static void BackKey(IHostGame game)
    {
        if (game.RunStarted)
        {
            if (game.PauseOpen)
            {
                PlatformLog.Error("-------------------- PauseLayer ESC");
                game.PauseButtonCloseTapped();
            }
            else if (!game.ReviveMenuOpen && !game.TutorialOpen)
            {
                PlatformLog.Error("-------------------- Host Call Pause");
                game.PauseButtonTapped();
            }

            return;
        }

        if (game.ShopOpen)
        {
            PlatformLog.Error("-------------------- TGShopLayer ESC");
            game.ShopCloseButtonTapped();
        }
        else if (game.SettingsOpen)
        {
            PlatformLog.Error("-------------------- SettingHome ESC");
            game.SettingButtonCloseTapped();
        }
        else
        {
            PlatformLog.Error("-------------------- Host Call ESC");
        }
    }
}
