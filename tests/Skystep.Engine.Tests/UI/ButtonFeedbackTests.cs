/*
 * Checks how a button looks and reacts while it is pressed, submitted, slid off, hidden or not
 * interactable. Pointer events are scripted for a coming frame and take effect only when the
 * runner runs that frame, so each script call must come before its RunFrames. Scale and pressed
 * state are read from the button, while the tint is read from an InterfaceDrawList, which must be
 * built again after every change.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class ButtonFeedbackTests
{
    private static readonly Color Orange = new(1f, 0.5f, 0f, 1f);

    [Fact]
    public void A_held_button_shrinks_and_darkens_and_is_restored_exactly_on_release()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var button = ui.AddButton("start", Vector2.Zero, new Vector2(300f, 120f), clicks);
        button.Graphic!.Color = Orange;
        // A scale other than 1 shows that the press multiplies the button's own scale (1.2 × 0.95
        // = 1.14) and that release restores that scale rather than 1.
        button.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var list = new InterfaceDrawList();

        ui.Script.PressPointer(ui.Runner.NextFrame, ui.ScreenPoint(Vector2.Zero));
        ui.Runner.RunFrames(1);
        list.Build(ui.Runner.Context);

        Assert.True(button.IsPressed);
        Assert.Equal(1.2f * 0.95f, button.Transform.LocalScale.X, 5);
        var held = list.Items.Single().Color;
        Assert.True(held.R < Orange.R && held.G < Orange.G, $"{held} is not darker than {Orange}");
        // Pressing alone does not click; the click arrives with the release over the button.
        Assert.Empty(clicks);

        ui.Script.ReleasePointer(ui.Runner.NextFrame, ui.ScreenPoint(Vector2.Zero));
        ui.Runner.RunFrames(1);
        list.Build(ui.Runner.Context);

        Assert.False(button.IsPressed);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), button.Transform.LocalScale);
        Assert.Equal(Orange, list.Items.Single().Color);
        Assert.Equal(["start"], clicks);
    }

    [Fact]
    public void A_key_standing_in_for_a_tap_clicks_once_shows_the_press_a_moment_and_skips_a_button_that_may_not_be_clicked()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var button = ui.AddButton("start", Vector2.Zero, new Vector2(300f, 120f), clicks);

        // Submit clicks within the call, before any frame runs. The pressed look then lasts for
        // SubmitPressFrames frames and ends without a release.
        Assert.True(button.Submit());
        Assert.Equal(["start"], clicks);
        Assert.True(button.IsPressed);
        ui.Runner.RunFrames(Button.SubmitPressFrames);
        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        button.Interactable = false;
        Assert.False(button.Submit());
        // Made interactable again so that the next refusal can only come from the inactive scene
        // object.
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        Assert.False(button.Submit());
        Assert.Single(clicks);
    }

    [Fact]
    public void Sliding_off_a_held_button_lifts_the_press_look_and_sliding_back_restores_it()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("start", Vector2.Zero, new Vector2(300f, 120f), []);
        var frame = ui.Runner.NextFrame;
        ui.Script.PressPointer(frame, ui.ScreenPoint(Vector2.Zero));
        // The button is 120 high and centred, so a point 400 up lies well outside it. The pointer
        // stays down throughout, which is why returning presses the button again without a new
        // press event.
        ui.Script.MovePointer(frame + 1, ui.ScreenPoint(new Vector2(0f, 400f)));
        ui.Script.MovePointer(frame + 2, ui.ScreenPoint(Vector2.Zero));

        ui.Runner.RunFrames(1);
        Assert.True(button.IsPressed);
        ui.Runner.RunFrames(1);
        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        ui.Runner.RunFrames(1);
        Assert.True(button.IsPressed);
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_at_its_own_scale()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("start", Vector2.Zero, new Vector2(300f, 120f), []);
        ui.Script.PressPointer(ui.Runner.NextFrame, ui.ScreenPoint(Vector2.Zero));
        ui.Runner.RunFrames(1);

        // No frame runs between hiding and the checks, so switching the object off and on must
        // itself drop the press and restore the scale.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);

        Assert.False(button.IsPressed);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_that_is_not_interactable_looks_dimmed_until_it_is_again()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("buy", Vector2.Zero, new Vector2(300f, 120f), []);
        var list = new InterfaceDrawList();

        button.Interactable = false;
        // Interactable shows in the colour as soon as the list is built again; no frame has to
        // run. The full colour here is white, so any dimming puts R and A below 1.
        list.Build(ui.Runner.Context);
        var dimmed = list.Items.Single().Color;

        button.Interactable = true;
        list.Build(ui.Runner.Context);

        Assert.True(dimmed.A < 1f && dimmed.R < 1f, $"{dimmed} is not dimmed");
        Assert.Equal(Color.White, list.Items.Single().Color);
    }
}
