namespace Skystep.Desktop;

/// <summary>
/// How long one window frame took and what it drew. <see cref="TotalSeconds"/> runs from the frame's start until it
/// has been shown (with any wait for the frame-rate cap). <see cref="LogicSeconds"/> is the engine's step without
/// drawing; <see cref="SubmitSeconds"/> gathers and hands the quads to raylib; together they are the CPU part, and
/// the rest of the frame (the driver filling pixels and the swap) is <see cref="PresentSeconds"/>.
/// </summary>
internal readonly record struct FrameTiming(
    long Frame,
    double TotalSeconds,
    double LogicSeconds,
    double SubmitSeconds,
    DrawCounts Counts)
{
    public double CpuSeconds => LogicSeconds + SubmitSeconds;

    public double PresentSeconds => TotalSeconds - CpuSeconds;
}
