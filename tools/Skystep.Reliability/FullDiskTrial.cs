using System.Globalization;
using Skystep.Engine;

namespace Skystep.Reliability;

public sealed record FullDiskFigures(int SavesAcknowledged, int SavesFailed, int FailuresSignalled, bool ReloadMatches, bool BackupLoads, string Note)
{
    /// <summary>The store signals the first failure of a run of them, so the player is told once.</summary>
    public bool Passed => SavesFailed > 0 && FailuresSignalled >= 1 && ReloadMatches && BackupLoads;

    public override string ToString() =>
        $"full disk: {SavesAcknowledged} saves acknowledged, {SavesFailed} failed (signalled to the game {FailuresSignalled} time{(FailuresSignalled == 1 ? string.Empty : "s")}), "
        + $"reload {(ReloadMatches ? "held the last acknowledged save" : "LOST it")}, backup {(BackupLoads ? "loads" : "DOES NOT load")}{Note}";
}

/// <summary>
/// Saves on a tiny tmpfs until the disk is full, then checks that the last acknowledged save and a usable backup
/// survive. Mounting needs a private mount namespace: "unshare --user --map-root-user --mount", where the machine
/// allows it; where it does not, the trial says why and is not run.
/// </summary>
public static class FullDiskTrial
{
    public const int TmpfsKilobytes = 64;

    /// <summary>Runs the trial in a child under unshare; null with the reason where no tmpfs can be mounted.</summary>
    public static FullDiskFigures? Run(string mountPoint, out string? notRunBecause)
    {
        notRunBecause = null;
        if (!OperatingSystem.IsLinux())
        {
            notRunBecause = "mounting a tmpfs needs Linux";
            return null;
        }

        Directory.CreateDirectory(mountPoint);
        var script = $"mount -t tmpfs -o size={TmpfsKilobytes}k tmpfs \"$1\" || exit 97; shift; exec \"$@\"";
        using var child = ChildProcess.Start(["--user", "--map-root-user", "--mount", "sh", "-c", script, "sh", mountPoint, "dotnet", ChildProcess.ToolPath, "full-disk-inside", mountPoint], "unshare");
        if (!child.WaitForExit(ProcessTrials.ChildLimit))
        {
            child.Kill();
            throw new TimeoutException("The full-disk trial did not end.");
        }

        if (child.ExitCode is 97 or 1 && child.Lines.Count == 0)
        {
            notRunBecause = "this machine does not let an unprivileged user mount a tmpfs (unshare: " + child.Errors.Trim() + ")";
            return null;
        }

        var line = child.Lines.LastOrDefault(l => l.StartsWith("figures ", StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"The full-disk trial printed no figures (exit {child.ExitCode}): {child.Errors}");
        var parts = line[8..].Split(' ');
        return new FullDiskFigures(Int(parts[0]), Int(parts[1]), Int(parts[2]), parts[3] == "1", parts[4] == "1", string.Empty);
    }

    /// <summary>The trial itself, inside the namespace where <paramref name="folder"/> is the tiny tmpfs.</summary>
    public static int Inside(string folder)
    {
        using var runner = new HeadlessRunner(new EngineOptions { LogSinks = [new MemoryLogSink()] });
        var store = new FileKeyValueStore(folder);
        var failures = 0;
        store.WriteFailed += _ => failures++;
        int acknowledged = 0, failed = 0;
        var onDisk = (Coins: 0, Padding: string.Empty);
        for (var i = 1; i <= 400 && failed < 20; i++)
        {
            // Each save grows, so the disk fills within a few dozen saves; the key a player cares about changes too.
            Save(() => store.SetInt("userCoins", i));
            Save(() => store.SetString("padding", new string((char)('a' + (i % 26)), i * 200)));
        }

        void Save(Action change)
        {
            change();
            if (!store.LastWriteFailed)
            {
                acknowledged++;
                onDisk = (store.GetInt("userCoins"), store.GetString("padding"));
            }
            else
            {
                failed++;
            }
        }

        var reloaded = StoreSnapshot.Open(folder, s => (Coins: s.GetInt("userCoins"), Padding: s.GetString("padding"))).Value;
        var reloadMatches = reloaded == onDisk;
        var backupBytes = File.ReadAllBytes(store.BackupPath);
        File.Delete(store.FilePath);
        var (_, backupWarnings) = StoreSnapshot.Open(folder, s => s.GetInt("userCoins"));
        var backupLoads = backupBytes.Length > 0 && !backupWarnings.Any(w => w.Contains("damaged", StringComparison.Ordinal));
        Console.Out.WriteLine(string.Join(' ', "figures", acknowledged, failed, failures, reloadMatches ? 1 : 0, backupLoads ? 1 : 0));
        return 0;
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
