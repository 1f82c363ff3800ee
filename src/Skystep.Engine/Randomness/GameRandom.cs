namespace Skystep.Engine;

/// <summary>The current context's one random generator, for game code.</summary>
public static class GameRandom
{
    private static RandomGenerator Generator => EngineContext.Current.Random;

    /// <summary>Uniform in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    /// <summary>Uniform between the two bounds, both included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    public static float Value => Generator.Value;

    public static void Seed(ulong seed) => Generator.Reseed(seed);
}
