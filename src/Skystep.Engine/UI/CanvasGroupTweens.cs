namespace Skystep.Engine;

/// <summary>Fading a whole branch of the interface through its canvas group.</summary>
public static class CanvasGroupTweens
{
    private static readonly TweenProperty<float> Alpha = new(
        static (g, _) => ((CanvasGroup)g).Alpha,
        static (g, _, value) => ((CanvasGroup)g).Alpha = value);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, Alpha, alpha, duration);
}
