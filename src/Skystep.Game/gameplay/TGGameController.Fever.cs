using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Fever mode: entered by holding the bar nearly full, it stops the drain, burns the tap marks, shows the shaking
/// label and the fire, and brings more monsters faster; it ends after its time or at a death and leaves the bar at 80 %.
/// </summary>
public partial class TGGameController
{
    /// <summary>How long after entry the label and the monster settings of a fever apply, if it still lasts.</summary>
    public const float FeverSettleSeconds = 0.4f;

    /// <summary>The spawn interval during fever, and after it.</summary>
    public const float FeverSpawnInterval = 0.5f;

    public const float AfterFeverSpawnInterval = 2f;

    /// <summary>The share of the bar a fever leaves behind.</summary>
    public const float AfterFeverShare = 0.8f;

    public static readonly Vector3 FeverLabelScale = new(1.4f, 1.4f, 1f);

    /// <summary>The label flattened to nothing across, as it enters and leaves.</summary>
    public static readonly Vector3 FeverLabelFlat = new(0f, 1f, 1f);

    public const string FeverHintPhrase = "IN FEVER MODE, MORE ANIMALS WILL APPEAR!";

    private Tween? feverLabelShake;

    /// <summary>The entry routine: the flag is set in its first step, so the frame update starts it once per fever.</summary>
    public IEnumerator TurnOnFeverMode()
    {
        feverModeCurrentTime = 0f;
        isOnFeverMode = true;
        feverFire.SetActive(true);
        yield return new WaitForSeconds(FeverSettleSeconds);

        if (!isOnFeverMode)
        {
            yield break;
        }

        targetMonstersNumber = feverMonstersNumber;
        targetTimeToGenerateMonsters = FeverSpawnInterval;
        feverLabel.SceneObject.SetActive(true);
        var label = feverLabel.Transform;
        feverLabelShake?.Kill();
        feverLabelShake = label.ShakeRotation(0.8f, 30f, 5, 30f).SetEase(Ease.Linear).SetLoops(-1, LoopMode.Restart);
        label.LocalScale = FeverLabelFlat;
        label.TweenScale(FeverLabelScale, 0.5f).SetEase(Ease.OutElastic);
        yield return new WaitForSeconds(FeverSettleSeconds);

        if (KeyValueStore.GetInt(TGLogicManager.USER_SHOWN_TUT_FEVER) == 0)
        {
            KeyValueStore.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
            HintFeverMode();
        }
    }

    /// <summary>
    /// Explains fever once, in the first fever ever played on this device: the game stands still (time scale 0)
    /// under the notice until it is closed. Without a window stack to show it, the game is not stopped at all,
    /// since nothing could start it again.
    /// </summary>
    public void HintFeverMode()
    {
        if (ROWindowsHelper.getInstance() is not { } windows)
        {
            return;
        }

        Time.TimeScale = 0f;
        var text = EngineContext.Current.Localization.Get(FeverHintPhrase);
        windows.PopConfirmWindowFever(string.Empty, text, false, _ => Time.TimeScale = 1f);
    }

    /// <summary>The exit routine: clears the flag in its first step; outside fever, or a second time, it does nothing.</summary>
    public IEnumerator TurnOffFeverMode()
    {
        if (!isOnFeverMode)
        {
            yield break;
        }

        isOnFeverMode = false;
        feverFire.SetActive(false);
        yield return new WaitForSeconds(0.1f);

        if (isOnFeverMode)
        {
            yield break;
        }

        targetMonstersNumber = normalMonstersNumber;
        targetTimeToGenerateMonsters = AfterFeverSpawnInterval;
        var label = feverLabel.Transform;
        label.LocalScale = FeverLabelScale;
        label.TweenScale(FeverLabelFlat, 0.3f).SetEase(Ease.InElastic).OnComplete(() =>
        {
            targetCurrentValue = targetMaxValue * AfterFeverShare;
            feverLabel.SceneObject.SetActive(false);
            // The endless shake would go on unseen and pile up one more with every fever.
            feverLabelShake?.Kill();
            feverLabelShake = null;
            label.LocalRotationZ = 0f;
        });
    }
}
