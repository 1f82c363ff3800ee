namespace Skystep.SoundGen;

/// <summary>
/// A two-pole state-variable filter (the trapezoidal form, stable at any cutoff) whose cutoff may
/// change every sample: the whooshes and the "wah" are sweeps of it.
/// </summary>
internal sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    private readonly double _damping;
    private double _low;
    private double _band;

    /// <param name="resonance">Q of the filter; 0.707 is flat, higher rings at the cutoff.</param>
    public StateVariableFilter(int sampleRate, double resonance)
    {
        _sampleRate = sampleRate;
        _damping = 1 / resonance;
    }

    public double LowPass { get; private set; }

    public double BandPass { get; private set; }

    public double HighPass { get; private set; }

    public void Process(double input, double cutoffHz)
    {
        var cutoff = Math.Clamp(cutoffHz, 10, _sampleRate * 0.45);
        var g = Math.Tan(Math.PI * cutoff / _sampleRate);
        var high = (input - (_damping + g) * _band - _low) / (1 + _damping * g + g * g);
        var band = g * high + _band;
        var low = g * band + _low;
        _band = g * high + band;
        _low = g * band + low;
        HighPass = high;
        BandPass = band;
        LowPass = low;
    }
}
