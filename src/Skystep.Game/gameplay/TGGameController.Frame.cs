using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The frame update, in its fixed order: the fever trigger and timer, the drain, the empty-bar death, the monster
/// spawning step; then, every frame and also outside a run, the low-stamina pulse and the bar's display.
/// </summary>
public partial class TGGameController : IUpdatable
{
    /// <summary>The share of the bar that, held without a break for <see cref="FeverHoldSeconds"/>, starts fever.</summary>
    public const float FeverThreshold = 0.93f;

    public const float FeverHoldSeconds = 0.7f;

    /// <summary>The share of the bar under which the fill pulses red.</summary>
    public const float LowStaminaShare = 0.3f;

    /// <summary>The fraction at or below which the bar counts as empty and its fill is hidden.</summary>
    public const float EmptyBarFraction = 0.0004f;

    /// <summary>The spawn spot's distance window from the player: nearer than 10, farther than 5.</summary>
    public const int SpawnDistanceMax = 10;

    public const float SpawnDistanceMin = 5f;

    /// <summary>The height a new monster appears at.</summary>
    public const float MonsterHeight = 0.7f;

    /// <summary>Red 255, green and blue 100: where the low-stamina pulse heads.</summary>
    public static readonly Color LowStaminaColor = new(1f, 0.39215687f, 0.39215687f, 1f);

    /// <summary>Made once: the frame's clean-up of monsters that have gone.</summary>
    private static readonly Predicate<TGMonster> HasGone = static monster => !IsAlive(monster);

    void IUpdatable.Update()
    {
        var deltaTime = Time.DeltaTime;
        if (isGaming)
        {
            UpdateRun(deltaTime);
        }

        UpdateLowStaminaWarning();
        UpdateBar(deltaTime);
    }

    private void UpdateRun(float deltaTime)
    {
        var feverLevel = targetMaxValue * FeverThreshold;
        if (!isOnFeverMode && targetCurrentValue >= feverLevel)
        {
            maxContinueTimeDuration += deltaTime;
            if (maxContinueTimeDuration >= FeverHoldSeconds)
            {
                maxContinueTimeDuration = 0f;
                StartRoutine(TurnOnFeverMode());
            }
        }

        // The hold must be unbroken: one frame under the level starts it over.
        if (targetCurrentValue < feverLevel)
        {
            maxContinueTimeDuration = 0f;
        }

        if (isOnFeverMode)
        {
            feverModeCurrentTime += deltaTime;
            if (feverModeCurrentTime >= feverModeTime || !player.canMove)
            {
                StartRoutine(TurnOffFeverMode());
            }
        }

        // Tested after the fever step, so a fever that has just ended already drains this frame. The bar holds while
        // the tutorial is up (fading in, shown or fading out): a new player reads it without losing the first run;
        // and while the recording notice holds the taps back.
        if (!isOnFeverMode && player.canMove && !tutLayer.ActiveSelf && !isShowingRecordNotice)
        {
            targetCurrentValue -= lastPerSecond * deltaTime;
        }

        targetCurrentValue = MathF.Max(targetCurrentValue, 0f);
        if (targetCurrentValue <= 0f)
        {
            StartRoutine(PlayerHpOutDie());
            StartRoutine(TurnOffFeverMode());
        }

        UpdateSpawning(deltaTime);
    }

    /// <summary>
    /// Fills a free monster slot when the list is empty or the interval is up; at the cap the timer runs on, so a
    /// slot that frees later is filled on the next frame.
    /// </summary>
    private void UpdateSpawning(float deltaTime)
    {
        currentTimerToGenerateMonsters += deltaTime;
        monsters.RemoveAll(HasGone);
        if ((monsters.Count == 0 || currentTimerToGenerateMonsters >= targetTimeToGenerateMonsters)
            && monsters.Count < targetMonstersNumber && player.canMove)
        {
            currentTimerToGenerateMonsters = 0f;
            SpawnMonster();
        }
    }

    private void SpawnMonster()
    {
        var spot = map.PickAVLocationToGenerateEnemy(SpawnDistanceMax, SpawnDistanceMin);
        monsters.Add(CreateMonsterAtPosVitural(new Vector3(spot.X, spot.Y, MonsterHeight)));
    }

    private Tween? lowStaminaBlink;

    private void UpdateLowStaminaWarning()
    {
        var fill = hpSlider.FillImage!;
        var isLow = player.canMove && targetCurrentValue > EmptyBarFraction && targetCurrentValue < targetMaxValue * LowStaminaShare;
        // Only this blink animates the fill, so asking it is asking the fill, without a scan of every tween each frame.
        var blinking = lowStaminaBlink is { IsPlaying: true };
        if (isLow)
        {
            if (!blinking)
            {
                lowStaminaBlink = fill.TweenColor(LowStaminaColor, 0.3f).SetLoops(-1, LoopMode.Yoyo);
            }
        }
        else if (blinking)
        {
            Tweens.Kill(fill);
            fill.Color = Color.White;
        }
    }

    private void UpdateBar(float deltaTime)
    {
        var fill = hpSlider.FillImage!;
        showingHpValue = Math.Clamp(targetCurrentValue / targetMaxValue, 0f, 1f);
        if (showingHpValue > EmptyBarFraction)
        {
            fill.Color = fill.Color.WithAlpha(1f);
        }
        else
        {
            fill.Color = Color.White.WithAlpha(0f);
            Tweens.Kill(fill);
        }

        var shown = hpSlider.Value;
        hpSlider.Value = shown + ((showingHpValue - shown) * MathF.Min(1f, 8f * deltaTime));
    }
}
