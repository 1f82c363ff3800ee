using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>
/// The home-building scene's two pages, each opened by its button, in a 540 × 960 and a 1080 × 1920 window: the
/// pictures that show every line below the ribbon and on its board at both sizes.
/// </summary>
internal static class PagesPlanner
{
    private const long Tap = 60, Shot = 100;

    private static readonly (string Page, string Button)[] Pages = [("missions", "UI/MissionsButton"), ("build", "UI/BuildButton")];

    public static IEnumerable<Session> Plan(ulong seed)
    {
        foreach (var window in new[] { (540, 960), (1080, 1920) })
        foreach (var (page, button) in Pages)
        {
            var name = $"{page}-{window.Item1}x{window.Item2}";
            yield return new Session(name, seed, Progress.RunStart, [InterfacePoint.TapLine(Tap, HomeBuildingScene.Name, button, window)], [(name, Shot)])
            {
                Scene = HomeBuildingScene.Name,
                Window = window,
                Folder = "pages",
            };
        }
    }
}
