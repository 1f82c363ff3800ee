namespace Skystep.Engine;

/// <summary>Colour and fade tweens of a sprite renderer; a fade writes only the alpha. Neither allocates a closure.</summary>
public static class SpriteRendererTweens
{
    private static readonly TweenProperty<Color> Colour = new(
        static (r, _) => ((SpriteRenderer)r).Color,
        static (r, _, value) => ((SpriteRenderer)r).Color = value);

    private static readonly TweenProperty<float> Alpha = new(
        static (r, _) => ((SpriteRenderer)r).Color.A,
        static (r, _, value) => ((SpriteRenderer)r).Color = ((SpriteRenderer)r).Color.WithAlpha(value));

    public static ValueTween<Color> TweenColor(this SpriteRenderer renderer, Color color, float duration) =>
        Tweens.To(renderer, Colour, color, duration);

    public static ValueTween<float> TweenAlpha(this SpriteRenderer renderer, float alpha, float duration) =>
        Tweens.To(renderer, Alpha, alpha, duration);
}
