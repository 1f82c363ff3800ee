using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The small views of the controller that the parts below it are handed (monsters, the player, the shop, the
/// switches, the host's callbacks, the window stack, the home screen's motions), so none of them reaches up for
/// the whole game scene.
/// </summary>
public partial class TGGameController : IMonsterRun, IPlayerRun, IShopOwner, ISoundSettings, IHostGame, IWindowHost, IHomeScreen, IGiftCooldown
{
    private CoinAccount? coinAccount;

    /// <summary>The player's coins: every grant and charge of the game goes through this account.</summary>
    public ICoinAccount Coins => coinAccount ??= new CoinAccount(this);

    bool IMonsterRun.IsPlaying => isGaming;

    TGPlayer IMonsterRun.Player => player;

    IReadOnlyList<TGMonster> IMonsterRun.Monsters => monsters;

    TGMapController IMonsterRun.Map => map;

    AudioClip? IMonsterRun.HitClip => cam.hitClip;

    TGMapController IPlayerRun.Map => map;

    AudioClip? IPlayerRun.JumpClip => cam.jumpClip;

    AudioClip? IPlayerRun.FailClip => cam.failClip;

    AudioClip? IPlayerRun.TombClip => cam.tombClip;

    SceneObject? IPlayerRun.LastTile => lastTile;

    AudioClip? IShopOwner.BuyDoneClip => cam.buyDoneClip;

    bool IHostGame.RunStarted => gameStartTapped;

    bool IHomeScreen.IsShowingHome => !gameStartTapped;

    bool IHostGame.PauseOpen => pauseLayer.ActiveSelf;

    bool IHostGame.ReviveMenuOpen => replayMenu.ActiveSelf;

    bool IHostGame.TutorialOpen => tutLayer.ActiveSelf;

    bool IHostGame.ShopOpen => shopLayer.ActiveSelf;

    bool IHostGame.SettingsOpen => settingsLayer.ActiveSelf;

    bool IHostGame.AnyWindowOpen => windowsHelper.TopWindow() is not null;

    TGWindowKeys? IHostGame.TopWindowKeys => windowsHelper.TopWindow()?.GetComponent<TGWindowKeys>();

    Vector2 IWindowHost.InterfaceScreenSize => uiScreenSize;

    RectTransform? IWindowHost.InterfaceRoot => uiTransform?.RectTransform;

    TGGameCam? IWindowHost.GameCam => cam;

    void IPlayerRun.FallStarted()
    {
        canPause = false;
        cam.Enabled = false;
    }

    void IPlayerRun.GraveRaised(SceneObject grave) => lastGrave = grave;
}
