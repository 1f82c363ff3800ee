using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// The offsets of punches and shakes. A vibration of <c>vibrato</c> swings a second lasting <c>duration</c>
/// seconds has N = max(2, (int)(vibrato × duration)) segments, so N + 1 offsets; the first and last are zero
/// (it starts and ends at rest).
/// </summary>
internal static class Vibration
{
    public static int SegmentCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    /// <summary>
    /// A punch: out by the full strength, then back past the rest by <paramref name="elasticity"/> (0 stops at the
    /// rest, 1 swings as far back as forward), out again, and so on, each swing smaller, the amplitude falling
    /// linearly to nothing.
    /// </summary>
    public static Vector3[] Punch(Vector3 strength, int segments, float elasticity)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var offsets = new Vector3[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            var side = i % 2 == 1 ? 1f : -elasticity;
            offsets[i] = strength * (Decay(i, segments) * side);
        }

        return offsets;
    }

    /// <summary>
    /// A shake in the x-y plane: each offset lies <paramref name="strength"/> from the rest (falling off linearly
    /// when <paramref name="fadeOut"/>), in a direction roughly opposite to the one before: turned by 180° plus a
    /// random angle of up to <paramref name="randomness"/> degrees either way. The first direction is random.
    /// </summary>
    public static Vector3[] PlanarShake(float strength, int segments, float randomness, bool fadeOut, RandomGenerator random)
    {
        randomness = Math.Clamp(randomness, 0f, 180f);
        var offsets = new Vector3[segments + 1];
        var angle = random.Range(0f, 360f);
        for (var i = 1; i < segments; i++)
        {
            if (i > 1)
            {
                angle += 180f + random.Range(-randomness, randomness);
            }

            var radians = angle * (MathF.PI / 180f);
            var amplitude = fadeOut ? strength * Decay(i, segments) : strength;
            offsets[i] = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * amplitude;
        }

        return offsets;
    }

    /// <summary>
    /// A shake of a single value (a rotation): the planar rule seen along one axis. Offsets alternate in sign,
    /// starting on a random side, each shortened by the cosine of a random deviation of up to
    /// <paramref name="randomness"/> degrees.
    /// </summary>
    public static float[] AxisShake(float strength, int segments, float randomness, bool fadeOut, RandomGenerator random)
    {
        var deviationLimit = Math.Clamp(randomness, 0f, 180f) * (MathF.PI / 180f);
        var offsets = new float[segments + 1];
        var side = random.Range(0, 2) == 0 ? -1f : 1f;
        for (var i = 1; i < segments; i++)
        {
            var amplitude = fadeOut ? strength * Decay(i, segments) : strength;
            offsets[i] = side * amplitude * MathF.Cos(random.Range(-deviationLimit, deviationLimit));
            side = -side;
        }

        return offsets;
    }

    /// <summary>1 at the first swing, falling linearly to 1/(N − 1) at the last.</summary>
    private static float Decay(int swing, int segments) => (float)(segments - swing) / (segments - 1);
}
