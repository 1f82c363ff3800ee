namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// A copy of the built program in a folder of its own, whose assets can be damaged without touching the build:
/// the program's files are copied (the program finds its assets beside itself), the native libraries and each
/// asset file are linked, and a damaged file replaces its link.
/// </summary>
internal sealed class ProgramCopy : IDisposable
{
    private static readonly string[] ProgramFiles =
        ["Skystep.dll", "Skystep.deps.json", "Skystep.runtimeconfig.json", "Skystep.Engine.dll", "Skystep.Game.dll", "Raylib-cs.dll"];

    public ProgramCopy()
    {
        var built = Path.GetDirectoryName(ProgramRun.ProgramPath)!;
        Folder = Directory.CreateTempSubdirectory("skystep-copy-").FullName;
        foreach (var file in ProgramFiles)
        {
            File.Copy(Path.Combine(built, file), Path.Combine(Folder, file));
        }

        Directory.CreateSymbolicLink(Path.Combine(Folder, "runtimes"), Path.Combine(built, "runtimes"));
        var assets = Path.Combine(built, "assets");
        foreach (var file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Assets, Path.GetRelativePath(assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, file);
        }
    }

    public string Folder { get; }

    public string Assets => Path.Combine(Folder, "assets");

    public string ProgramPath => Path.Combine(Folder, "Skystep.dll");

    /// <summary>The asset's own bytes, for damage made from them.</summary>
    public byte[] Original(string asset) => File.ReadAllBytes(Path.Combine(Assets, asset));

    public void Replace(string asset, byte[] bytes)
    {
        var path = Path.Combine(Assets, asset);
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
    }

    public void Remove(string asset) => File.Delete(Path.Combine(Assets, asset));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
