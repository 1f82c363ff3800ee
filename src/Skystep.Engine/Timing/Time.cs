/*
 * Forwards each read and write to the clock of whichever context is current at that moment, and
 * stores no time of its own.
 */
namespace Skystep.Engine;

/// <summary>The current context's clock, for game code.</summary>
public static class Time
{
    private static GameTime Clock => EngineContext.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static double TimeSinceStart => Clock.Time;
    public static long FrameCount => Clock.FrameCount;

    /// <summary>
    /// A new scale reaches DeltaTime only when the next frame begins; negative values become 0.
    /// </summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
