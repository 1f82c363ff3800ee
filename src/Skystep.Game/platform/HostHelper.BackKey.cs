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
        if ((Input.GetKeyUp(Key.Escape) || Input.GetKeyUp(Key.Backspace)) && !SimulatedVideo.IsPlaying && TGGameController.GetInstance() is { } game)
        {
            BackKey(game);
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

    /// <summary>The device's back key, layer by layer; its lines go to the log whatever the debug switch says.</summary>
    private static void BackKey(TGGameController game)
    {
        if (game.gameStartTapped)
        {
            if (game.pauseLayer.ActiveSelf)
            {
                PlatformLog.Error("-------------------- PauseLayer ESC");
                game.PauseButtonCloseTapped();
            }
            else if (!game.replayMenu.ActiveSelf && !game.tutLayer.ActiveSelf)
            {
                PlatformLog.Error("-------------------- Host Call Pause");
                game.PauseButtonTapped();
            }

            return;
        }

        if (game.shopLayer.ActiveSelf)
        {
            PlatformLog.Error("-------------------- TGShopLayer ESC");
            game.ShopCloseButtonTapped();
        }
        else if (game.settingsLayer.ActiveSelf)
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
