using Skystep.Engine;

namespace Skystep.Reliability;

/// <summary>How one kind of damage went, over every case tried.</summary>
public sealed record DamageFigures(string Trial, int Tried, int Intact, int RecoveredWithWarning, int OtherWithWarning, int SilentChanges)
{
    public override string ToString() =>
        $"{Trial}: {Tried} tried, {Intact} loaded the saved values, {RecoveredWithWarning} loaded the backup with a warning, "
        + $"{OtherWithWarning} started afresh with a warning, {SilentChanges} loaded changed values without a warning";
}

/// <summary>
/// Damage done to a save on disk, case by case: writes cut at every byte, every single-bit flip, every truncation.
/// A case passes when the load gives the saved values, or says (one warning) that it fell back; a load that gives
/// other values and says nothing is the failure counted as a silent change.
/// </summary>
public sealed class DamageTrials(string workFolder)
{
    private const string Main = "progress.json";
    private const string Backup = "progress.json.bak";

    /// <summary>A save of <see cref="StoreSnapshot.After"/> cut at each byte, in each file a save writes.</summary>
    public DamageFigures CutWrites()
    {
        var (before, after) = SaveBytes();
        var figures = new Tally("cut writes");
        for (var cut = 0; cut < after.Length; cut++)
        {
            // Cut while the backup's temporary file was written, or the main file's: the old files stay whole.
            figures.Add(Judge(new() { [Main] = before, [Backup] = before, [AtomicFile.TemporaryPathOf(Backup)] = after[..cut] }, silentlyFine: true));
            figures.Add(Judge(new() { [Main] = before, [Backup] = before, [AtomicFile.TemporaryPathOf(Main)] = after[..cut] }, silentlyFine: true));

            // A file system that tears the renamed file itself: the damage must be found.
            figures.Add(Judge(new() { [Main] = after[..cut], [Backup] = before }, silentlyFine: false));
        }

        return figures.Result();
    }

    public DamageFigures BitFlips()
    {
        var (before, after) = SaveBytes();
        var figures = new Tally("single-bit flips");
        for (var bit = 0; bit < after.Length * 8; bit++)
        {
            var flipped = (byte[])after.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            figures.Add(Judge(new() { [Main] = flipped, [Backup] = before }, silentlyFine: false));
        }

        return figures.Result();
    }

    public DamageFigures Truncations()
    {
        var (before, after) = SaveBytes();
        var figures = new Tally("truncations");
        for (var length = 0; length < after.Length; length++)
        {
            figures.Add(Judge(new() { [Main] = after[..length], [Backup] = before }, silentlyFine: false));
        }

        return figures.Result();
    }

    /// <summary>The bytes of the two states as the store writes them: the main file after the second save and its backup.</summary>
    private (byte[] Before, byte[] After) SaveBytes()
    {
        var folder = Fresh("save");
        byte[] before;
        using (new HeadlessRunner(new EngineOptions { LogSinks = [new MemoryLogSink()] }))
        {
            var store = new FileKeyValueStore(folder);
            StoreSnapshot.Before.WriteTo(store);
            before = File.ReadAllBytes(Path.Combine(folder, Main));
            StoreSnapshot.After.WriteTo(store);
        }

        var after = File.ReadAllBytes(Path.Combine(folder, Main));
        Directory.Delete(folder, recursive: true);
        return (before, after);
    }

    /// <summary>
    /// Loads a folder holding exactly <paramref name="files"/>. With <paramref name="silentlyFine"/> the save was
    /// never acknowledged, so the older state loading without a word is right too.
    /// </summary>
    private Verdict Judge(Dictionary<string, byte[]> files, bool silentlyFine)
    {
        var folder = Fresh("case");
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }

        var (values, warnings) = StoreSnapshot.Load(folder);
        Directory.Delete(folder, recursive: true);
        if (values.Matches(StoreSnapshot.After) || (silentlyFine && values.Matches(StoreSnapshot.Before) && warnings.Count == 0))
        {
            return Verdict.Intact;
        }

        if (warnings.Count == 0)
        {
            return Verdict.Silent;
        }

        return values.Matches(StoreSnapshot.Before) ? Verdict.Recovered : Verdict.Other;
    }

    private string Fresh(string name)
    {
        var folder = Path.Combine(workFolder, name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        return folder;
    }

    private enum Verdict
    {
        Intact,
        Recovered,
        Other,
        Silent,
    }

    private sealed class Tally(string trial)
    {
        private readonly int[] counts = new int[4];

        public void Add(Verdict verdict) => counts[(int)verdict]++;

        public DamageFigures Result() => new(trial, counts.Sum(), counts[0], counts[1], counts[2], counts[3]);
    }
}
