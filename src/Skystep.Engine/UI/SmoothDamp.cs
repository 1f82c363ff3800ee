using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A critically damped spring step towards a target, with no speed limit: how springy returns glide in and how
/// the game camera follows. The caller carries the velocity from frame to frame; a step that would pass the target
/// lands on it and stops.
/// </summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var (omega, k) = Coefficients(smoothTime, deltaTime);
        var difference = current - target;
        var q = (velocity + omega * difference) * deltaTime;
        velocity = (velocity - omega * q) * k;
        var result = target + (difference + q) * k;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }

    /// <summary>The same step per component; the overshoot guard looks at the whole move.</summary>
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var (omega, k) = Coefficients(smoothTime, deltaTime);
        var difference = current - target;
        var q = (velocity + omega * difference) * deltaTime;
        velocity = (velocity - omega * q) * k;
        var result = target + (difference + q) * k;
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }

        return result;
    }

    private static (float Omega, float K) Coefficients(float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        return (omega, 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x));
    }
}
