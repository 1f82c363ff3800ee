using Skystep.Desktop;

namespace Skystep.FontAtlas;

/// <summary>
/// Makes the atlas of each font in a fonts folder (assets/fonts by default) for its character list, exactly as
/// the game would rasterise it at start, and writes it beside the font. tools/font/build-font.sh runs it after
/// cutting the fonts. Usage: dotnet run --project tools/Skystep.FontAtlas [-- FONTS-FOLDER]
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "fonts");
        var charset = Path.Combine(folder, "charset.txt");
        if (!File.Exists(charset))
        {
            Console.Error.WriteLine($"There is no character list at {charset}.");
            return 1;
        }

        foreach (var font in Directory.EnumerateFiles(folder, "*.ttf").Order(StringComparer.Ordinal))
        {
            FontAtlasFile.Bake(font, charset);
            Console.WriteLine($"{Path.GetFileName(FontAtlasFile.PicturePath(font))} and {Path.GetFileName(FontAtlasFile.TablePath(font))} written.");
        }

        return 0;
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Skystep.slnx")))
            {
                return dir.FullName;
            }
        }

        return Directory.GetCurrentDirectory();
    }
}
