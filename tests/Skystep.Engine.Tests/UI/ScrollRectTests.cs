/*
 * Checks how a ScrollRect turns drags, wheel notches and direct writes into the position of its
 * content. Shop builds the view, content, entries and click log for a test, which then scripts the
 * pointer through UiScene, lets frames run and reads ContentPosition. The list is horizontal, so X
 * carries the results, and a smaller X means scrolled further towards the last end. Inertia is
 * chosen per test, because a glide after release would blur the exact positions.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

/// <summary>
/// A 1000 × 400 view at the centre over 3000 units of content whose left edge starts at the view's left edge:
/// the content's x runs from −500 (first end) to −2500 (last end).
/// </summary>
public sealed class ScrollRectTests
{
    /// <summary>
    /// Half the view's width, 1000 / 2, to the left of the centre. The last end puts the content's
    /// right edge at 500: 500 − 3000 = −2500, which leaves 2000 units of travel.
    /// </summary>
    private const float FirstEnd = -500f;

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_reports_begin_drag_and_end()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);
        var events = new List<string>();
        scroll.OnBeginDrag.AddListener(_ => events.Add("begin"));
        scroll.OnDrag.AddListener(_ => events.Add("drag"));
        scroll.OnEndDrag.AddListener(_ => events.Add("end"));

        // (100, 0) falls in the gap between entry 1, which ends at x = 50, and entry 2, which
        // starts at 150, so the press lands on the view itself.
        ui.Drag(new Vector2(100f, 0f), new Vector2(-200f, 0f));

        Assert.Equal(FirstEnd - 300f, scroll.ContentPosition.X, 3);
        Assert.Equal(0f, scroll.ContentPosition.Y);
        Assert.Equal("begin", events[0]);
        Assert.Equal("end", events[^1]);
        Assert.Equal(1, events.Count(e => e == "end"));
        Assert.True(events.Count(e => e == "drag") >= 9, string.Join(",", events));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_clicks_nothing_and_a_still_tap_clicks_it()
    {
        using var ui = new UiScene();
        var (scroll, clicks) = Shop(ui, inertia: false);
        // Centre of entry 0 while the list is at its first end: −500 + 150.
        var entry = new Vector2(-350f, 0f);

        ui.Drag(entry, entry + new Vector2(-200f, 0f));
        Assert.Empty(clicks);

        // The first drag left the content at −700, so it is put back for the entry to lie under
        // the same point again.
        scroll.ContentPosition = new Vector2(FirstEnd, 0f);
        // A move of (−4, 3) is 5 units long, small enough to count as a tap: the content must not
        // move and the button must click.
        ui.Drag(entry, entry + new Vector2(-4f, 3f), steps: 2);
        Assert.Equal(["entry 0"], clicks);
        Assert.Equal(FirstEnd, scroll.ContentPosition.X);
    }

    [Fact]
    public void With_inertia_off_the_content_stops_where_it_is_released()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);

        ui.Drag(new Vector2(300f, 0f), new Vector2(-300f, 0f), steps: 6);
        var released = scroll.ContentPosition.X;
        ui.Runner.RunSeconds(1f);

        Assert.Equal(FirstEnd - 600f, released, 3);
        Assert.Equal(released, scroll.ContentPosition.X);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void With_inertia_on_the_content_glides_on_slows_down_and_stops()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: true);

        ui.Drag(new Vector2(300f, 0f), new Vector2(-300f, 0f), steps: 6);
        var released = scroll.ContentPosition.X;
        ui.Runner.RunFrames(1);
        var firstStep = released - scroll.ContentPosition.X;
        ui.Runner.RunSeconds(0.5f);
        var before = scroll.ContentPosition.X;
        ui.Runner.RunFrames(1);
        var laterStep = before - scroll.ContentPosition.X;
        // Long enough for the glide to die out; the velocity must then be exactly zero, not just
        // small.
        ui.Runner.RunSeconds(6f);

        Assert.True(firstStep > 0f && laterStep > 0f && laterStep < firstStep, $"{firstStep} then {laterStep}");
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.True(scroll.ContentPosition.X >= -2500f - 0.5f, $"{scroll.ContentPosition.X}");
    }

    [Fact]
    public void A_press_stops_a_gliding_list()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: true);
        ui.Drag(new Vector2(300f, 0f), new Vector2(-300f, 0f), steps: 6);

        ui.Script.PressPointer(ui.Runner.NextFrame, ui.ScreenPoint(Vector2.Zero));
        ui.Runner.RunFrames(1);
        // Read after the frame that takes the press. No release follows, so the pointer goes on
        // holding the list.
        var held = scroll.ContentPosition.X;
        ui.Runner.RunFrames(10);

        Assert.Equal(held, scroll.ContentPosition.X);
    }

    [Fact]
    public void Past_an_end_the_content_follows_with_resistance_and_springs_back_when_released()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);

        // The pointer stays down, so the stretched position can be read before the spring starts
        // pulling.
        ui.Drag(new Vector2(-300f, 0f), new Vector2(0f, 0f), release: false);
        var stretched = scroll.ContentPosition.X;
        // A pull of 300 over a view of 1000 gives 300 × 0.55 / 1000 + 1 = 1.165, and (1 − 1 /
        // 1.165) × 1000 ≈ 141.6: the content gives way by less than half the pull, to about
        // −358.4.
        var expected = FirstEnd + (1f - 1f / (300f * 0.55f / 1000f + 1f)) * 1000f;
        ui.Script.ReleasePointer(ui.Runner.NextFrame, ui.ScreenPoint(Vector2.Zero));
        ui.Runner.RunFrames(3);
        var returning = scroll.ContentPosition.X;
        ui.Runner.RunSeconds(1f);

        Assert.Equal(expected, stretched, 2);
        Assert.True(returning < stretched && returning > FirstEnd, $"{returning}");
        Assert.Equal(FirstEnd, scroll.ContentPosition.X, 1);
    }

    [Fact]
    public void A_clamped_list_never_leaves_its_ends()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);
        scroll.MovementType = ScrollMovementType.Clamped;

        ui.Drag(new Vector2(-300f, 0f), new Vector2(0f, 0f), release: false);

        Assert.Equal(FirstEnd, scroll.ContentPosition.X, 3);
    }

    [Theory]
    [InlineData(-1f, -1620f)]
    [InlineData(-3f, -1860f)]
    [InlineData(2f, -1260f)]
    public void The_wheel_over_the_view_scrolls_it_and_reports_the_scroll(float notches, float expectedX)
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);
        // Well inside the travel, so no end cuts the result short. A notch is worth 120 units: −3
        // gives −1500 − 360 = −1860.
        scroll.ContentPosition = new Vector2(-1500f, 0f);
        var scrolled = new List<float>();
        scroll.OnScroll.AddListener(data => scrolled.Add(data.WheelDelta));
        ui.Script.MovePointer(ui.Runner.NextFrame, ui.ScreenPoint(new Vector2(100f, 0f)));
        ui.Script.Scroll(ui.Runner.NextFrame, notches);

        ui.Runner.RunFrames(1);

        Assert.Equal(expectedX, scroll.ContentPosition.X, 3);
        Assert.Equal([notches], scrolled);
    }

    [Fact]
    public void The_wheel_away_from_the_view_leaves_it_alone()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);
        ui.Script.MovePointer(ui.Runner.NextFrame, ui.ScreenPoint(new Vector2(0f, 700f)));
        ui.Script.Scroll(ui.Runner.NextFrame, -1f);

        ui.Runner.RunFrames(1);

        Assert.Equal(FirstEnd, scroll.ContentPosition.X);
    }

    [Fact]
    public void Writing_the_content_position_moves_the_content_and_its_entries()
    {
        using var ui = new UiScene();
        var (scroll, _) = Shop(ui, inertia: false);

        scroll.ContentPosition = new Vector2(-1000f, 0f);

        Assert.Equal(-1000f, scroll.ContentPosition.X);
        Assert.Equal(-1000f, InterfaceQuad.Of(scroll.Content!).Min.X, 3);
        var entry = scroll.Content!.SceneObject.Find("entry 0")!.RectTransform!;
        Assert.Equal(-1000f + 50f, InterfaceQuad.Of(entry).Min.X, 3);
    }

    /// <summary>The view, its content with five 200-wide entry buttons 300 apart, and the click log.</summary>
    private static (ScrollRect Scroll, List<string> Clicks) Shop(UiScene ui, bool inertia)
    {
        var view = ui.AddImage("scroll", Vector2.Zero, new Vector2(1000f, 400f));
        view.SceneObject.AddComponent<RectMask>();
        var content = UiScene.Rect(view.SceneObject, "content", new Vector2(FirstEnd, 0f), new Vector2(3000f, 400f));
        // With the pivot on the left edge, the content's X is the position of that edge, which the
        // numbers in the tests rely on.
        content.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var clicks = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            var entry = ui.AddButton($"entry {i}", new Vector2(150f + 300f * i, 0f), new Vector2(200f, 200f), clicks, content);
            // Anchored to the content's left edge, the entry's X counts from there, and the entry
            // travels with the content.
            entry.RectTransform!.SetAnchors(new Vector2(0f, 0.5f));
        }

        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Inertia = inertia;
        return (scroll, clicks);
    }
}
