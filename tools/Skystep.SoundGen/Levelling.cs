namespace Skystep.SoundGen;

/// <summary>
/// Brings a clip to a loudness target instead of a peak: effects by their loudest short-term window, the music by
/// its integrated loudness, so every effect sounds about as loud as the next and the music sits under them. A
/// true-peak ceiling wins over the target: a spiky clip ends a little quieter rather than clipping.
/// </summary>
internal static class Levelling
{
    /// <summary>Where every effect's loudest short-term window sits.</summary>
    public const double EffectLufs = -16;

    /// <summary>The music's integrated loudness: 6 LU under the effects, a bed under them.</summary>
    public const double MusicLufs = -22;

    /// <summary>No clip's true peak goes above this.</summary>
    public const double CeilingDbtp = -1.5;

    public static void ShortTermTo(Signal clip, double lufs) => Apply(clip, lufs - Loudness.Of(clip).ShortTermMaxLufs);

    public static void IntegratedTo(Signal clip, double lufs) => Apply(clip, lufs - Loudness.Of(clip).IntegratedLufs);

    private static void Apply(Signal clip, double gainDecibels)
    {
        clip.Gain(gainDecibels);
        var excess = TruePeak.Of(clip) - CeilingDbtp;
        if (excess > 0)
        {
            clip.Gain(-excess);
        }
    }
}
