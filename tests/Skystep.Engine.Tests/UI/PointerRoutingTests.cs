/*
 * Checks which element a pointer event reaches, and in which frame, on the path from scripted
 * input to button clicks. A test places buttons or images in a UiScene, scripts presses, moves or
 * taps, and runs frames; the buttons add their names to a list, whose content and order are then
 * compared. Positions are interface units from the centre of the root, and ScreenPoint turns them
 * into the positions the script takes. The last test drives a UiEvent on a bare runner instead.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Half of this is 150 × 100, so a button at (0, −500) covers x from −150 to 150 and y from
    /// −600 to −400; the tap points below are chosen against these edges.
    /// </summary>
    private static readonly Vector2 Size = new(300f, 200f);

    [Fact]
    public void A_tap_clicks_the_button_under_it_once_and_a_tap_elsewhere_clicks_nothing()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.AddButton("play", new Vector2(0f, -500f), Size, clicks);

        ui.Tap(new Vector2(140f, -420f));
        ui.Tap(new Vector2(160f, -500f));

        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void Clicks_pressed_and_released_inside_one_frame_each_click_where_they_landed_in_order()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.AddButton("play", new Vector2(0f, -500f), Size, clicks);
        ui.AddButton("shop", new Vector2(0f, 0f), Size, clicks);
        // The three taps are queued for one and the same frame before it runs, so reading just the
        // pointer's last state in that frame would lose clicks or their order.
        var frame = ui.Runner.NextFrame;
        ui.Script.QuickTap(frame, ui.ScreenPoint(new Vector2(0f, 0f)));
        ui.Script.QuickTap(frame, ui.ScreenPoint(new Vector2(0f, -500f)));
        ui.Script.QuickTap(frame, ui.ScreenPoint(new Vector2(0f, 0f)));

        ui.Runner.RunFrames(1);

        Assert.Equal(["shop", "play", "shop"], clicks);
    }

    [Fact]
    public void A_tap_area_hears_the_press_in_the_frame_it_lands_and_the_click_only_on_release()
    {
        using var ui = new UiScene();
        var events = new List<string>();
        var right = ui.AddButton("right", new Vector2(310f, 0f), new Vector2(620f, 2280f), events);
        right.OnPress.AddListener(() => events.Add("press"));
        ui.Script.PressPointer(ui.Runner.NextFrame, ui.ScreenPoint(new Vector2(400f, -900f)));

        ui.Runner.RunFrames(1);
        // A copy is needed, because the listeners go on adding to the same list when the release
        // comes.
        var afterPress = events.ToArray();
        ui.Script.ReleasePointer(ui.Runner.NextFrame, ui.ScreenPoint(new Vector2(400f, -900f)));
        ui.Runner.RunFrames(1);

        Assert.Equal(["press"], afterPress);
        Assert.Equal(["press", "right"], events);
    }

    [Theory]
    [InlineData("later sibling", 0, 0, "top")]
    [InlineData("higher layer first in the tree", 20, 10, "bottom")]
    [InlineData("lower layer later in the tree", 10, 20, "top")]
    [InlineData("same layer order: tree order decides", 10, 10, "top")]
    public void Overlapping_buttons_send_the_click_to_the_one_drawn_on_top(string why, int bottomOrder, int topOrder, string expected)
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        // An order of 0 in the test data stands for no layer of its own: the button then goes
        // straight under the root.
        var bottomParent = bottomOrder == 0 ? ui.Root : ui.AddLayer("bottom layer", bottomOrder);
        var topParent = topOrder == 0 ? ui.Root : ui.AddLayer("top layer", topOrder);
        ui.AddButton("bottom", Vector2.Zero, Size, clicks, bottomParent);
        ui.AddButton("top", new Vector2(50f, 0f), Size, clicks, topParent);

        // The bottom button covers x from −150 to 150 and the top one from −100 to 200, so (60,
        // 10) lies on both and the drawing order has to decide.
        ui.Tap(new Vector2(60f, 10f));

        Assert.True(clicks.SequenceEqual([expected]), why);
    }

    [Theory]
    [InlineData("not interactable", false)]
    [InlineData("in a group that is not interactable", false)]
    [InlineData("disabled", true)]
    [InlineData("inactive", true)]
    [InlineData("not a raycast target", true)]
    [InlineData("in a group that blocks no raycasts", true)]
    public void A_button_that_cannot_take_the_click_absorbs_it_or_lets_it_through(string state, bool reachesBelow)
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.AddButton("below", Vector2.Zero, Size, clicks);
        var top = ui.AddButton("top", Vector2.Zero, Size, clicks);
        switch (state)
        {
            case "not interactable":
                // It stays a raycast target, so it takes the hit and the button below hears
                // nothing.
                top.Interactable = false;
                break;
            case "in a group that is not interactable":
                top.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "disabled":
                top.Enabled = false;
                // The graphic goes with the button, since an enabled raycast target could still
                // catch the hit.
                top.Graphic!.Enabled = false;
                break;
            case "inactive":
                top.SceneObject.SetActive(false);
                break;
            case "not a raycast target":
                top.Graphic!.RaycastTarget = false;
                break;
            case "in a group that blocks no raycasts":
                top.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
        }

        ui.Tap(Vector2.Zero);

        Assert.Equal(reachesBelow ? ["below"] : [], clicks);
    }

    [Fact]
    public void A_label_inside_a_button_passes_its_hit_to_the_button()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var button = ui.AddButton("buy", Vector2.Zero, Size, clicks);
        UiScene.Rect(button.SceneObject, "label", Vector2.Zero, new Vector2(100f, 60f)).AddComponent<Text>();

        // The point lies inside the label's 100 × 60, so the hit lands on the text first and the
        // click has to be found on its parent.
        ui.Tap(new Vector2(10f, 5f));

        Assert.Equal(["buy"], clicks);
    }

    [Fact]
    public void A_release_away_from_the_pressed_button_does_not_click_it()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.AddButton("a", new Vector2(-300f, 0f), Size, clicks);
        ui.AddButton("b", new Vector2(300f, 0f), Size, clicks);

        ui.Drag(new Vector2(-300f, 0f), new Vector2(300f, 0f));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_rotated_button_is_hit_inside_its_turned_rectangle_only()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var button = ui.AddButton("turned", Vector2.Zero, new Vector2(400f, 40f), clicks);
        // The turn makes the hit area 40 wide and 400 high. (150, 0) would be inside the unturned
        // shape and (0, 150) outside it, so a hit test against the unturned rectangle would fail
        // both checks.
        button.Transform.LocalRotationZ = 90f;

        ui.Tap(new Vector2(150f, 0f));
        Assert.Empty(clicks);

        ui.Tap(new Vector2(0f, 150f));
        Assert.Equal(["turned"], clicks);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_raycast_target()
    {
        using var ui = new UiScene();
        ui.AddImage("panel", new Vector2(0f, 600f), Size);
        ui.AddImage("decoration", new Vector2(0f, -600f), Size).RaycastTarget = false;
        // The stretched picture covers the points tested, but its canvas is drawn behind the
        // world, so it must not count as interface under the pointer.
        var sky = UiScene.Rect(ui.Root, "sky", Vector2.Zero, Vector2.Zero);
        sky.RectTransform!.Stretch();
        var behind = sky.AddComponent<Canvas>();
        behind.OverrideSorting = true;
        behind.DrawBehindWorld = true;
        sky.AddChild("picture", isRect: true).AddComponent<Image>().RectTransform!.Stretch();

        bool OverAt(Vector2 point)
        {
            // The move takes effect in the next frame, so that frame has to run before the answer
            // is read.
            ui.Script.MovePointer(ui.Runner.NextFrame, ui.ScreenPoint(point));
            ui.Runner.RunFrames(1);
            return ui.Events.IsPointerOverInterface;
        }

        Assert.True(OverAt(new Vector2(0f, 600f)));
        Assert.False(OverAt(new Vector2(0f, -600f)));
        Assert.False(OverAt(Vector2.Zero));
        Assert.Same(EventSystem.Current, ui.Events);
    }

    [Fact]
    public void Without_pointer_input_a_frame_still_answers_for_the_interface_as_it_stands()
    {
        using var ui = new UiScene();
        var panel = ui.AddImage("panel", new Vector2(0f, 600f), Size);
        ui.Script.MovePointer(ui.Runner.NextFrame, ui.ScreenPoint(new Vector2(0f, 600f)));
        ui.Runner.RunFrames(1);
        Assert.True(ui.Events.IsPointerOverInterface);

        // The pointer stands still: the panel going away, or coming back, is seen all the same.
        panel.SceneObject.SetActive(false);
        ui.Runner.RunFrames(1);
        Assert.False(ui.Events.IsPointerOverInterface);
        Assert.Null(ui.Events.Raycast(ui.ScreenPoint(new Vector2(0f, 600f))));

        panel.SceneObject.SetActive(true);
        ui.Runner.RunFrames(1);
        Assert.Same(panel, ui.Events.Raycast(ui.ScreenPoint(new Vector2(0f, 600f))));
        Assert.True(ui.Events.IsPointerOverInterface);
    }

    [Fact]
    public void A_failing_click_action_does_not_stop_the_other_actions_in_a_window()
    {
        // With rethrowing off, a listener's exception is to end in the log, which the last
        // assertion reads, instead of leaving Invoke.
        using var runner = new HeadlessRunner(new EngineOptions { RethrowHookExceptions = false });
        runner.Context.Scenes.CreateScene("test");
        var clicks = new UiEvent();
        var after = 0;
        // The failing listener comes first, since only then does the second one show that Invoke
        // carries on after a failure.
        clicks.AddListener(() => throw new InvalidOperationException("broken handler"));
        clicks.AddListener(() => after++);

        clicks.Invoke();

        Assert.Equal(1, after);
        Assert.Contains(runner.Log.Messages, m => m.Contains("broken handler"));
    }
}
