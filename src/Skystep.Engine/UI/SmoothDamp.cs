namespace Skystep.Engine;

/// <summary>A critically damped spring step towards a target, with no speed limit: how springy returns glide in.</summary>
internal static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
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
}
