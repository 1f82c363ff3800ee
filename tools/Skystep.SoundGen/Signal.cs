namespace Skystep.SoundGen;

/// <summary>A mono sound as floats in [-1, 1] at a fixed sample rate.</summary>
internal sealed class Signal
{
    public Signal(int sampleRate, double seconds)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>Fills every sample from a function of the time in seconds.</summary>
    public static Signal Render(int sampleRate, double seconds, Func<double, double> sampleAt)
    {
        var signal = new Signal(sampleRate, seconds);
        for (var i = 0; i < signal.Length; i++)
        {
            signal.Samples[i] = (float)sampleAt(i / (double)sampleRate);
        }
        return signal;
    }

    /// <summary>Mixes <paramref name="other"/> in from <paramref name="atSeconds"/>; what runs past the end is cut.</summary>
    public void Mix(Signal other, double atSeconds, double gain = 1)
    {
        RequireSameRate(other);
        var start = (int)Math.Round(atSeconds * SampleRate);
        var count = Math.Min(other.Length, Length - start);
        for (var i = Math.Max(0, -start); i < count; i++)
        {
            Samples[start + i] += (float)(other.Samples[i] * gain);
        }
    }

    /// <summary>
    /// Mixes <paramref name="other"/> in from <paramref name="atSeconds"/>, wrapping what runs past the
    /// end round to the start: the tail of the last bar rings on into the first, so a loop has no seam.
    /// </summary>
    public void MixWrapped(Signal other, double atSeconds, double gain = 1)
    {
        RequireSameRate(other);
        var start = (int)Math.Round(atSeconds * SampleRate);
        for (var i = 0; i < other.Length; i++)
        {
            var index = ((start + i) % Length + Length) % Length;
            Samples[index] += (float)(other.Samples[i] * gain);
        }
    }

    public void Multiply(Func<double, double> gainAt)
    {
        for (var i = 0; i < Length; i++)
        {
            Samples[i] = (float)(Samples[i] * gainAt(i / (double)SampleRate));
        }
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var sample in Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    /// <summary>Makes the sound louder (or quieter, for a negative figure) by <paramref name="decibels"/>.</summary>
    public void Gain(double decibels)
    {
        var gain = Math.Pow(10, decibels / 20);
        for (var i = 0; i < Length; i++)
        {
            Samples[i] = (float)(Samples[i] * gain);
        }
    }

    /// <summary>Raised-cosine fades at both ends, so a one-shot starts and stops at silence without a click.</summary>
    public void FadeEdges(double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = (int)Math.Round(fadeInSeconds * SampleRate);
        var fadeOut = (int)Math.Round(fadeOutSeconds * SampleRate);
        for (var i = 0; i < Math.Min(fadeIn, Length); i++)
        {
            Samples[i] *= (float)RaisedCosine(i / (double)fadeIn);
        }
        for (var i = 0; i < Math.Min(fadeOut, Length); i++)
        {
            Samples[Length - 1 - i] *= (float)RaisedCosine(i / (double)fadeOut);
        }
    }

    private static double RaisedCosine(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);

    private void RequireSameRate(Signal other)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException($"cannot mix {other.SampleRate} Hz into {SampleRate} Hz", nameof(other));
        }
    }
}
