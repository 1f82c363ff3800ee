namespace Skystep.Engine.Tests.UI;

/// <summary>
/// Where the real fonts are: the game's font in the repository's assets, else the Debian package it is cut from
/// (same glyph metrics), and DejaVu Sans, whose kern table exercises the kerning reader on a real file.
/// </summary>
internal static class FontFiles
{
    public const string GameFontName = "skystep-regular";
    private const string DebianWenKai = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf";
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

    /// <summary>The game's font, or null when neither it nor the Debian LXGW WenKai it comes from is present.</summary>
    public static string? GameFont =>
        FirstExisting(Path.Combine(RepositoryRoot, "assets", "fonts", GameFontName + ".ttf"), DebianWenKai);

    public static string? DejaVuSans => FirstExisting(DebianDejaVu);

    public static TrueTypeFont LoadGameFont() => TrueTypeFont.Load(GameFont!);

    private static string? FirstExisting(params string[] paths) => paths.FirstOrDefault(File.Exists);
}
