/*
 * Each method passes Tweens.To the transform, a static property, the end value and the duration,
 * and returns the resulting tween. A property holds a getter and a setter that receive the
 * transform as an argument, so one instance can serve many transforms. Whole-value and rotation
 * properties ignore the channel; the axis ones use it as a vector index, 0 for x, 1 for y and 2
 * for z, and go through With to replace that component. Nothing here advances a tween: the runner
 * steps it once a frame.
 */
using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Tweens of a transform's placement: world and local position (whole or one axis), local scale (uniform, vector
/// or one axis) and z rotation. Single-axis tweens write only their axis, so they combine with tweens of the
/// others. Rotations are not wrapped: 720 turns twice. Each reaches the transform through a shared property, the
/// axis as its channel, so making one allocates no closure.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// The target arrives as a plain object and is cast on each read and write, so this property
    /// must be paired only with a Transform; another type would throw InvalidCastException.
    /// </summary>
    private static readonly TweenProperty<Vector3> WorldPosition = new(
        static (t, _) => ((Transform)t).Position,
        static (t, _, value) => ((Transform)t).Position = value);

    /// <summary>
    /// Setting one axis assigns the whole position, with the other components read at that moment.
    /// Writing 5 to axis 1 of (1, 2, 3) gives (1, 5, 3), so a z tween running alongside keeps what
    /// it has done.
    /// </summary>
    private static readonly TweenProperty<float> WorldPositionAxis = new(
        static (t, axis) => ((Transform)t).Position[axis],
        static (t, axis, value) => ((Transform)t).Position = With(((Transform)t).Position, axis, value));

    private static readonly TweenProperty<Vector3> LocalPosition = new(
        static (t, _) => ((Transform)t).LocalPosition,
        static (t, _, value) => ((Transform)t).LocalPosition = value);

    private static readonly TweenProperty<float> LocalPositionAxis = new(
        static (t, axis) => ((Transform)t).LocalPosition[axis],
        static (t, axis, value) => ((Transform)t).LocalPosition = With(((Transform)t).LocalPosition, axis, value));

    private static readonly TweenProperty<Vector3> LocalScale = new(
        static (t, _) => ((Transform)t).LocalScale,
        static (t, _, value) => ((Transform)t).LocalScale = value);

    private static readonly TweenProperty<float> LocalScaleAxis = new(
        static (t, axis) => ((Transform)t).LocalScale[axis],
        static (t, axis, value) => ((Transform)t).LocalScale = With(((Transform)t).LocalScale, axis, value));

    /// <summary>
    /// Angles are plain numbers in degrees with no shortest-way step: if the getter reads 350, a
    /// tween to 10 turns back through 340 degrees rather than forward through 20.
    /// </summary>
    private static readonly TweenProperty<float> WorldRotationZ = new(
        static (t, _) => ((Transform)t).RotationZ,
        static (t, _, value) => ((Transform)t).RotationZ = value);

    private static readonly TweenProperty<float> LocalRotationZ = new(
        static (t, _) => ((Transform)t).LocalRotationZ,
        static (t, _, value) => ((Transform)t).LocalRotationZ = value);

    /// <summary>
    /// Beside a single-axis tween of the same position, both write that axis, and the later write
    /// in the frame wins.
    /// </summary>
    public static ValueTween<Vector3> TweenMove(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, WorldPosition, position, duration);

    public static ValueTween<float> TweenMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(transform, WorldPositionAxis, x, duration, channel: 0);

    public static ValueTween<float> TweenMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(transform, WorldPositionAxis, y, duration, channel: 1);

    public static ValueTween<float> TweenMoveZ(this Transform transform, float z, float duration) =>
        Tweens.To(transform, WorldPositionAxis, z, duration, channel: 2);

    public static ValueTween<Vector3> TweenLocalMove(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, LocalPosition, position, duration);

    public static ValueTween<float> TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(transform, LocalPositionAxis, x, duration, channel: 0);

    public static ValueTween<float> TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(transform, LocalPositionAxis, y, duration, channel: 1);

    public static ValueTween<float> TweenLocalMoveZ(this Transform transform, float z, float duration) =>
        Tweens.To(transform, LocalPositionAxis, z, duration, channel: 2);

    /// <summary>Scales x, y and z to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float scale, float duration) =>
        transform.TweenScale(new Vector3(scale), duration);

    /// <summary>
    /// The uniform overload also ends here, its scale s passed as (s, s, s).
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 scale, float duration) =>
        Tweens.To(transform, LocalScale, scale, duration);

    public static ValueTween<float> TweenScaleX(this Transform transform, float x, float duration) =>
        Tweens.To(transform, LocalScaleAxis, x, duration, channel: 0);

    public static ValueTween<float> TweenScaleY(this Transform transform, float y, float duration) =>
        Tweens.To(transform, LocalScaleAxis, y, duration, channel: 1);

    public static ValueTween<float> TweenScaleZ(this Transform transform, float z, float duration) =>
        Tweens.To(transform, LocalScaleAxis, z, duration, channel: 2);

    /// <summary>Turns the world z rotation to <paramref name="degrees"/> the long way if need be (720 is two turns).</summary>
    public static ValueTween<float> TweenRotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.To(transform, WorldRotationZ, degrees, duration);

    public static ValueTween<float> TweenLocalRotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.To(transform, LocalRotationZ, degrees, duration);

    /// <summary>
    /// The vector is passed by value, so the transform stays unchanged until the calling setter
    /// assigns the result. The axis must be 0 to 2, or the indexer throws.
    /// </summary>
    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
