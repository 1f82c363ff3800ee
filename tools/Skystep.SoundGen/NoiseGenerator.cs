namespace Skystep.SoundGen;

/// <summary>
/// White noise from a seeded xorshift generator: the same seed gives the same sound on every
/// machine and .NET version, which System.Random does not promise.
/// </summary>
internal sealed class NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public double NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216.0;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public double NextSample() => NextUnit() * 2 - 1;

    /// <summary>A uniform value between the two bounds.</summary>
    public double Between(double low, double high) => low + (high - low) * NextUnit();
}
