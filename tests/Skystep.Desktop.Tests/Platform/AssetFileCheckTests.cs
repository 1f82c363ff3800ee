/*
 * Builds asset folders with chosen files damaged and checks which one AssetFileCheck.LoadChecked
 * names in its UnusableFileException. Each test fills its own temporary folder from the assets
 * beside the tests, through Copy and CopyAll, and puts garbage in place with Write. The order of
 * blame matters because the fonts are read alongside the catalogue, so a font's failure could
 * otherwise surface first.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop.Tests.Platform;

/// <summary>
/// The start's asset check reads the fonts beside the catalogue: what it reports must stay what a check one file
/// after another would report.
/// </summary>
public sealed class AssetFileCheckTests : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly string folder = Directory.CreateTempSubdirectory("skystep-check-").FullName;

    [Fact]
    public void A_broken_catalogue_is_reported_before_a_broken_font()
    {
        // Both manifests are whole, which leaves the texts file as the catalogue's broken part,
        // competing with the broken font.
        Copy(ContentCatalogue.SpriteManifest);
        Copy(ContentCatalogue.SoundManifest);
        Write(ContentCatalogue.TextsFile, "garbage");
        Write(Path.Combine("fonts", InterfaceParts.RegularFont + ".ttf"), "garbage");

        var problem = Assert.Throws<UnusableFileException>(() => AssetFileCheck.LoadChecked(folder, InterfaceParts.RegularFont));

        Assert.Equal(Path.Combine(folder, ContentCatalogue.TextsFile), problem.Path);
    }

    [Fact]
    public void A_broken_font_beside_a_whole_catalogue_is_reported_as_itself()
    {
        CopyAll("sprites");
        CopyAll("sounds");
        CopyAll("texts");
        CopyAll("fonts");
        // The bold font is damaged while the regular one is passed to LoadChecked, so the check
        // has to cover more than the font it is given.
        var font = Path.Combine("fonts", InterfaceParts.BoldFont + ".ttf");
        Write(font, "garbage");

        var problem = Assert.Throws<UnusableFileException>(() => AssetFileCheck.LoadChecked(folder, InterfaceParts.RegularFont));

        Assert.Equal(Path.Combine(folder, font), problem.Path);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Copy(string asset)
    {
        var target = Path.Combine(folder, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // File.Copy throws when the target exists, so an asset must be copied before Write damages
        // it, not after.
        File.Copy(Path.Combine(Assets, asset), target);
    }

    private void CopyAll(string subfolder)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, subfolder), "*", SearchOption.AllDirectories))
        {
            // The path relative to Assets keeps the subfolder, so the file lands where the check
            // looks for it.
            Copy(Path.GetRelativePath(Assets, file));
        }
    }

    private void Write(string asset, string text)
    {
        var target = Path.Combine(folder, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, text);
    }
}
