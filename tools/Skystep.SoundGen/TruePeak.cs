namespace Skystep.SoundGen;

/// <summary>
/// The true peak: the loudest point of the waveform between samples too, found by oversampling four times with a
/// windowed-sinc interpolator, as a converter would reconstruct it. In dB relative to full scale (dBTP).
/// </summary>
internal static class TruePeak
{
    private const int Factor = 4, HalfTaps = 16;

    public static double Of(Signal signal)
    {
        var kernel = Kernel();
        var samples = signal.Samples;
        var peak = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            for (var phase = 1; phase < Factor; phase++)
            {
                var value = 0.0;
                for (var tap = -HalfTaps + 1; tap <= HalfTaps; tap++)
                {
                    var index = i + tap;
                    if (index >= 0 && index < samples.Length)
                    {
                        value += samples[index] * kernel[phase, tap + HalfTaps - 1];
                    }
                }
                peak = Math.Max(peak, Math.Abs(value));
            }
        }
        return 20 * Math.Log10(peak);
    }

    /// <summary>Sinc weights, Hann-windowed, for each fractional position between a sample and the next.</summary>
    private static double[,] Kernel()
    {
        var kernel = new double[Factor, 2 * HalfTaps];
        for (var phase = 1; phase < Factor; phase++)
        {
            var fraction = phase / (double)Factor;
            for (var tap = -HalfTaps + 1; tap <= HalfTaps; tap++)
            {
                var x = tap - fraction;
                var sinc = Math.Sin(Math.PI * x) / (Math.PI * x);
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / HalfTaps);
                kernel[phase, tap + HalfTaps - 1] = sinc * window;
            }
        }
        return kernel;
    }
}
