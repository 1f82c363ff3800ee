namespace Skystep.SoundGen;

/// <summary>Amplitude and pitch curves over time, all smooth so nothing clicks.</summary>
internal static class Envelope
{
    /// <summary>A quick smooth rise, then an exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Percussive(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? SmoothRise(t / attack) : Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises over <paramref name="attack"/>, holds, then falls to silence over <paramref name="release"/>.</summary>
    public static double AttackHoldRelease(double t, double attack, double hold, double release)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < attack)
        {
            return SmoothRise(t / attack);
        }
        var fall = t - attack - hold;
        if (fall <= 0)
        {
            return 1;
        }
        return fall >= release ? 0 : SmoothRise(1 - fall / release);
    }

    /// <summary>A bump that rises from 0 to 1 at <paramref name="peakAt"/> (a fraction of the length) and falls back to 0.</summary>
    public static double Swell(double t, double length, double peakAt)
    {
        var x = Math.Clamp(t / length, 0, 1);
        return x < peakAt ? SmoothRise(x / peakAt) : SmoothRise((1 - x) / (1 - peakAt));
    }

    /// <summary>An exponential glide of a frequency from <paramref name="from"/> to <paramref name="to"/>, then held.</summary>
    public static double Glide(double t, double from, double to, double seconds)
    {
        var x = Math.Clamp(t / seconds, 0, 1);
        return from * Math.Pow(to / from, x);
    }

    /// <summary>0 at 0, 1 at 1, flat at both ends.</summary>
    public static double SmoothRise(double x)
    {
        var clamped = Math.Clamp(x, 0, 1);
        return 0.5 - 0.5 * Math.Cos(Math.PI * clamped);
    }
}
