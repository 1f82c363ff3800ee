/*
 * Collects one time per frame and computes the total, mean, maximum and percentiles anew from the
 * whole list at each call, giving 0 when it is empty.
 */
namespace Skystep.Bench;

/// <summary>Frame times in milliseconds and the figures printed from them.</summary>
internal sealed class FrameStatistics(int capacity)
{
    private readonly List<double> milliseconds = new(capacity);

    public void Add(double frameMilliseconds) => milliseconds.Add(frameMilliseconds);

    public int Count => milliseconds.Count;

    public double Total => milliseconds.Sum();

    public double Mean => Count == 0 ? 0 : Total / Count;

    public double Max => Count == 0 ? 0 : milliseconds.Max();

    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return 0;
        }

        var sorted = milliseconds.Order().ToArray();
        // Nearest rank: 0.99 of 250 samples is 247.5, rounded up to 248, so index 247. The clamp
        // covers fraction 0, which gives -1.
        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
