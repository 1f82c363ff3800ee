using System.Numerics;

namespace Skystep.Engine;

/// <summary>Tweens of an interface rectangle's anchored position, whole or one axis.</summary>
public static class RectTransformTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, duration);

    public static ValueTween<float> TweenAnchoredPositionX(this RectTransform rect, float x, float duration) =>
        Tweens.To(rect, () => rect.AnchoredPosition.X, value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value }, x, duration);

    public static ValueTween<float> TweenAnchoredPositionY(this RectTransform rect, float y, float duration) =>
        Tweens.To(rect, () => rect.AnchoredPosition.Y, value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value }, y, duration);
}
