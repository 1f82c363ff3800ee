namespace Skystep.Engine;

/// <summary>A snapshot of <see cref="GameTime"/>'s running values: the totals, the frame number and the time scale.</summary>
public readonly record struct ClockState(double Time, double UnscaledTime, long FrameCount, float TimeScale);
