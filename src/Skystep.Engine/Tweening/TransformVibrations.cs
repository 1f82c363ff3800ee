using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Punches and shakes of a transform's local scale, position and z rotation. Each splits its duration into
/// N = max(2, (int)(vibrato × duration)) swings and ends where it started; shake directions come from the
/// context's seeded random generator, drawn when the shake is made.
/// </summary>
public static class TransformVibrations
{
    /// <summary>Pushes the scale out by <paramref name="punch"/> and lets it spring back (elasticity 0..1: how far past rest).</summary>
    public static VibrationTween<Vector3> PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween<Vector3>.Make(
            transform,
            () => transform.LocalScale,
            value => transform.LocalScale = value,
            Vibration.Punch(punch, Vibration.SegmentCount(vibrato, duration), elasticity),
            duration);

    public static VibrationTween<Vector3> PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTween<Vector3>.Make(
            transform,
            () => transform.LocalPosition,
            value => transform.LocalPosition = value,
            Vibration.Punch(punch, Vibration.SegmentCount(vibrato, duration), elasticity),
            duration);

    /// <summary>
    /// Shakes the local position in the x-y plane by up to <paramref name="strength"/> units; each new direction
    /// turns about 180° from the last, give or take <paramref name="randomness"/> degrees.
    /// </summary>
    public static VibrationTween<Vector3> ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTween<Vector3>.Make(
            transform,
            () => transform.LocalPosition,
            value => transform.LocalPosition = value,
            Vibration.PlanarShake(strength, Vibration.SegmentCount(vibrato, duration), randomness, fadeOut, EngineContext.Current.Random),
            duration);

    /// <summary>Rocks the local z rotation by up to <paramref name="strength"/> degrees, side to side.</summary>
    public static VibrationTween<float> ShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        VibrationTween<float>.Make(
            transform,
            () => transform.LocalRotationZ,
            value => transform.LocalRotationZ = value,
            Vibration.AxisShake(strength, Vibration.SegmentCount(vibrato, duration), randomness, fadeOut, EngineContext.Current.Random),
            duration);
}
