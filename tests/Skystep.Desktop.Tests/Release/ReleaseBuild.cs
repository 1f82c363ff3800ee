using System.Formats.Tar;
using System.IO.Compression;
using Skystep.Desktop.Tests.EndToEnd;
using Skystep.Game;

namespace Skystep.Desktop.Tests.Release;

/// <summary>
/// The players' archives, built once for the release tests by tools/release.sh into a folder of their own, with
/// the Linux x64 one unpacked where a player with an unusual folder name would put it: a space and a non-ASCII letter.
/// </summary>
public sealed class ReleaseBuild : IDisposable
{
    public static readonly string[] Runtimes = ["linux-x64", "linux-arm64", "win-x64", "osx-x64", "osx-arm64"];

    public ReleaseBuild()
    {
        if (ReleaseFactAttribute.SkipReason is not null)
        {
            return;
        }

        Directory.CreateDirectory(Root);
        var script = Path.Combine(RepositoryRoot, "tools", "release.sh");
        // The test host's own MSBuild settings must not leak into the release's builds.
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => name.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase) || name.StartsWith("VSTEST", StringComparison.Ordinal)
                           || name == "DOTNET_HOST_PATH")
            .ToDictionary(name => name, _ => (string?)null);
        BuildResult = ProgramRun.Execute("bash", [script, "--out", Archives, GameVersion.Version], environment, RepositoryRoot, TimeSpan.FromMinutes(20));
        if (BuildResult.ExitCode != 0)
        {
            return;
        }

        Directory.CreateDirectory(Unpacked);
        using (var archive = new GZipStream(File.OpenRead(ArchivePath("linux-x64")), CompressionMode.Decompress))
        {
            TarFile.ExtractToDirectory(archive, Unpacked, overwriteFiles: false);
        }
    }

    /// <summary>Everything the tests make, in one folder whose name has a space and a non-ASCII letter.</summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "skystep release Zoë " + Guid.NewGuid().ToString("N")[..8]);

    public string Archives => Path.Combine(Root, "archives");

    public string Unpacked => Path.Combine(Root, "Spiele für Zoë");

    /// <summary>The unpacked game's folder (the archive's one top folder).</summary>
    public string GameFolder => Path.Combine(Unpacked, FolderName("linux-x64"));

    private ProgramRun.Result? BuildResult { get; }

    public static string FolderName(string runtime) => $"Skystep-{GameVersion.Version}-{runtime}";

    public string ArchivePath(string runtime) =>
        Path.Combine(Archives, FolderName(runtime) + (runtime.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip"));

    public void AssertBuilt()
    {
        Assert.NotNull(BuildResult);
        Assert.True(BuildResult.ExitCode == 0, $"tools/release.sh failed ({BuildResult.ExitCode}):\n{BuildResult.Output}\n{BuildResult.Errors}");
    }

    /// <summary>The text of one file inside a .zip archive.</summary>
    public string ZipText(string runtime, string entry)
    {
        using var zip = ZipFile.OpenRead(ArchivePath(runtime));
        using var reader = new StreamReader((zip.GetEntry(FolderName(runtime) + "/" + entry) ?? throw new FileNotFoundException(entry)).Open());
        return reader.ReadToEnd();
    }

    /// <summary>Every entry of an archive, folders ending in '/', with whether it may be run.</summary>
    public IReadOnlyDictionary<string, bool> Entries(string runtime)
    {
        var path = ArchivePath(runtime);
        var entries = new Dictionary<string, bool>(StringComparer.Ordinal);
        if (path.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(path);
            foreach (var entry in zip.Entries)
            {
                // Info-ZIP keeps the Unix mode in the upper half of the external attributes.
                entries[entry.FullName] = ((entry.ExternalAttributes >> 16) & 0b001_000_000) != 0;
            }

            return entries;
        }

        using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            var name = entry.EntryType == TarEntryType.Directory && !entry.Name.EndsWith('/') ? entry.Name + "/" : entry.Name;
            entries[name] = entry.Mode.HasFlag(UnixFileMode.UserExecute) && entry.EntryType != TarEntryType.Directory;
        }

        return entries;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }

    public static string RepositoryRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Skystep.slnx")))
                {
                    return folder.FullName;
                }
            }

            throw new DirectoryNotFoundException("The tests run outside the repository: no Skystep.slnx above " + AppContext.BaseDirectory);
        }
    }
}
