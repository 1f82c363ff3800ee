/*
 * Checks which views and quads WorldDrawList.Build makes from the cameras and sprites of a
 * headless engine run. A test places objects through AddCamera and AddSprite, builds the list for
 * a target rectangle, and compares pixel positions and counts worked out by hand. Every camera
 * here shows ten units of height, so the target's height sets the scale. Build reads the objects
 * through runner.Context, so they must be in place before it is called.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Rendering;

public sealed class WorldDrawListTests : IDisposable
{
    // 100 × 100 pixels at 100 pixels per unit, pivot in the middle: one unit square around its object.
    private static readonly Sprite Square = new("square", "square.png", 100, 100, new Vector2(0.5f, 0.5f), 100f);
    /// <summary>
    /// The pivot is the lower left corner, so a panel grows right and up from its object. The 10
    /// pixel borders are 0.1 unit wide at 100 pixels per unit.
    /// </summary>
    private static readonly Sprite Panel = new("panel", "panel.png", 100, 100, Vector2.Zero, 100f, new Vector4(10f, 10f, 10f, 10f));

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no camera or sprite carries over
    /// from one test to the next.
    /// </summary>
    private readonly HeadlessRunner runner = new();
    private readonly Scene scene;

    public WorldDrawListTests() => scene = runner.Context.Scenes.CreateScene("test");

    [Fact]
    public void Each_camera_gets_its_view_and_every_sprite_in_target_pixels()
    {
        AddCamera("main", drawOrder: 0, viewport: new Vector4(0f, 0f, 1f, 1f));
        AddCamera("corner", drawOrder: 1, viewport: new Vector4(0.5f, 0.5f, 0.5f, 0.5f));
        AddSprite(Square, new Vector3(1f, 0f, 0f));
        var list = new WorldDrawList();

        list.Build(runner.Context, new PixelRect(0, 0, 400, 1000));

        Assert.Equal(2, list.Views.Count);
        var (main, corner) = (list.Views[0], list.Views[1]);
        Assert.True(main.Clears);
        Assert.False(main.Clips);
        Assert.False(corner.Clears);
        Assert.True(corner.Clips);
        // Viewport y counts from the bottom and pixel y from the top: the upper right quarter of
        // 400 × 1000 starts at x 200, y 0.
        Assert.Equal(new PixelRect(200, 0, 200, 500), corner.View.Rect);
        Assert.Equal((1, 1), (main.QuadCount, corner.QuadCount));
        // One sprite seen by two cameras counts twice, because the count goes by view.
        Assert.Equal(2, list.SpritesDrawn);

        // Orthographic size 5 over 1000 pixels: 100 pixels a unit; the square spans x 0.5..1.5, y -0.5..0.5.
        var quad = list.Quads[main.QuadStart].Quad;
        // World x 0 is pixel 200 and y 0 is pixel 500, with pixel y growing downward: x 0.5 gives
        // 250, and y -0.5 gives 550.
        Assert.Equal(new Vector2(250f, 550f), quad.LowerLeft);
        Assert.Equal(new Vector2(350f, 450f), quad.UpperRight);
        Assert.Equal(10_000f, quad.Area, 1);
        Assert.Equal("square.png", list.Quads[main.QuadStart].TexturePath);
    }

    [Fact]
    public void A_stretched_sliced_sprite_comes_as_nine_patches_and_an_unstretched_one_as_one()
    {
        AddCamera("main", drawOrder: 0, viewport: new Vector4(0f, 0f, 1f, 1f));
        AddSprite(Panel, Vector3.Zero).DrawSize = new Vector2(3f, 2f);
        AddSprite(Panel, Vector3.Zero);
        var list = new WorldDrawList();

        // Wide enough that the stretched panel lies wholly in view.
        list.Build(runner.Context, new PixelRect(0, 0, 1000, 1000));

        // Nine patches for the panel stretched to 3 × 2 units, plus one quad for the panel at its
        // natural 1 × 1.
        Assert.Equal(10, list.Quads.Count);
    }

    [Fact]
    public void Quads_wholly_outside_the_view_and_transparent_sprites_are_left_out_and_partly_inside_quads_kept()
    {
        // The view shows x -2..2 and y -5..5 units at 100 pixels a unit.
        AddCamera("main", drawOrder: 0, viewport: new Vector4(0f, 0f, 1f, 1f));
        AddSprite(Square, new Vector3(0f, 3f, 0f));
        AddSprite(Square, new Vector3(2.4f, 0f, 0f)); // its left part pokes into the view
        AddSprite(Square, new Vector3(2.5f, 0f, 0f)); // its left edge touches the view's right edge: no pixel inside
        AddSprite(Square, new Vector3(0f, 9f, 0f)); // far above
        AddSprite(Square, new Vector3(0f, -3f, 0f)).Color = new Color(1f, 1f, 1f, 0f); // in view but faded out
        AddSprite(Panel, new Vector3(1f, 0f, 0f)).DrawSize = new Vector2(3f, 2f); // its right column of patches lies outside
        var list = new WorldDrawList();

        list.Build(runner.Context, new PixelRect(0, 0, 400, 1000));

        // Two squares stay, at y 3 and x 2.4. The panel spans x 1..4 with its right column at
        // 3.9..4, past the edge at 2, so six of its nine patches stay.
        Assert.Equal(2 + 6, list.Views[0].QuadCount);
        Assert.Equal(3, list.SpritesDrawn);
        // The square at x 2.4 starts at 1.9, which is pixel 200 + 190 = 390. It keeps its full
        // corner position: quads are dropped whole, not cut at the edge.
        Assert.Equal(new Vector2(390f, 450f), list.Quads[1].Quad.UpperLeft);
    }

    [Fact]
    public void Without_a_camera_nothing_is_listed()
    {
        AddSprite(Square, Vector3.Zero);
        var list = new WorldDrawList();

        list.Build(runner.Context, new PixelRect(0, 0, 400, 1000));

        // Quads are listed per view, so a sprite without a camera yields neither.
        Assert.Empty(list.Views);
        Assert.Empty(list.Quads);
    }

    public void Dispose() => runner.Dispose();

    private void AddCamera(string name, int drawOrder, Vector4 viewport)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        // Half the visible height: five units up and five down, whatever the target's size.
        camera.OrthographicSize = 5f;
        camera.DrawOrder = drawOrder;
        camera.ViewportRect = viewport;
    }

    /// <summary>
    /// Returns the renderer so that a test can still set DrawSize or Color before the list is
    /// built.
    /// </summary>
    private SpriteRenderer AddSprite(Sprite sprite, Vector3 position)
    {
        var obj = new SceneObject("sprite");
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
