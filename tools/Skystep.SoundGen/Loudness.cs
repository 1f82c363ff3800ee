namespace Skystep.SoundGen;

/// <summary>
/// Loudness figures of a mono clip after ITU-R BS.1770 and EBU R 128: integrated loudness (400 ms blocks every
/// 100 ms, gated at −70 LUFS and 10 LU under the ungated mean), the loudest short-term window (3 s; a clip
/// shorter than that is one window, so a short effect is measured over its own length rather than padded with
/// silence) and the true peak (the signal oversampled four times).
/// </summary>
internal sealed record Loudness(double IntegratedLufs, double ShortTermMaxLufs, double TruePeakDbtp)
{
    private const double BlockSeconds = 0.4, ShortTermSeconds = 3, HopSeconds = 0.1;

    public static Loudness Of(Signal signal)
    {
        var weighted = KWeighting.Apply(signal);
        return new Loudness(Integrated(weighted, signal.SampleRate), ShortTermMax(weighted, signal.SampleRate), TruePeak.Of(signal));
    }

    private static double Integrated(double[] weighted, int rate)
    {
        var blocks = Windows(weighted, rate, BlockSeconds).ToList();
        var audible = blocks.Where(power => Lufs(power) > -70).ToList();
        if (audible.Count == 0)
        {
            return double.NegativeInfinity;
        }
        var relativeGate = Lufs(audible.Average()) - 10;
        var gated = audible.Where(power => Lufs(power) > relativeGate).ToList();
        return Lufs(gated.Average());
    }

    private static double ShortTermMax(double[] weighted, int rate) =>
        Lufs(Windows(weighted, rate, ShortTermSeconds).Max());

    /// <summary>Mean square of each window of <paramref name="seconds"/>, every 100 ms; one window when the clip is shorter.</summary>
    private static IEnumerable<double> Windows(double[] weighted, int rate, double seconds)
    {
        var size = Math.Min(weighted.Length, (int)Math.Round(seconds * rate));
        var hop = (int)Math.Round(HopSeconds * rate);
        for (var start = 0; start + size <= weighted.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + size; i++)
            {
                sum += weighted[i] * weighted[i];
            }
            yield return sum / size;
        }
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);
}
