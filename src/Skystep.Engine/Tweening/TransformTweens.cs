using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Tweens of a transform's placement: world and local position (whole or one axis), local scale (uniform, vector
/// or one axis) and z rotation. Single-axis tweens write only their axis, so they combine with tweens of the
/// others. Rotations are not wrapped: 720 turns twice.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenMove(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, () => transform.Position, value => transform.Position = value, position, duration);

    public static ValueTween<float> TweenMoveX(this Transform transform, float x, float duration) =>
        WorldAxis(transform, 0, x, duration);

    public static ValueTween<float> TweenMoveY(this Transform transform, float y, float duration) =>
        WorldAxis(transform, 1, y, duration);

    public static ValueTween<float> TweenMoveZ(this Transform transform, float z, float duration) =>
        WorldAxis(transform, 2, z, duration);

    public static ValueTween<Vector3> TweenLocalMove(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, position, duration);

    public static ValueTween<float> TweenLocalMoveX(this Transform transform, float x, float duration) =>
        LocalAxis(transform, 0, x, duration);

    public static ValueTween<float> TweenLocalMoveY(this Transform transform, float y, float duration) =>
        LocalAxis(transform, 1, y, duration);

    public static ValueTween<float> TweenLocalMoveZ(this Transform transform, float z, float duration) =>
        LocalAxis(transform, 2, z, duration);

    /// <summary>Scales x, y and z to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float scale, float duration) =>
        transform.TweenScale(new Vector3(scale), duration);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 scale, float duration) =>
        Tweens.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, scale, duration);

    public static ValueTween<float> TweenScaleX(this Transform transform, float x, float duration) =>
        ScaleAxis(transform, 0, x, duration);

    public static ValueTween<float> TweenScaleY(this Transform transform, float y, float duration) =>
        ScaleAxis(transform, 1, y, duration);

    public static ValueTween<float> TweenScaleZ(this Transform transform, float z, float duration) =>
        ScaleAxis(transform, 2, z, duration);

    /// <summary>Turns the world z rotation to <paramref name="degrees"/> the long way if need be (720 is two turns).</summary>
    public static ValueTween<float> TweenRotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.To(transform, () => transform.RotationZ, value => transform.RotationZ = value, degrees, duration);

    public static ValueTween<float> TweenLocalRotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.To(transform, () => transform.LocalRotationZ, value => transform.LocalRotationZ = value, degrees, duration);

    private static ValueTween<float> WorldAxis(Transform transform, int axis, float end, float duration) =>
        Tweens.To(
            transform,
            () => transform.Position[axis],
            value => transform.Position = With(transform.Position, axis, value),
            end,
            duration);

    private static ValueTween<float> LocalAxis(Transform transform, int axis, float end, float duration) =>
        Tweens.To(
            transform,
            () => transform.LocalPosition[axis],
            value => transform.LocalPosition = With(transform.LocalPosition, axis, value),
            end,
            duration);

    private static ValueTween<float> ScaleAxis(Transform transform, int axis, float end, float duration) =>
        Tweens.To(
            transform,
            () => transform.LocalScale[axis],
            value => transform.LocalScale = With(transform.LocalScale, axis, value),
            end,
            duration);

    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
