/*
 * Runs the damage, process and disk trials in a temporary folder and judges the figures they
 * return. Each test writes its figures to the test output before checking them, so a failure can
 * be read from the numbers. The full-disk test carries TmpfsFact, whose constructor probes the
 * machine and sets a skip reason if the mount fails.
 */
using Skystep.Reliability;
using Xunit.Abstractions;

namespace Skystep.Engine.Tests.Reliability;

/// <summary>
/// The store under the damage an unlucky player's machine does: cut writes, flipped bits, truncations, SIGKILL
/// mid-save, two copies on one folder, a full disk. The short form of tools/Skystep.Reliability's long run.
/// </summary>
public sealed class StoreReliabilityTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Also the least number of acknowledged saves the kill test accepts, so a writer killed before
    /// it saved anything cannot pass for a store that lost nothing.
    /// </summary>
    private const int KillCycles = 25;

    /// <summary>
    /// xunit makes an instance per test, so each test gets its own folder, and Dispose removes it
    /// afterwards.
    /// </summary>
    private readonly string work = Directory.CreateTempSubdirectory("skystep-reliability-").FullName;

    [Fact]
    public void Writes_cut_at_every_byte_never_load_changed_values_silently()
    {
        var figures = new DamageTrials(work).CutWrites();
        output.WriteLine(figures.ToString());

        Assert.Equal(0, figures.SilentChanges);
        Assert.Equal(0, figures.OtherWithWarning);
        // Guards against an empty success: zero silent changes would mean little if hardly any
        // cuts had been tried.
        Assert.True(figures.Tried > 900, figures.ToString());
    }

    [Fact]
    public void Every_single_bit_flip_is_found_or_harmless()
    {
        var figures = new DamageTrials(work).BitFlips();
        output.WriteLine(figures.ToString());

        Assert.Equal(0, figures.SilentChanges);
        Assert.Equal(0, figures.OtherWithWarning);
        // Some flips may be harmless and give no warning, but more than nine tenths must be
        // noticed and recovered. The division rounds down: 1005 tries need at least 905
        // recoveries.
        Assert.True(figures.RecoveredWithWarning > figures.Tried * 9 / 10, figures.ToString());
    }

    [Fact]
    public void Every_truncation_falls_back_to_the_backup_with_a_warning()
    {
        var figures = new DamageTrials(work).Truncations();
        output.WriteLine(figures.ToString());

        Assert.Equal(figures.Tried, figures.RecoveredWithWarning);
    }

    [Fact]
    public void A_writer_killed_mid_save_never_loses_an_acknowledged_save()
    {
        var figures = ProcessTrials.KillMidSave(Path.Combine(work, "kill"), KillCycles);
        output.WriteLine(figures.ToString());

        Assert.Equal(0, figures.Lost);
        Assert.Equal(0, figures.Warned);
        Assert.True(figures.AcknowledgedSaves >= KillCycles, figures.ToString());
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_and_no_coin_is_lost()
    {
        var figures = ProcessTrials.TwoCopies(Path.Combine(work, "two"));
        output.WriteLine(figures.ToString());

        Assert.Equal(0, figures.CoinsLost);
        Assert.Equal(500, figures.CoinsStored);
        Assert.Equal(1, figures.CopiesRefused);
        Assert.StartsWith("Skystep is already running with this data folder: ", figures.RefusalMessage);
    }

    [TmpfsFact]
    public void A_full_disk_keeps_the_last_acknowledged_save_and_a_usable_backup()
    {
        var figures = FullDiskTrial.Run(Path.Combine(work, "tmpfs"), out var notRun);
        // A null result means the trial did not take place. That fails here with the reason,
        // instead of passing unnoticed.
        Assert.True(figures is not null, "not run: " + notRun);
        output.WriteLine(figures.ToString());

        Assert.True(figures.Passed, figures.ToString());
    }

    public void Dispose() => Directory.Delete(work, recursive: true);
}

/// <summary>A test that mounts a tiny tmpfs in a private namespace: skipped, with the reason, where the machine forbids it.</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    /// <summary>
    /// Static and lazy, so the probe process is started once and its answer is shared by all uses
    /// of the attribute.
    /// </summary>
    private static readonly Lazy<string?> Reason = new(Probe);

    public TmpfsFactAttribute()
    {
        if (Reason.Value is { } reason)
        {
            Skip = reason;
        }
    }

    /// <summary>
    /// Returns null when the mount works, otherwise the text shown as the skip reason.
    /// </summary>
    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "A tmpfs can be mounted on Linux only.";
        }

        try
        {
            var folder = Directory.CreateTempSubdirectory("skystep-tmpfs-probe-").FullName;
            // The mount lives in the child's own namespace and goes away with it, so the folder is
            // empty again for the non-recursive delete below.
            using var probe = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("unshare",
                ["--user", "--map-root-user", "--mount", "mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", folder])
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            // Read to the end before waiting: a child blocked on a full error pipe would never
            // exit.
            var errors = probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            Directory.Delete(folder);
            return probe.ExitCode == 0 ? null : $"This machine does not let an unprivileged user mount a tmpfs: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            // Process.Start throws this when the program cannot be started, for example because it
            // is not installed.
            return "unshare (util-linux) cannot be run here: " + exception.Message;
        }
    }
}
