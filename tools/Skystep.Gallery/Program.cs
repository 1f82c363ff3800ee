using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>
/// Remakes docs/gallery/: store-page pictures at 1080 × 1920 from seeded, scripted window runs (the home screen,
/// a run with animals, a fever, the revive menu, the shop) and the line-up of all characters front and back, plus
/// docs/home-motion.png, frames of the home screen's opening motions, and docs/pages/, the build and missions pages
/// at 540 × 960 and 1080 × 1920.
/// Usage: dotnet run --project tools/Skystep.Gallery
/// </summary>
internal static class Program
{
    private const ulong Seed = 8;
    private static readonly (int Width, int Height) Window = (1080, 1920);

    private static int Main()
    {
        var assets = AssetsFolderLocator.Find();
        var root = Path.GetDirectoryName(assets)!;
        var docs = Path.Combine(root, "docs");
        var work = Path.Combine(Path.GetTempPath(), "skystep-gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            var content = ContentCatalogue.LoadGameAssets();
            Session[] sessions = [RunPlanner.Plan(Seed, Progress.RunStart, content), HomePlanner.Plan(Seed, Progress.Collector, Window), .. PagesPlanner.Plan(Seed)];
            using var windows = new WindowRuns(root, Window);
            windows.Build();
            var motion = new List<string>();
            foreach (var session in sessions)
            {
                foreach (var (picture, file) in windows.Play(session, work))
                {
                    if (picture.StartsWith("motion-", StringComparison.Ordinal))
                    {
                        motion.Add(file);
                    }
                    else
                    {
                        Directory.CreateDirectory(Path.Combine(docs, session.Folder));
                        File.Copy(file, Path.Combine(docs, session.Folder, picture + ".png"), overwrite: true);
                    }
                }
            }

            MotionStrip.Write(motion, Path.Combine(docs, "home-motion.png"));
            var keys = content.SpriteSet(ContentNames.CharacterFronts).Select(s => s.Name["char_front_".Length..]).ToList();
            Lineup.Write(assets, keys, Path.Combine(docs, "gallery", "lineup.png"));
            Console.WriteLine($"Pictures written to {Path.Combine(docs, "gallery")} and {Path.Combine(docs, "pages")}");
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
