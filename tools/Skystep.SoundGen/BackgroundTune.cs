namespace Skystep.SoundGen;

/// <summary>
/// The looping background tune: 16 bars of a bouncy I–V–vi–IV song in C major at 120 beats a
/// minute (32 s). A marimba melody over off-beat ukulele chords, a round bass and soft drums.
/// Every voice is mixed wrapped round the loop, so the tails of the last bar ring on into the
/// first and the loop has no seam.
/// </summary>
internal static class BackgroundTune
{
    public const int Rate = 22050;
    private const double Eighth = 0.25;
    private const double Bar = 8 * Eighth;

    // One bar a line, eight eighths a bar: a note, "-" to hold the one before, "." for a rest.
    private static readonly string[] Melody =
    [
        "G5 E5 G5 C6 . B5 A5 G5",
        "D5 - G5 - B5 - A5 G5",
        "E5 A5 C6 . B5 A5 G5 E5",
        "F5 - A5 - G5 - - .",
        "G5 E5 G5 C6 . D6 E6 D6",
        "B5 - G5 - D6 - B5 .",
        "A5 G5 F5 A5 G5 F5 E5 D5",
        "D5 - E5 - F5 - G5 .",
        "E5 . E5 G5 . G5 E5 C5",
        "D5 . D5 G5 . B5 A5 G5",
        "C5 . E5 A5 . C6 B5 A5",
        "A5 - G5 - F5 - E5 -",
        "E5 G5 C6 G5 E6 - C6 .",
        "D6 - B5 - G5 - B5 .",
        "C6 A5 F5 A5 C6 - A5 .",
        "B5 - A5 - G5 - D5 .",
    ];

    // The chord of each bar: its bass root and the three notes of the strum.
    private static readonly (string Root, string[] Strum)[] Chords =
    [
        ("C2", ["C4", "E4", "G4"]), ("G2", ["B3", "D4", "G4"]), ("A2", ["C4", "E4", "A4"]), ("F2", ["C4", "F4", "A4"]),
        ("C2", ["C4", "E4", "G4"]), ("G2", ["B3", "D4", "G4"]), ("F2", ["C4", "F4", "A4"]), ("G2", ["B3", "D4", "G4"]),
    ];

    public static Signal Render()
    {
        var song = new Signal(Rate, Melody.Length * Bar);
        for (var bar = 0; bar < Melody.Length; bar++)
        {
            var start = bar * Bar;
            AddMelody(song, bar, start);
            AddChords(song, Chords[bar % Chords.Length], start);
            AddDrums(song, bar, start);
        }
        Levelling.IntegratedTo(song, Levelling.MusicLufs);
        return song;
    }

    private static void AddMelody(Signal song, int bar, double start)
    {
        var steps = Melody[bar].Split(' ');
        for (var step = 0; step < steps.Length; step++)
        {
            if (steps[step] is "-" or ".")
            {
                continue;
            }
            var held = 1;
            while (step + held < steps.Length && steps[step + held] == "-")
            {
                held++;
            }
            var hz = Pitch.Hz(steps[step]);
            var at = start + step * Eighth;
            song.MixWrapped(Instruments.Mallet(Rate, hz, held * Eighth + 0.35, 0.18 + 0.12 * held), at, 0.5);
            // The second half brightens: a soft bell an octave up doubles the tune.
            if (bar >= 8)
            {
                song.MixWrapped(Instruments.Bell(Rate, hz * 2, 0.4, 0.12, ratio: 2, index: 0.8), at, 0.08);
            }
        }
    }

    private static void AddChords(Signal song, (string Root, string[] Strum) chord, double start)
    {
        var root = Pitch.Hz(chord.Root);
        (int Step, double Hz, int Length)[] bass = [(0, root, 2), (3, root, 1), (4, root * 1.5, 2), (6, root * 2, 1)];
        foreach (var (step, hz, length) in bass)
        {
            song.MixWrapped(Instruments.Bass(Rate, hz, length * Eighth - 0.02), start + step * Eighth, 0.4);
        }
        for (var offBeat = 1; offBeat < 8; offBeat += 2)
        {
            for (var note = 0; note < chord.Strum.Length; note++)
            {
                var strumDelay = note * 0.008;
                song.MixWrapped(Instruments.Pluck(Rate, Pitch.Hz(chord.Strum[note]), 0.22, 0.1), start + offBeat * Eighth + strumDelay, 0.08);
            }
        }
    }

    private static void AddDrums(Signal song, int bar, double start)
    {
        var turnaround = bar % 8 == 7;
        for (var step = 0; step < 8; step++)
        {
            var at = start + step * Eighth;
            if (step is 0 or 4)
            {
                song.MixWrapped(Instruments.Kick(Rate, 0.25, 110, 45, 0.07), at, 0.45);
            }
            if (step is 2 or 6 || (turnaround && step == 7))
            {
                var seed = (uint)(5000 + bar * 8 + step);
                song.MixWrapped(Instruments.Noise(Rate, 0.15, seed, FilterOutput.BandPass, 1, _ => 1800, t => Envelope.Percussive(t, 0.001, 0.035)), at, 0.22);
            }
            var shakerSeed = (uint)(9000 + bar * 8 + step);
            var accent = step % 2 == 1 ? 1.0 : 0.6;
            song.MixWrapped(Instruments.Noise(Rate, 0.06, shakerSeed, FilterOutput.HighPass, 0.7, _ => 6000, t => Envelope.Percussive(t, 0.002, 0.012)), at, 0.07 * accent);
        }
    }
}
