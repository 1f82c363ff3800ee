/*
 * Builds the real home building scene without a window for each combination of page, language and
 * screen size, then measures the rectangles of the page shown. World Y grows upwards, so the check
 * walks the plates from the ribbon down to the close button, carrying the bottom edge of the last
 * one as the ceiling for the next. Text is compared with its own rectangle in layout units,
 * whereas positions are compared in world units.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>
/// The build and missions pages in both languages and in both common window sizes: every line's plate sits on the
/// board, below the title ribbon with its tails and above the close button, no two plates overlap, and every line
/// fits its plate.
/// </summary>
public sealed class HomePagesLayoutTests
{
    /// <summary>How far the ribbon's tails hang below the title caption's rectangle, in interface units.</summary>
    private const float RibbonTails = 34f;

    /// <summary>
    /// Two pages, two languages and two sizes give eight cases. Pages travel as field names because
    /// the objects exist only once the scene has loaded.
    /// </summary>
    public static TheoryData<string, string, int, int> Cases()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var page in new[] { nameof(TGHomeController.buildPage), nameof(TGHomeController.missionsWindowPage) })
        foreach (var language in new[] { "English", "Chinese" })
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920) })
            data.Add(page, language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_line_sits_between_the_ribbon_and_the_close_button_and_fits_its_plate(string pageField, string language, int width, int height)
    {
        // Size and store are fixed before anything is built, and each case starts from its own
        // empty in-memory store.
        var runner = new HeadlessRunner(GameLayout.Options() with { Store = new MemoryKeyValueStore(), ScreenWidth = width, ScreenHeight = height });
        // Set before the scene loads, so the page is built with the texts of this language.
        runner.Context.Localization.SetLanguage(language);
        GameScenes.Register(runner.Context, GameHarness.RealContent.Value);
        runner.Context.Scenes.LoadScene(HomeBuildingScene.Name);
        runner.RunFrames(1);
        var home = runner.Context.Scenes.FindObjectOfType<TGHomeController>()!;
        var page = (SceneObject)typeof(TGHomeController).GetField(pageField)!.GetValue(home)!;
        page.SetActive(true);
        runner.RunFrames(1);

        var (boardMin, boardMax) = page.FindChild("Board")!.RectTransform!.WorldCorners();
        // World units per layout unit. A board 1000 units wide that spans 500 in the world gives
        // 0.5, and the tails' 34 units then count as 17.
        var scale = (boardMax.X - boardMin.X) / page.FindChild("Board")!.RectTransform!.Size.X;
        var ribbonBottom = page.FindChild("Title")!.RectTransform!.WorldCorners().Min.Y - RibbonTails * scale;
        var buttonTop = page.FindChild("CloseButton")!.RectTransform!.WorldCorners().Max.Y;
        // Plates are recognised by their sprite among the page's direct children; the loop below
        // relies on those children being ordered from top to bottom.
        var plates = page.Children.Where(c => c.GetComponent<Image>()?.Sprite?.Name == ContentNames.RowPlate).ToList();
        // Without a minimum count, a renamed sprite would leave the loop empty and the test would
        // pass unchecked.
        Assert.True(plates.Count >= 4, $"{plates.Count} plates");

        var hint = page.FindChild("Hint");
        // Where a page has a hint, it sits between ribbon and plates, so its lower edge becomes
        // the ceiling for the first plate.
        var highest = hint is null ? ribbonBottom : hint.RectTransform!.WorldCorners().Min.Y;
        if (hint is not null)
        {
            Assert.True(hint.RectTransform!.WorldCorners().Max.Y <= ribbonBottom, "the hint is under the ribbon");
            Assert.InRange(hint.GetComponent<Text>()!.PreferredWidth, 1f, hint.RectTransform.Size.X);
        }

        var previousBottom = highest;
        foreach (var plate in plates)
        {
            var (min, max) = plate.RectTransform!.WorldCorners();
            // The 0.01 absorbs floating-point error when two plates touch.
            Assert.True(max.Y <= previousBottom + 0.01f, $"{plate.Name} reaches up to {max.Y}, over {previousBottom}");
            Assert.True(min.Y >= buttonTop, $"{plate.Name} reaches down to the close button");
            Assert.True(min.X > boardMin.X && max.X < boardMax.X, $"{plate.Name} stays on the board");
            previousBottom = min.Y;
            foreach (var line in plate.GetComponentsInChildren<Text>())
            {
                Assert.False(line.Wrap);
                // The lower bound of 1 rejects an empty text, which would otherwise fit anywhere.
                Assert.InRange(line.PreferredWidth, 1f, line.RectTransform!.Size.X);
                // Takes a line's height as 1.1 times its font size: size 40 needs a rectangle at
                // least 44 high.
                Assert.InRange(line.FontSize * 1.1f, 1f, line.RectTransform.Size.Y);
            }
        }

        runner.Dispose();
    }
}
