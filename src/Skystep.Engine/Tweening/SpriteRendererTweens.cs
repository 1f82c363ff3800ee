namespace Skystep.Engine;

/// <summary>Colour and fade tweens of a sprite renderer; a fade writes only the alpha.</summary>
public static class SpriteRendererTweens
{
    public static ValueTween<Color> TweenColor(this SpriteRenderer renderer, Color color, float duration) =>
        Tweens.To(renderer, () => renderer.Color, value => renderer.Color = value, color, duration);

    public static ValueTween<float> TweenAlpha(this SpriteRenderer renderer, float alpha, float duration) =>
        Tweens.To(renderer, () => renderer.Color.A, value => renderer.Color = renderer.Color.WithAlpha(value), alpha, duration);
}
