/*
 * Starts this tool again as real child processes on one data folder and turns what they print and
 * how they exit into figures. KillMidSave compares the last "ack N" of a killed writer with the
 * counter a fresh load gives. TwoCopies compares the "granted N" lines of the copies that exit
 * normally with the coins stored. Both let their children end before opening the folder in this
 * process, so the printed lines are complete and nothing is still writing.
 */
using System.Globalization;

namespace Skystep.Reliability;

public sealed record KillFigures(int Cycles, int AcknowledgedSaves, int Lost, int Warned)
{
    public override string ToString() =>
        $"kill -9 cycles: {Cycles}, acknowledged saves {AcknowledgedSaves}, acknowledged saves lost {Lost}, loads with a warning {Warned}";
}

public sealed record TwoCopiesFigures(int CoinsGranted, int CoinsStored, int CopiesRefused, string RefusalMessage)
{
    /// <summary>
    /// Holds only for a folder that started without coins: 500 granted and 500 stored gives 0.
    /// </summary>
    public int CoinsLost => CoinsGranted - CoinsStored;

    public override string ToString() =>
        $"two copies on one folder: {CoinsGranted} coins granted by the copies that ran, {CoinsStored} stored, {CoinsLost} lost; "
        + $"{CopiesRefused} copy refused with \"{RefusalMessage}\"";
}

/// <summary>Trials with real processes: writers killed with SIGKILL mid-save, and two copies started on one folder.</summary>
public static class ProcessTrials
{
    public static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Starts a writer, lets it save for a random moment, kills it, and checks that a fresh load holds at least the
    /// last acknowledged save, without a warning; <paramref name="cycles"/> times on one folder.
    /// </summary>
    public static KillFigures KillMidSave(string folder, int cycles, int seed = 17)
    {
        var random = new Random(seed);
        int acknowledged = 0, lost = 0, warned = 0;
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            using var writer = ChildProcess.Start(["writer", folder]);
            var waited = DateTime.UtcNow;
            // Starting the runtime takes a while, so the kill waits for the first line; without
            // this it could land before any save. Running out of time falls through to the check
            // for acks below, which throws.
            while (writer.Lines.Count == 0 && DateTime.UtcNow - waited < ChildLimit)
            {
                Thread.Sleep(1);
            }

            // The upper bound is exclusive, so this waits 0 to 39 ms. The seed repeats the delays,
            // not the exact point in a save where the kill lands.
            Thread.Sleep(random.Next(0, 40));
            // Kill also waits until the redirected output is drained, so the acks read next
            // include the last one printed.
            writer.Kill();
            var acks = writer.Lines.Where(l => l.StartsWith("ack ", StringComparison.Ordinal)).ToList();
            if (acks.Count == 0)
            {
                throw new InvalidOperationException("The writer acknowledged nothing: " + writer.Errors);
            }

            acknowledged += acks.Count;
            var last = int.Parse(acks[^1][4..], CultureInfo.InvariantCulture);
            var (counter, warnings) = StoreSnapshot.Open(folder, store => store.GetInt(StoreWriter.CounterKey));
            // A higher counter is right: with "ack 120" printed last, 121 may have been stored
            // before its ack came out, while 119 means a lost save. This counts cycles, not saves.
            if (counter < last)
            {
                lost++;
            }

            if (warnings.Count > 0)
            {
                warned++;
            }
        }

        return new KillFigures(cycles, acknowledged, lost, warned);
    }

    /// <summary>Two copies started together on one folder, granting 500 and 200 coins.</summary>
    public static TwoCopiesFigures TwoCopies(string folder)
    {
        using var first = ChildProcess.Start(["grant", folder, "500"]);
        // Gives the first copy a head start on the folder lock. Either may win it, as the exit
        // codes below decide who ran.
        Thread.Sleep(150);
        using var second = ChildProcess.Start(["grant", folder, "200"]);
        if (!first.WaitForExit(ChildLimit) || !second.WaitForExit(ChildLimit))
        {
            throw new TimeoutException("A copy did not end.");
        }

        var granted = 0;
        var refused = 0;
        var message = string.Empty;
        foreach (var copy in new[] { first, second })
        {
            // GrantCoins exits 0 after its last save and 2 when the other copy holds the folder.
            if (copy.ExitCode == 0)
            {
                granted += int.Parse(copy.Lines.Single(l => l.StartsWith("granted ", StringComparison.Ordinal))[8..], CultureInfo.InvariantCulture);
            }
            else if (copy.ExitCode == 2)
            {
                refused++;
                message = copy.Errors.Trim();
            }
        }

        var (values, _) = StoreSnapshot.Load(folder);
        return new TwoCopiesFigures(granted, values.Ints.GetValueOrDefault("userCoins"), refused, message);
    }
}
