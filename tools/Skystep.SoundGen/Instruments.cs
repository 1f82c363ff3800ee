namespace Skystep.SoundGen;

/// <summary>The voices every clip and the tune are mixed from. Each returns a fresh sound of its own length.</summary>
internal static class Instruments
{
    /// <summary>A sine with a touch of octave that glides in pitch: hops and pops.</summary>
    public static Signal Blip(int rate, double fromHz, double toHz, double glideSeconds, double length, double decay, double octave = 0.2)
    {
        var oscillator = new PhaseOscillator(rate);
        return Signal.Render(rate, length, t =>
        {
            var phase = oscillator.Advance(Envelope.Glide(t, fromHz, toHz, glideSeconds));
            var tone = Math.Sin(2 * Math.PI * phase) + octave * Math.Sin(4 * Math.PI * phase);
            return tone * Envelope.Percussive(t, 0.004, decay);
        });
    }

    /// <summary>A marimba-like bar: the partials 1, 4 and 10 of a tuned bar, the upper ones dying fast.</summary>
    public static Signal Mallet(int rate, double hz, double length, double decay)
    {
        (double Ratio, double Level, double Decay)[] partials = [(1, 1, decay), (4, 0.22, decay * 0.22), (10, 0.06, decay * 0.08)];
        var oscillators = partials.Select(_ => new PhaseOscillator(rate)).ToArray();
        return Signal.Render(rate, length, t =>
        {
            var sum = 0.0;
            for (var i = 0; i < partials.Length; i++)
            {
                var partialHz = hz * partials[i].Ratio;
                var level = partialHz < rate * 0.45 ? partials[i].Level : 0;
                sum += level * oscillators[i].Sine(partialHz) * Math.Exp(-t / partials[i].Decay);
            }
            return sum * Envelope.SmoothRise(t / 0.002) * ReleaseTail(t, length, 0.03);
        });
    }

    /// <summary>
    /// A plucked string: harmonics falling as 1/n, each higher one dying sooner, like a ukulele;
    /// harmonics above 4 kHz are rolled off so high notes stay sweet rather than sharp.
    /// </summary>
    public static Signal Pluck(int rate, double hz, double length, double decay)
    {
        var oscillator = new PhaseOscillator(rate);
        return Signal.Render(rate, length, t =>
        {
            var tone = oscillator.Harmonics(hz, 10, n =>
                Math.Exp(-t * (1 + 0.6 * (n - 1)) / decay) / n / (1 + Math.Pow(n * hz / 4000, 2)));
            return tone * Envelope.SmoothRise(t / 0.003) * ReleaseTail(t, length, 0.03);
        });
    }

    /// <summary>A round bass note with a little second and third harmonic so it carries on small speakers.</summary>
    public static Signal Bass(int rate, double hz, double length)
    {
        var oscillator = new PhaseOscillator(rate);
        return Signal.Render(rate, length, t =>
        {
            var tone = oscillator.Harmonics(hz, 3, n => n switch { 1 => 1, 2 => 0.35, _ => 0.12 });
            var body = 0.7 + 0.3 * Math.Exp(-t / 0.12);
            return tone * body * Envelope.AttackHoldRelease(t, 0.008, length - 0.008 - 0.07, 0.07);
        });
    }

    /// <summary>A frequency-modulated bell whose brightness fades faster than its ring.</summary>
    public static Signal Bell(int rate, double hz, double length, double decay, double ratio, double index)
    {
        var carrier = new PhaseOscillator(rate);
        var modulator = new PhaseOscillator(rate);
        return Signal.Render(rate, length, t =>
        {
            var modulation = index * Math.Exp(-t / (decay * 0.4)) * modulator.Sine(hz * ratio);
            var tone = Math.Sin(2 * Math.PI * carrier.Advance(hz) + modulation);
            return tone * Envelope.Percussive(t, 0.002, decay) * ReleaseTail(t, length, 0.02);
        });
    }

    /// <summary>A soft drum: a sine that drops in pitch as it dies.</summary>
    public static Signal Kick(int rate, double length, double fromHz, double toHz, double decay)
    {
        var oscillator = new PhaseOscillator(rate);
        return Signal.Render(rate, length, t =>
            oscillator.Sine(Envelope.Glide(t, fromHz, toHz, 0.06)) * Envelope.Percussive(t, 0.002, decay) * ReleaseTail(t, length, 0.02));
    }

    /// <summary>Filtered noise with a cutoff and a level that follow time: shakers, snaps, thuds and whooshes.</summary>
    public static Signal Noise(
        int rate, double length, uint seed, FilterOutput output, double resonance,
        Func<double, double> cutoffAt, Func<double, double> levelAt)
    {
        var noise = new NoiseGenerator(seed);
        var filter = new StateVariableFilter(rate, resonance);
        return Signal.Render(rate, length, t =>
        {
            filter.Process(noise.NextSample(), cutoffAt(t));
            var filtered = output switch
            {
                FilterOutput.LowPass => filter.LowPass,
                FilterOutput.BandPass => filter.BandPass / resonance,
                _ => filter.HighPass,
            };
            return filtered * levelAt(t) * ReleaseTail(t, length, 0.01);
        });
    }

    /// <summary>1 until the last <paramref name="tail"/> seconds, then a smooth fall to 0 at the end of the voice.</summary>
    private static double ReleaseTail(double t, double length, double tail) =>
        Envelope.SmoothRise((length - t) / tail);
}
