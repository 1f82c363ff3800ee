namespace Skystep.Engine;

/// <summary>The clock handed to every frame: scaled and unscaled deltas, totals, frame count and time scale.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Game time of this frame: the unscaled delta times the time scale (0 while the game is stopped).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Number of the current frame; 0 before the first frame, 1 during it.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>The frame rate the game asks for; the backend honours it, the headless runner ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>A longer frame (a dragged window, a breakpoint) is cut to this so the game does not jump.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>The clock's running values, so a replay can start its clock where the recorded one stood.</summary>
    public ClockState State
    {
        get => new(Time, UnscaledTime, FrameCount, timeScale);
        set
        {
            Time = value.Time;
            UnscaledTime = value.UnscaledTime;
            FrameCount = value.FrameCount;
            TimeScale = value.TimeScale;
        }
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }
}
