/*
 * Collects the timings and draw counts of a stretch of frames and prints their averages and
 * percentiles. Add puts one sample into each of four FrameStatistics and adds the draw counts to
 * running sums; Print divides those sums by the number of samples. The caller adds its frames
 * first and prints afterwards, with one instance for each stretch it wants reported apart.
 */
using System.Globalization;
using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>The window benchmark's figures over a stretch of frames: times of the whole frame and its parts, and what was drawn.</summary>
internal sealed class WindowFigures(int capacity)
{
    private readonly FrameStatistics total = new(capacity);
    private readonly FrameStatistics cpu = new(capacity);
    private readonly FrameStatistics logic = new(capacity);
    private readonly FrameStatistics present = new(capacity);
    /// <summary>
    /// Plain sums, so only a mean can be printed from them. As doubles they keep the fraction when
    /// divided by Count: 7 draw calls over 2 frames print as 3.5.
    /// </summary>
    private double drawCalls;
    private double textureSwitches;
    private double quads;
    private double coveredPixels;

    public int Count => total.Count;

    public void Add(in FrameTiming timing)
    {
        total.Add(timing.TotalSeconds * 1000.0);
        cpu.Add(timing.CpuSeconds * 1000.0);
        logic.Add(timing.LogicSeconds * 1000.0);
        present.Add(timing.PresentSeconds * 1000.0);
        drawCalls += timing.Counts.DrawCalls;
        textureSwitches += timing.Counts.TextureSwitches;
        quads += timing.Counts.Quads;
        coveredPixels += timing.Counts.CoveredPixels;
    }

    /// <summary>Prints the figures, each line prefixed with <paramref name="stretch"/>; <paramref name="areaPixels"/> turns covered pixels into overdraw.</summary>
    public void Print(TextWriter output, string stretch, int areaPixels)
    {
        output.WriteLine($"{stretch} frames: {Count.ToString(CultureInfo.InvariantCulture)}");
        // A stretch may hold no frames, for example when no fever grew busy enough. The means
        // below would then divide by zero, so the count line stands alone.
        if (Count == 0)
        {
            return;
        }

        PrintTimes(output, stretch, "frame ms", total);
        PrintTimes(output, stretch, "CPU ms", cpu);
        PrintTimes(output, stretch, "present ms", present);
        PrintTimes(output, stretch, "game logic ms", logic);
        output.WriteLine($"{stretch} draw calls per frame: {Text(drawCalls / Count, "0.0")}");
        output.WriteLine($"{stretch} texture switches per frame: {Text(textureSwitches / Count, "0.0")}");
        output.WriteLine($"{stretch} quads per frame: {Text(quads / Count, "0.0")}");
        // Overdraw is the mean covered pixels over the window area: 990000 covered pixels in a
        // 600x1100 window (660000) print as 1.50×.
        output.WriteLine($"{stretch} covered pixels per frame: {Text(coveredPixels / Count, "0")} ({Text(coveredPixels / Count / areaPixels, "0.00")}× the game area)");
    }

    private static void PrintTimes(TextWriter output, string stretch, string name, FrameStatistics figures) =>
        output.WriteLine(
            $"{stretch} {name}: mean {Text(figures.Mean, "0.000")}, p50 {Text(figures.Percentile(0.5), "0.000")}, "
            + $"p99 {Text(figures.Percentile(0.99), "0.000")}, max {Text(figures.Max, "0.000")}");

    private static string Text(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
