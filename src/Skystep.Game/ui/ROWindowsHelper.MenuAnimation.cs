using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Menus that pop in with a wobble and grow, and leave by fading and swelling. The clock of the menu's own
/// animation is chosen per call (real time for the pause menu, game time otherwise); its black layer always
/// fades on real time.
/// </summary>
public sealed partial class ROWindowsHelper
{
    public const float MenuFadeSeconds = 0.2f;
    public const float MenuShakeSeconds = 0.8f;
    public const float MenuScaleSeconds = 0.5f;

    /// <summary>The scale a menu swells to as it leaves.</summary>
    public const float MenuLeavingScale = 2f;

    /// <summary>The animation each menu is running now, so a new show or dismissal can finish it first.</summary>
    private readonly Dictionary<SceneObject, Tween[]> menuAnimations = [];

    /// <summary>
    /// Shows <paramref name="menu"/> at <paramref name="sortingOrder"/> over a black layer one below: its group
    /// fades in, it rocks and grows from nothing to its resting scale.
    /// </summary>
    public void ShowMenuAndLayBlackLayerWithAnimation(SceneObject menu, int sortingOrder, bool isIndependentUpdate)
    {
        FinishMenuAnimation(menu);
        var fade = FadeGroup(menu, from: 0f, to: 1f, isIndependentUpdate);

        // The resting scale is worked out from (1, 1, 1) each time, so a menu that left at scale 2 comes back at its size.
        var placement = menu.Transform;
        placement.LocalScale = Vector3.One;
        if (menu.GetComponent<ROLayoutAdjuster>() is not null)
        {
            ROHelper.ScaleByScreenRatio(placement);
        }

        var shake = placement.ShakeRotation(MenuShakeSeconds, strength: 30f, vibrato: 5, randomness: 30f)
            .SetEase(Ease.Linear)
            .SetUnscaledTime(isIndependentUpdate);
        var grow = placement.TweenScale(0f, MenuScaleSeconds)
            .From()
            .SetEase(Ease.OutElastic)
            .SetUnscaledTime(isIndependentUpdate);
        menu.SetActive(true);
        ShowBlackLayer(SceneObject, sortingOrder - 1, animated: true, BlackLayerAlpha);
        SortAtOwnOrder(menu, sortingOrder);
        Opened(menu);
        Remember(menu, fade, shake, grow);
    }

    /// <summary>
    /// Fades <paramref name="menu"/> out while it swells to scale 2; when the swell ends (0.5 s) the menu is
    /// dismissed without animation, so its layer starts fading then.
    /// </summary>
    public void DismissMenuAndLayBlackLayerWithAnimation(SceneObject menu, bool remove, bool isIndependentUpdate)
    {
        FinishMenuAnimation(menu);
        Leaving(menu);
        var fade = FadeGroup(menu, from: null, to: 0f, isIndependentUpdate);
        var swell = menu.Transform.TweenScale(MenuLeavingScale, MenuScaleSeconds)
            .SetEase(Ease.OutElastic)
            .SetUnscaledTime(isIndependentUpdate)
            .OnComplete(() =>
            {
                menuAnimations.Remove(menu);
                DismissMenuAndLayBlackLayerNoAnimation(menu, remove);
            });
        Remember(menu, fade, swell);
    }

    private static Tween? FadeGroup(SceneObject menu, float? from, float to, bool isIndependentUpdate)
    {
        if (menu.GetComponent<CanvasGroup>() is not { } group)
        {
            return null;
        }

        if (from is { } start)
        {
            group.Alpha = start;
        }

        return group.TweenAlpha(to, MenuFadeSeconds).SetUnscaledTime(isIndependentUpdate);
    }

    /// <summary>
    /// Jumps an unfinished show or dismissal of <paramref name="menu"/> to its end, so two animations never fight
    /// over one menu and a dismissal cut short still takes its black layer away.
    /// </summary>
    private void FinishMenuAnimation(SceneObject menu)
    {
        if (!menuAnimations.Remove(menu, out var running))
        {
            return;
        }

        foreach (var tween in running)
        {
            if (tween.IsPlaying)
            {
                tween.Complete();
            }
        }
    }

    private void Remember(SceneObject menu, params Tween?[] tweens) => menuAnimations[menu] = [.. tweens.OfType<Tween>()];
}
