using System.Collections;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Leaving a run for good: the decline that stores the best score, the replay that stores nothing, both fading to
/// black and reloading the game scene (which opens on the home screen), and the way to the home-building scene.
/// </summary>
public partial class TGGameController
{
    public const string HomeBuildingSceneName = "homeBuilding";

    /// <summary>The full black fade before a reload, over every pop-up.</summary>
    public const int ReloadBlackLayerOrder = 90;

    public const float ReloadFadeSeconds = 0.5f;

    /// <summary>Set once a reload has begun: the scene is on its way out and nothing starts a second one.</summary>
    private bool isReloading;

    /// <summary>The decline: the run ends for good, its score is kept (and the best, if it beats it), and a new run loads.</summary>
    public void RelifeCancelButtonTapped()
    {
        // Only while the offer is open: not during a revive count-down, and not a second time.
        if (relifeState != RelifeOpen || isReloading)
        {
            return;
        }

        relifeState = string.Empty;
        var logic = TGLogicManager.Instance;
        logic.lastScore = currentScore;
        if (KeyValueStore.GetInt(TGLogicManager.USER_BEST) < currentScore)
        {
            KeyValueStore.SetInt(TGLogicManager.USER_BEST, currentScore);
            logic.isNewBest = true;
        }

        StartRoutine(IEReload());
    }

    /// <summary>Starts the game scene over; the best score is not stored on this path.</summary>
    public void ReplayButtonTapped()
    {
        if (isReloading)
        {
            return;
        }

        SendMsgAndroidUtil.Instance?.ClickHomeBtn();
        // A pause may have stopped the clock.
        Time.TimeScale = 1f;
        RefreshRecord();
        StartRoutine(IEReload());
    }

    /// <summary>Opens the home-building scene at once.</summary>
    public void HomeButtonTapped() => EngineContext.Current.Scenes.LoadScene(HomeBuildingSceneName);

    /// <summary>Fades everything to black, then loads a fresh game scene; the progress store lives on.</summary>
    public IEnumerator IEReload()
    {
        if (isReloading)
        {
            yield break;
        }

        isReloading = true;
        windowsHelper.ShowBlackLayer(uiTransform, ReloadBlackLayerOrder, animated: true, alpha: 1f);
        yield return new WaitForSeconds(ReloadFadeSeconds);

        EngineContext.Current.Scenes.LoadScene(GameScene.Name);
    }
}
