namespace Skystep.SoundGen;

/// <summary>
/// The one-shot effects. Each is short, starts and ends at silence, and is levelled to one loudness
/// (<see cref="Levelling.EffectLufs"/>); only the player's hop, which repeats several times a second, sits a
/// little under the rest.
/// </summary>
internal static class EffectRecipes
{
    public const int Rate = 44100;

    /// <summary>How far the hop sits under the other effects, in LU.</summary>
    public const double HopUnder = 3;

    /// <summary>The player's hop: a soft upward "boop" with a breath of air, quiet because it repeats several times a second.</summary>
    public static Signal Jump()
    {
        var clip = new Signal(Rate, 0.14);
        clip.Mix(Instruments.Blip(Rate, 330, 640, 0.07, 0.14, 0.035, octave: 0.15), 0);
        clip.Mix(Instruments.Noise(Rate, 0.06, 11, FilterOutput.LowPass, 0.7, _ => 1500, t => Envelope.Percussive(t, 0.002, 0.015)), 0, 0.25);
        return Finish(clip, fadeOut: 0.02, lufs: Levelling.EffectLufs - HopUnder);
    }

    /// <summary>A small animal's hop: a higher, lighter "pip" with a little wobble.</summary>
    public static Signal AnimalJump()
    {
        var oscillator = new PhaseOscillator(Rate);
        var clip = Signal.Render(Rate, 0.12, t =>
        {
            var hz = Envelope.Glide(t, 620, 1050, 0.05) * (1 + 0.03 * Math.Sin(2 * Math.PI * 30 * t));
            return oscillator.Harmonics(hz, 3, n => n == 1 ? 1 : 0.12 / n) * Envelope.Percussive(t, 0.003, 0.03);
        });
        return Finish(clip, fadeOut: 0.02);
    }

    /// <summary>An animal knocked off: a wood-block "bonk" on a click of a pop, then a springy "boing".</summary>
    public static Signal Hit()
    {
        var clip = new Signal(Rate, 0.34);
        var body = new PhaseOscillator(Rate);
        var knock = new PhaseOscillator(Rate);
        var bonk = Signal.Render(Rate, 0.2, t =>
        {
            var hz = Envelope.Glide(t, 780, 420, 0.05);
            var tone = body.Sine(hz) + 0.45 * knock.Sine(hz * 2.4) * Math.Exp(-t / 0.02);
            return tone * Envelope.Percussive(t, 0.001, 0.05);
        });
        clip.Mix(bonk, 0);
        clip.Mix(Instruments.Noise(Rate, 0.03, 23, FilterOutput.BandPass, 1.5, _ => 2500, t => Envelope.Percussive(t, 0.0005, 0.006)), 0, 0.6);
        var spring = new PhaseOscillator(Rate);
        var boing = Signal.Render(Rate, 0.3, t =>
        {
            var hz = Envelope.Glide(t, 170, 250, 0.25) * (1 + 0.08 * Math.Sin(2 * Math.PI * 16 * t));
            return spring.Sine(hz) * Envelope.Percussive(t, 0.01, 0.08);
        });
        clip.Mix(boing, 0.02, 0.6);
        return Finish(clip, fadeOut: 0.04);
    }

    /// <summary>A tombstone lands: a soft low thud, then a little bell.</summary>
    public static Signal Tomb()
    {
        var clip = new Signal(Rate, 0.58);
        clip.Mix(Instruments.Kick(Rate, 0.3, 120, 48, 0.08), 0);
        clip.Mix(Instruments.Noise(Rate, 0.15, 37, FilterOutput.LowPass, 0.7, _ => 350, t => Envelope.Percussive(t, 0.002, 0.04)), 0, 0.8);
        clip.Mix(Instruments.Bell(Rate, 1568, 0.5, 0.16, ratio: 1.41, index: 1.5), 0.06, 0.3);
        return Finish(clip, fadeOut: 0.05);
    }

    /// <summary>The player dies: a toy horn's "wah, waaah", the second falling with a growing wobble.</summary>
    public static Signal Fail()
    {
        var clip = new Signal(Rate, 0.84);
        clip.Mix(Wah(0.24, t => Envelope.Glide(t, 349, 330, 0.2)), 0);
        clip.Mix(Wah(0.56, t => Envelope.Glide(t, 330, 220, 0.5) * (1 + 0.03 * Math.Min(1, t / 0.3) * Math.Sin(2 * Math.PI * 6.5 * t))), 0.26);
        return Finish(clip, fadeOut: 0.04);
    }

    /// <summary>A coin: the classic bright two-note chime, a short B and a ringing E above it.</summary>
    public static Signal Coin()
    {
        var clip = new Signal(Rate, 0.43);
        clip.Mix(Chime(987.77, 0.09, t => Envelope.AttackHoldRelease(t, 0.002, 0.06, 0.025)), 0);
        clip.Mix(Chime(1318.51, 0.35, t => Envelope.Percussive(t, 0.002, 0.11)), 0.075);
        return Finish(clip, fadeOut: 0.04);
    }

    /// <summary>A purchase: a happy plucked arpeggio up a major chord, topped with a sparkle.</summary>
    public static Signal BuyDone()
    {
        var clip = new Signal(Rate, 0.72);
        double[] notes = [523.25, 659.26, 783.99, 1046.50, 1318.51];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            clip.Mix(Instruments.Pluck(Rate, notes[i], last ? 0.42 : 0.3, last ? 0.25 : 0.12), i * 0.07, last ? 0.9 : 0.7);
        }
        clip.Mix(Instruments.Bell(Rate, 2093, 0.35, 0.1, ratio: 2, index: 1), 0.33, 0.2);
        return Finish(clip, fadeOut: 0.06);
    }

    /// <summary>A window pops up: a light airy swish ending in a small pop.</summary>
    public static Signal Appear()
    {
        var clip = new Signal(Rate, 0.22);
        clip.Mix(Instruments.Noise(Rate, 0.16, 41, FilterOutput.BandPass, 1.2, t => Envelope.Glide(t, 700, 4000, 0.14), t => Envelope.Swell(t, 0.16, 0.6)), 0, 0.8);
        clip.Mix(Instruments.Blip(Rate, 500, 950, 0.03, 0.1, 0.02), 0.1, 0.7);
        return Finish(clip, fadeOut: 0.03);
    }

    /// <summary>Fever starts: a rising whoosh with a riser under it and bell sparkles climbing a pentatonic scale.</summary>
    public static Signal Fever()
    {
        const double length = 1.15;
        var clip = new Signal(Rate, length);
        clip.Mix(Instruments.Noise(Rate, 1.05, 53, FilterOutput.BandPass, 2, t => Envelope.Glide(t, 250, 5500, 0.95), t => Envelope.Swell(t, 1.05, 0.75)), 0);
        var riser = new PhaseOscillator(Rate);
        var tone = Signal.Render(Rate, 1.0, t =>
            riser.Harmonics(Envelope.Glide(t, 220, 880, 0.9), 5, n => n % 2 == 1 ? 1.0 / (n * n) : 0) * Envelope.Swell(t, 1.0, 0.8));
        clip.Mix(tone, 0, 0.25);
        double[] sparkles = [1046.50, 1174.66, 1318.51, 1567.98, 1760.00, 2093.00, 2349.32, 2637.02, 3135.96, 3520.00, 4186.01];
        var jitter = new NoiseGenerator(59);
        for (var i = 0; i < sparkles.Length; i++)
        {
            var at = 0.1 + i * 0.075 + jitter.Between(-0.015, 0.015);
            clip.Mix(Instruments.Bell(Rate, sparkles[i], 0.25, 0.06, ratio: 2, index: 1), at, 0.18);
        }
        return Finish(clip, fadeOut: 0.08);
    }

    private static Signal Wah(double length, Func<double, double> pitchAt)
    {
        var oscillator = new PhaseOscillator(Rate);
        var filter = new StateVariableFilter(Rate, 2.5);
        return Signal.Render(Rate, length, t =>
        {
            filter.Process(oscillator.Saw(pitchAt(t)), 350 + 1900 * Envelope.Swell(t, length, 0.25));
            return filter.LowPass * Envelope.AttackHoldRelease(t, 0.02, length - 0.02 - 0.12, 0.12);
        });
    }

    private static Signal Chime(double hz, double length, Func<double, double> levelAt)
    {
        var oscillator = new PhaseOscillator(Rate);
        return Signal.Render(Rate, length, t =>
            oscillator.Harmonics(hz, 5, n => n switch { 1 => 1, 2 => 0.15, 3 => 0.3, 4 => 0.05, _ => 0.12 }) * levelAt(t));
    }

    private static Signal Finish(Signal clip, double fadeOut, double lufs = Levelling.EffectLufs)
    {
        clip.FadeEdges(0.002, fadeOut);
        Levelling.ShortTermTo(clip, lufs);
        return clip;
    }
}
