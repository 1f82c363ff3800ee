namespace Skystep.SoundGen;

/// <summary>
/// The loudness standard's K-weighting (ITU-R BS.1770): a high shelf of about +4 dB above 1.7 kHz, for the
/// head, then a high-pass near 38 Hz. The two biquads are designed for any sample rate from the standard's
/// analogue prototypes, so 44.1 kHz effects and the 22.05 kHz music are weighted alike.
/// </summary>
internal static class KWeighting
{
    public static double[] Apply(Signal signal)
    {
        var shelf = HighShelf(signal.SampleRate);
        var highPass = HighPass(signal.SampleRate);
        var output = new double[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            output[i] = highPass.Process(shelf.Process(signal.Samples[i]));
        }
        return output;
    }

    private static Biquad HighShelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDecibels = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10, gainDecibels / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new Biquad(
            (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static Biquad HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>One second-order section in direct form I.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Process(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
