namespace Skystep.Engine.Tests.UI;

/// <summary>
/// Where the real fonts are: the game's font in the repository's assets, and DejaVu Sans from Debian, whose kern
/// table exercises the kerning reader on a real file where it is installed.
/// </summary>
internal static class FontFiles
{
    public const string GameFontName = "skystep-regular";
    private const string DebianDejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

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

            throw new InvalidOperationException("Skystep.slnx was not found above the test's folder.");
        }
    }

    public static string FontFolder => Path.Combine(RepositoryRoot, "assets", "fonts");

    public static string GameFont => Path.Combine(FontFolder, GameFontName + ".ttf");

    public static string? DejaVuSans => File.Exists(DebianDejaVu) ? DebianDejaVu : null;

    public static TrueTypeFont LoadGameFont() => TrueTypeFont.Load(GameFont);
}
