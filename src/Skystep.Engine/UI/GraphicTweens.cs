namespace Skystep.Engine;

/// <summary>Colour and fade tweens of an image or a text; a fade writes only the alpha. Neither allocates a closure.</summary>
public static class GraphicTweens
{
    private static readonly TweenProperty<Color> Colour = new(
        static (g, _) => ((Graphic)g).Color,
        static (g, _, value) => ((Graphic)g).Color = value);

    private static readonly TweenProperty<float> Alpha = new(
        static (g, _) => ((Graphic)g).Color.A,
        static (g, _, value) => ((Graphic)g).Color = ((Graphic)g).Color.WithAlpha(value));

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color color, float duration) =>
        Tweens.To(graphic, Colour, color, duration);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(graphic, Alpha, alpha, duration);
}
