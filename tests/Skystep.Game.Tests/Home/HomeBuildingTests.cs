/*
 * Runs the home-building scene on a headless runner and drives it by scripted taps and keys or by
 * calling StartGameTapped. The constructor loads the scene and keeps its controller, through which
 * the tests reach the pages, the window stack and the character. Leaving the scene means a walk of
 * three legs, after which the game scene becomes the active one.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The home-building scene: its farm island, its two pages, and the walk to the stairs that loads the game.</summary>
public sealed class HomeBuildingTests : IDisposable
{
    private readonly HeadlessRunner runner = new(GameLayout.Options() with { Seed = 3, Store = new MemoryKeyValueStore() });
    private readonly TGHomeController home;

    /// <summary>
    /// The order matters: scenes are registered before one is loaded by name, and a frame runs
    /// before the controller is looked up.
    /// </summary>
    public HomeBuildingTests()
    {
        GameScenes.Register(runner.Context, GameHarness.RealContent.Value);
        runner.Context.Scenes.LoadScene(HomeBuildingScene.Name);
        runner.RunFrames(1);
        home = runner.Context.Scenes.FindObjectOfType<TGHomeController>()!;
    }

    [Fact]
    public void The_scene_holds_the_island_with_the_character_at_the_start_of_its_path_and_the_window_stack_beside_the_controller()
    {
        Assert.Same(home.GetComponent<ROWindowsHelper>(), home.windowHelper);
        Assert.Equal(HomeIslandBuilder.FeetAt(2, 0), home.player.Transform.Position);
        var island = runner.Context.Scenes.ActiveScene!.Find("Island")!;
        Assert.True(island.ChildCount > 25);
        Assert.False(home.buildPage.ActiveSelf);
        Assert.False(home.missionsWindowPage.ActiveSelf);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the page is named by its field and fetched by
    /// reflection. GetField finds public fields only; turning one into a property would make this
    /// lookup return null.
    /// </summary>
    [Theory]
    [InlineData("BuildButton", nameof(TGHomeController.buildPage))]
    [InlineData("MissionsButton", nameof(TGHomeController.missionsWindowPage))]
    public void A_page_opens_at_order_thirty_over_a_black_layer_and_its_close_button_hides_it(string button, string pageField)
    {
        var page = (SceneObject)typeof(TGHomeController).GetField(pageField)!.GetValue(home)!;

        Tap(runner.Context.Scenes.ActiveScene!.Find("UI/" + button)!);
        Assert.True(page.ActiveSelf);
        Assert.Equal(30, page.GetComponent<Canvas>()!.SortingOrder);
        Assert.Single(home.windowHelper.blackLayers);

        Tap(page.FindChild("CloseButton")!);
        Assert.False(page.ActiveSelf);
        Assert.Empty(home.windowHelper.blackLayers);
    }

    /// <summary>
    /// Escape does one thing at a time: with a page open it only closes the page. The second press
    /// starts the walk of 3 × 0.4 = 1.2 s, which the 1.5 s wait covers.
    /// </summary>
    [Fact]
    public void Escape_closes_the_open_page_and_then_walks_back_to_the_game()
    {
        Tap(runner.Context.Scenes.ActiveScene!.Find("UI/BuildButton")!);
        Assert.True(home.buildPage.ActiveSelf);

        PressKey(Key.Escape);
        Assert.False(home.buildPage.ActiveSelf);
        Assert.Equal(HomeBuildingScene.Name, runner.Context.Scenes.ActiveSceneName);

        PressKey(Key.Escape);
        runner.RunSeconds(1.5f);
        Assert.Equal(GameScene.Name, runner.Context.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Start is called twice before a frame runs, and the timings below must still be those of a
    /// single walk: one point every 0.4 s, with the scene unchanged until the last is reached.
    /// </summary>
    [Fact]
    public void Start_walks_the_character_through_the_three_points_four_tenths_each_then_loads_the_game()
    {
        home.StartGameTapped();
        home.StartGameTapped();
        var walker = home.player.Transform;

        runner.RunSeconds(0.4f);
        AssertNear(TGHomeController.WalkPoints[0], walker.Position);
        runner.RunSeconds(0.4f);
        AssertNear(TGHomeController.WalkPoints[1], walker.Position);
        Assert.Equal(HomeBuildingScene.Name, runner.Context.Scenes.ActiveSceneName);
        runner.RunSeconds(0.4f);
        AssertNear(TGHomeController.WalkPoints[2], walker.Position);
        runner.RunFrames(3);

        Assert.Equal(GameScene.Name, runner.Context.Scenes.ActiveSceneName);
        Assert.NotNull(runner.Context.Scenes.FindObjectOfType<TGGameController>());
    }

    /// <summary>
    /// Allows 0.02 of slack, because time moves in whole frames and a sample may fall slightly off
    /// the end of a leg.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not at {expected}");

    private void PressKey(Key key)
    {
        runner.Script.TapKey(runner.NextFrame, key);
        runner.RunFrames(2);
    }

    /// <summary>
    /// Aims at the centre of the target's corners and converts it from interface to screen
    /// coordinates through the root UI canvas. Two frames run so that both the press and the
    /// release are handled before the caller checks anything.
    /// </summary>
    private void Tap(SceneObject target)
    {
        var (min, max) = target.RectTransform!.WorldCorners();
        var root = runner.Context.Scenes.ActiveScene!.Find("UI")!.GetComponent<Canvas>()!;
        runner.Script.Tap(runner.NextFrame, root.InterfaceToScreenPoint(new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f)));
        runner.RunFrames(2);
    }

    public void Dispose()
    {
        runner.Dispose();
    }
}
