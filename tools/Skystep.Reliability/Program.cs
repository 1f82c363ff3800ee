/*
 * Runs the trials one after another in a temporary folder and prints the figures of each as it
 * ends, or does the work of a single child when the first argument names one. ProcessTrials and
 * FullDiskTrial start this same program with those child commands, so the words and argument order
 * tested here must match what they pass. The child's return value becomes its exit code, which the
 * parent trial reads.
 */
using System.Diagnostics;
using System.Globalization;
using Skystep.Reliability;

// The reliability trials of the progress store. "run" is the long form, with its figures; the other commands are
// the children the trials start (the CI form of the trials runs from the engine's tests).
if (args.Length >= 2 && args[0] == "writer")
{
    return StoreWriter.WriteUntilKilled(args[1]);
}

if (args.Length >= 3 && args[0] == "grant")
{
    return StoreWriter.GrantCoins(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
}

if (args.Length >= 2 && args[0] == "full-disk-inside")
{
    return FullDiskTrial.Inside(args[1]);
}

if (args.Length == 0 || args[0] != "run")
{
    Console.Error.WriteLine("""
        usage: Skystep.Reliability run [--kill-cycles N] [--soak-minutes M]
          Cuts a save at every byte, flips every bit, truncates it at every length, kills a writer with SIGKILL
          N times (default 3000) mid-save, starts two copies on one folder, fills a tiny tmpfs, and then keeps
          killing writers for M minutes (default 60); prints the figures of each trial and what a save costs.
        """);
    return 2;
}

var killCycles = Option("--kill-cycles", 3000);
var soakMinutes = Option("--soak-minutes", 60);
// Each trial gets its own subfolder in here, so none loads another's saves.
var work = Directory.CreateTempSubdirectory("skystep-reliability-").FullName;
try
{
    Console.WriteLine(SaveTiming.Measure(Path.Combine(work, "timing")));
    var damage = new DamageTrials(work);
    Console.WriteLine(damage.CutWrites());
    Console.WriteLine(damage.BitFlips());
    Console.WriteLine(damage.Truncations());
    Console.WriteLine(ProcessTrials.TwoCopies(Path.Combine(work, "two-copies")));
    // A null result comes with the reason in notRun, which is printed in place of the figures.
    var fullDisk = FullDiskTrial.Run(Path.Combine(work, "tmpfs"), out var notRun);
    Console.WriteLine(fullDisk?.ToString() ?? "full disk: not run, " + notRun);
    Console.WriteLine(ProcessTrials.KillMidSave(Path.Combine(work, "kill"), killCycles));
    var soak = Stopwatch.StartNew();
    var soakFigures = new List<KillFigures>();
    // The clock is read only between batches of 50 cycles, so the soak can overrun by one batch; 0
    // minutes runs none and prints zeros.
    while (soak.Elapsed < TimeSpan.FromMinutes(soakMinutes))
    {
        // The seeds run 0, 1, 2 and so on, giving each batch its own delays, while the shared
        // folder lets the counter carry on.
        soakFigures.Add(ProcessTrials.KillMidSave(Path.Combine(work, "soak"), 50, seed: soakFigures.Count));
    }

    Console.WriteLine($"soak of {soak.Elapsed.TotalMinutes:0} min: " + new KillFigures(
        soakFigures.Sum(f => f.Cycles), soakFigures.Sum(f => f.AcknowledgedSaves), soakFigures.Sum(f => f.Lost), soakFigures.Sum(f => f.Warned)));
    return 0;
}
finally
{
    // Runs after a failed trial too. The tmpfs was mounted in the child's own namespace, so its
    // mount point is a plain folder here.
    Directory.Delete(work, recursive: true);
}

int Option(string name, int fallback)
{
    // The value is the word after the name: "--kill-cycles 200" gives 200. A missing name, or one
    // that comes last, gives the fallback; text that is no number throws.
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}
