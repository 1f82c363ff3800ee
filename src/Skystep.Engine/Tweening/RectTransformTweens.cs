/*
 * Makes tweens of a RectTransform's anchored position by passing Tweens.To the rectangle, one of
 * two shared properties and the end value. The getters and setters receive the rectangle as an
 * argument and capture nothing; the axis property uses its channel as a vector index, 0 for x and
 * 1 for y.
 */
using System.Numerics;

namespace Skystep.Engine;

/// <summary>Tweens of an interface rectangle's anchored position, whole or one axis (the channel), without closures.</summary>
public static class RectTransformTweens
{
    private static readonly TweenProperty<Vector2> AnchoredPosition = new(
        static (r, _) => ((RectTransform)r).AnchoredPosition,
        static (r, _, value) => ((RectTransform)r).AnchoredPosition = value);

    /// <summary>
    /// The setter reads the position afresh on each write, so x and y tweens running together keep
    /// each other's progress.
    /// </summary>
    private static readonly TweenProperty<float> AnchoredPositionAxis = new(
        static (r, axis) => ((RectTransform)r).AnchoredPosition[axis],
        static (r, axis, value) => ((RectTransform)r).AnchoredPosition = With(((RectTransform)r).AnchoredPosition, axis, value));

    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.To(rect, AnchoredPosition, position, duration);

    public static ValueTween<float> TweenAnchoredPositionX(this RectTransform rect, float x, float duration) =>
        Tweens.To(rect, AnchoredPositionAxis, x, duration, channel: 0);

    public static ValueTween<float> TweenAnchoredPositionY(this RectTransform rect, float y, float duration) =>
        Tweens.To(rect, AnchoredPositionAxis, y, duration, channel: 1);

    /// <summary>
    /// Works on a copy: (3, 5) with axis 1 and value 9 returns (3, 9).
    /// </summary>
    private static Vector2 With(Vector2 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
