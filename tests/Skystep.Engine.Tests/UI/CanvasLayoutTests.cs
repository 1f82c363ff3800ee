/*
 * Checks where interface rectangles end up and how a canvas relates to the screen, to its camera
 * and to canvases nested in it. Coordinates have their origin at the centre of the root, which is
 * 1242 × 2280 by default, so its edges lie at ±621 and ±1140. Layout is read straight from the
 * transforms, whereas a changed screen size reaches the canvas through the scaler, either in the
 * next frame or by calling Apply. AssertNear gives the comparisons a small tolerance.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// The pivot point sits at the anchor plus the position: in the first row (-621, 1140) + (20,
    /// -30) = (-601, 1110) is the top-left corner. Where the anchors differ on an axis, the size
    /// delta is added to the span between them: in the fourth row the width is 1242 - 40 = 1202, so
    /// x runs from -601 to 601.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta → world lower-left and upper-right
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, -601f, 1060f, -501f, 1110f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 200f, 80f, 411f, -1130f, 611f, -1050f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 0f, 300f, 200f, -50f, -100f, 250f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, -601f, -1090f, 601f, 1090f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, -20f, 150f, -611f, -1130f, 611f, -980f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0.5f, 30f, 0f, 120f, 0f, -591f, -1140f, -471f, 1140f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x, float y, float width, float height,
        float expectedMinX, float expectedMinY, float expectedMaxX, float expectedMaxY)
    {
        using var ui = new UiScene();
        var rect = UiScene.Rect(ui.Root, "panel", new Vector2(x, y), new Vector2(width, height)).RectTransform!;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);

        var quad = InterfaceQuad.Of(rect);

        AssertNear(new Vector2(expectedMinX, expectedMinY), quad.Min);
        AssertNear(new Vector2(expectedMaxX, expectedMaxY), quad.Max);
    }

    [Fact]
    public void A_child_anchored_to_a_corner_follows_when_its_parent_is_resized()
    {
        using var ui = new UiScene();
        var panel = UiScene.Rect(ui.Root, "panel", Vector2.Zero, new Vector2(400f, 300f));
        var close = UiScene.Rect(panel, "close", new Vector2(-20f, -20f), new Vector2(60f, 60f)).RectTransform!;
        close.SetAnchors(Vector2.One);
        close.Pivot = Vector2.One;
        var stretched = UiScene.Rect(panel, "fill", Vector2.Zero, Vector2.Zero).RectTransform!;
        stretched.Stretch();

        // Resized after the children are set up and with no frame in between, so they must follow
        // the parent when they are read. The panel's top-right corner is now (400, 250), which
        // puts the close button's at (380, 230).
        panel.RectTransform!.SetSize(new Vector2(800f, 500f));

        AssertNear(new Vector2(380f, 230f), InterfaceQuad.Of(close).Max);
        AssertNear(new Vector2(800f, 500f), stretched.Size);
    }

    /// <summary>
    /// The scale is the smaller of width/1242 and height/2280, so the whole reference area fits and
    /// the other axis gets extra units. For 1140 × 1140 that is min(0.918, 0.5) = 0.5, giving a
    /// canvas of 2280 × 2280.
    /// </summary>
    [Theory]
    [InlineData(1242, 2280, 1f, 1242f, 2280f)]
    [InlineData(621, 1140, 0.5f, 1242f, 2280f)]
    [InlineData(2484, 4560, 2f, 1242f, 2280f)]
    [InlineData(1140, 1140, 0.5f, 2280f, 2280f)]
    [InlineData(621, 2280, 0.5f, 1242f, 4560f)]
    public void The_scaler_fits_the_reference_size_to_the_screen_with_one_scale(
        int screenWidth, int screenHeight, float scale, float width, float height)
    {
        using var ui = new UiScene(screenWidth, screenHeight);
        ui.Runner.RunFrames(1);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        AssertNear(new Vector2(width, height), ui.Root.RectTransform!.Size);
        // The middle of the screen is the interface origin and screen point (0, 0) is the
        // lower-left corner, at minus half the canvas size.
        AssertNear(Vector2.Zero, ui.Canvas.ScreenToInterfacePoint(new Vector2(screenWidth, screenHeight) / 2f));
        AssertNear(new Vector2(-width, -height) / 2f, ui.Canvas.ScreenToInterfacePoint(Vector2.Zero));
        AssertNear(new Vector2(screenWidth, screenHeight), ui.Canvas.InterfaceToScreenPoint(new Vector2(width, height) / 2f));
    }

    [Fact]
    public void A_resized_window_resizes_the_canvas_on_the_next_frame()
    {
        using var ui = new UiScene();
        ui.Runner.Context.Screen.Width = 621;
        ui.Runner.Context.Screen.Height = 1140;

        ui.Runner.RunFrames(1);

        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
        AssertNear(new Vector2(1242f, 2280f), ui.Root.RectTransform!.Size);
    }

    [Fact]
    public void The_canvas_camera_is_fitted_so_viewport_points_land_on_interface_units()
    {
        using var ui = new UiScene(621, 1140);
        var camera = new SceneObject("uiCam").AddComponent<Camera>();
        camera.Enabled = false; // it only maps the interface; enabled cameras draw the world
        // Placed off centre on purpose: fitting must bring X and Y back over the canvas but leave
        // Z at -10. The viewport points below use depth 10 to land on the plane z = 0.
        camera.Transform.Position = new Vector3(50f, 50f, -10f);
        ui.Canvas.WorldCamera = camera;

        ui.Scaler.Apply();

        AssertNear(new Vector2(-621f, -1140f), Flat(camera.ViewportToWorldPoint(new Vector3(0f, 0f, 10f))));
        AssertNear(new Vector2(621f, 1140f), Flat(camera.ViewportToWorldPoint(new Vector3(1f, 1f, 10f))));
        // A quarter of the width right of centre: 0.25 × 1242 = 310.5.
        AssertNear(new Vector2(310.5f, 0f), Flat(camera.ViewportToWorldPoint(new Vector3(0.75f, 0.5f, 10f))));
        Assert.Equal(-10f, camera.Transform.Position.Z);
        Assert.DoesNotContain(camera, ui.Runner.Context.Cameras.All);
        var root = ui.Root.RectTransform!;
        // The screen is half the reference size, yet the root still measures 1242 × 2280 in world
        // units, so one world unit is one interface unit.
        AssertNear(new Vector2(1242f, 2280f), root.Size * root.LocalScale.X);
    }

    [Fact]
    public void Nested_canvases_take_their_parents_order_unless_they_override_it()
    {
        using var ui = new UiScene();
        ui.Canvas.SortingOrder = 3;
        var inner = UiScene.Rect(ui.Root, "inner", Vector2.Zero, Vector2.One).AddComponent<Canvas>();
        inner.SortingOrder = 40;

        // The nested canvas's own order of 40 is stored but has no effect until OverrideSorting is
        // set; the same goes for DrawBehindWorld.
        Assert.Equal(3, inner.EffectiveSortingOrder);
        Assert.Same(ui.Canvas, inner.RootCanvas);

        inner.DrawBehindWorld = true;
        Assert.False(inner.EffectiveDrawBehindWorld);

        inner.OverrideSorting = true;
        Assert.Equal(40, inner.EffectiveSortingOrder);
        Assert.True(inner.EffectiveDrawBehindWorld);
    }

    /// <summary>
    /// Compares the distance between the points rather than each component, with 0.01 units allowed
    /// for rounding in the layout. DrawListTests uses it too.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
