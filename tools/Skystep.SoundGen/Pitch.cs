namespace Skystep.SoundGen;

/// <summary>Note names such as "C5", "F#4" or "Bb3" to equal-tempered frequencies (A4 = 440 Hz).</summary>
internal static class Pitch
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(string name)
    {
        var semitone = SemitoneOfLetter[char.ToUpperInvariant(name[0]) - 'A'];
        var octaveStart = 1;
        if (name[1] == '#')
        {
            semitone++;
            octaveStart = 2;
        }
        else if (name[1] == 'b')
        {
            semitone--;
            octaveStart = 2;
        }
        var octave = int.Parse(name.AsSpan(octaveStart), System.Globalization.CultureInfo.InvariantCulture);
        var midi = 12 * (octave + 1) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
