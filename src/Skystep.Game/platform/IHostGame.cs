namespace Skystep.Game;

/// <summary>
/// The game as the host's callbacks reach it: the coins a video grants, the gift lock, the revive, and the menus
/// the back key and the phone's pause walk through. The scene builder hands it to <see cref="HostHelper"/>.
/// </summary>
public interface IHostGame
{
    ICoinAccount Coins { get; }

    /// <summary>The player has tapped to start a run (the controller's "gameStartTapped").</summary>
    bool RunStarted { get; }

    bool PauseOpen { get; }

    bool ReviveMenuOpen { get; }

    bool TutorialOpen { get; }

    bool ShopOpen { get; }

    bool SettingsOpen { get; }

    /// <summary>Some window of the stack is open (a menu, a confirm, the revive menu, …).</summary>
    bool AnyWindowOpen { get; }

    /// <summary>The keys of the topmost open window; none when no window is open or the top one takes no keys.</summary>
    TGWindowKeys? TopWindowKeys { get; }

    void LockGetGold();

    void Relife();

    void PauseButtonTapped();

    void PauseButtonCloseTapped();

    void ShopCloseButtonTapped();

    void SettingButtonCloseTapped();

    /// <summary>The home screen's question whether to quit the game.</summary>
    void AskToQuit();
}
