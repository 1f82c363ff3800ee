namespace Skystep.Engine;

/// <summary>
/// The game's own seedable generator (xoshiro128**), so a seed replays a run exactly on every .NET version.
/// Integer draws are uniform in [min, max) and give min when that range is empty; float draws include both bounds.
/// </summary>
public sealed class RandomGenerator
{
    private uint s0, s1, s2, s3;

    public RandomGenerator(ulong seed = 1) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        // splitmix64 spreads any seed, 0 included, over the whole state.
        var x = seed;
        ulong Next()
        {
            x += 0x9E3779B97F4A7C15UL;
            var z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        var a = Next();
        var b = Next();
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
    }

    /// <summary>The generator's whole state: setting it back makes the same draws follow.</summary>
    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set => (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>Uniform in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        // Lemire's method: unbiased without division in the common case.
        var product = (ulong)NextUInt() * span;
        var low = (uint)product;
        if (low < span)
        {
            var threshold = (uint)((0x1_0000_0000UL - span) % span);
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)(min + (long)(product >> 32));
    }

    /// <summary>Uniform between the two bounds, both included.</summary>
    public float Range(float min, float max) => (float)(min + (max - (double)min) * (NextUInt() / (double)uint.MaxValue));

    /// <summary>Uniform in [0, 1], both included.</summary>
    public float Value => Range(0f, 1f);

    private static uint RotateLeft(uint value, int count) => (value << count) | (value >> (32 - count));
}
