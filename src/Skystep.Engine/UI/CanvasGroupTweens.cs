namespace Skystep.Engine;

/// <summary>Fading a whole branch of the interface through its canvas group.</summary>
public static class CanvasGroupTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);
}
