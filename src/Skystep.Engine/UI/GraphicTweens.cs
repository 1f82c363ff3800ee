namespace Skystep.Engine;

/// <summary>Colour and fade tweens of an image or a text; a fade writes only the alpha.</summary>
public static class GraphicTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color color, float duration) =>
        Tweens.To(graphic, () => graphic.Color, value => graphic.Color = value, color, duration);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, duration);
}
