namespace Skystep.SoundGen;

/// <summary>Which output of the state-variable filter a noise voice takes.</summary>
internal enum FilterOutput
{
    LowPass,
    BandPass,
    HighPass,
}
