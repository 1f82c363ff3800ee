namespace Skystep.SoundGen;

/// <summary>
/// A running phase that follows a changing frequency (sweeps and vibrato stay continuous),
/// with the waveforms the instruments are built from.
/// </summary>
internal sealed class PhaseOscillator
{
    private readonly int _sampleRate;
    private double _phase;

    public PhaseOscillator(int sampleRate, double startPhase = 0)
    {
        _sampleRate = sampleRate;
        _phase = startPhase;
    }

    /// <summary>The phase in cycles for this sample; the next call moves on by one sample at <paramref name="frequency"/>.</summary>
    public double Advance(double frequency)
    {
        var current = _phase;
        _phase += frequency / _sampleRate;
        _phase -= Math.Floor(_phase);
        return current;
    }

    public double Sine(double frequency) => Math.Sin(2 * Math.PI * Advance(frequency));

    /// <summary>
    /// A sum of harmonics with amplitude <c>weight(n)</c>, faded out towards the Nyquist limit so a
    /// sweep neither aliases nor steps as harmonics come and go.
    /// </summary>
    public double Harmonics(double frequency, int maxHarmonic, Func<int, double> weight)
    {
        var phase = Advance(frequency);
        var sum = 0.0;
        for (var n = 1; n <= maxHarmonic; n++)
        {
            var band = AliasGuard(n * frequency);
            if (band <= 0)
            {
                break;
            }
            sum += band * weight(n) * Math.Sin(2 * Math.PI * n * phase);
        }
        return sum;
    }

    /// <summary>A band-limited sawtooth, the bright buzzy tone of a toy horn.</summary>
    public double Saw(double frequency) => Harmonics(frequency, 64, n => 1.0 / n) * 0.6;

    private double AliasGuard(double partialHz)
    {
        var full = _sampleRate * 0.35;
        var none = _sampleRate * 0.45;
        if (partialHz <= full)
        {
            return 1;
        }
        return partialHz >= none ? 0 : Envelope.SmoothRise((none - partialHz) / (none - full));
    }
}
