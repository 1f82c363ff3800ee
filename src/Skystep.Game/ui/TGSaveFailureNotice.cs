using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Tells the player, once a launch, that progress cannot be saved (an unwritable or missing data folder, a full
/// disk): a notice of the game's own style on the home screen, never over a run, which it would cost. The store
/// logs the folder and the reason itself.
/// </summary>
public sealed class TGSaveFailureNotice : Component, IUpdatable
{
    public const string Phrase = "SAVE_FAILED";

    /// <summary>The game this notice watches over, and the window stack it pops in (set by its builder).</summary>
    public IHostGame game = null!;
    public ROWindowsHelper windows = null!;

    void IUpdatable.Update()
    {
        var state = GameState.Current;
        if (state.SaveFailure is null || state.SaveFailureShown || game.RunStarted || SimulatedVideo.IsPlaying || game.AnyWindowOpen)
        {
            return;
        }

        state.SaveFailureShown = true;
        PlatformLog.Info("Told the player that progress cannot be saved.");
        var text = EngineContext.Current.Localization.Get(Phrase);
        windows.PopConfirmWindow(string.Empty, text, false, null, TGGameController.HowToPlayOrder, TextAnchor.MiddleCenter);
    }
}
