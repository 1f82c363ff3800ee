/*
 * Checks what InterfaceDrawList collects from a context: which graphics appear, in what order, and
 * with which colour, corners, borders, texture part and clip. Tests set up a tree in a UiScene,
 * call Build and read Items; no frame has to run first. Build replaces the earlier contents, so
 * one list can be built again after a change. Names reduces a list to its graphics' names for the
 * order checks, and RootCanvas makes canvases that stand beside the scene's own.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class DrawListTests
{
    private static readonly Vector2 Size = new(100f, 100f);

    [Fact]
    public void Items_come_behind_the_world_first_then_by_canvas_order_then_tree_order()
    {
        using var ui = new UiScene();
        // Order 50 is the highest here, so "sky" can come first only because drawing behind the
        // world outranks the canvas order.
        var sky = RootCanvas("background", sortingOrder: 50);
        sky.GetComponent<Canvas>()!.DrawBehindWorld = true;
        ui.AddImage("sky", Vector2.Zero, Size, sky);
        ui.AddImage("a", Vector2.Zero, Size);
        var popup = ui.AddLayer("popup layer", 5);
        ui.AddImage("popup", Vector2.Zero, Size, popup);
        // Added after the popup layer, yet drawn before it: "b" belongs to the main canvas with
        // its lower order, and tree order counts only among graphics of equal canvas order.
        ui.AddImage("b", Vector2.Zero, Size);
        var under = RootCanvas("hud", sortingOrder: -1);
        ui.AddImage("under", Vector2.Zero, Size, under);
        ui.AddImage("c", Vector2.Zero, Size, popup);
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        Assert.Equal(["sky", "under", "a", "b", "popup", "c"], Names(list));
        Assert.Equal(1, list.BehindWorldCount);
    }

    [Fact]
    public void A_window_that_stops_overriding_sorting_draws_in_its_parents_tree_order_again()
    {
        using var ui = new UiScene();
        var window = ui.AddLayer("window", 30);
        ui.AddImage("panel", Vector2.Zero, Size, window);
        ui.AddImage("hud", Vector2.Zero, Size);
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);
        var overriding = Names(list);
        // Without the override the window's order of 30 no longer applies, so "panel" returns to
        // its place in the tree, ahead of "hud".
        window.GetComponent<Canvas>()!.OverrideSorting = false;
        list.Build(ui.Runner.Context);

        Assert.Equal(["hud", "panel"], overriding);
        Assert.Equal(["panel", "hud"], Names(list));
    }

    [Fact]
    public void Hidden_things_are_left_out()
    {
        using var ui = new UiScene();
        ui.AddImage("shown", Vector2.Zero, Size);
        // Every image but the first is hidden in a different way: inactive object, disabled
        // graphic, a group with zero opacity, and a disabled canvas above it.
        ui.AddImage("inactive", Vector2.Zero, Size).SceneObject.SetActive(false);
        ui.AddImage("disabled", Vector2.Zero, Size).Enabled = false;
        ui.AddImage("faded out", Vector2.Zero, Size).SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var switchedOff = ui.AddLayer("switched off", 2);
        switchedOff.GetComponent<Canvas>()!.Enabled = false;
        ui.AddImage("under a disabled canvas", Vector2.Zero, Size, switchedOff);
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        Assert.Equal(["shown"], Names(list));
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_leaves_the_colour_alone()
    {
        using var ui = new UiScene();
        var menu = UiScene.Rect(ui.Root, "menu", Vector2.Zero, Size);
        menu.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UiScene.Rect(menu, "panel", Vector2.Zero, Size);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = ui.AddImage("icon", Vector2.Zero, Size, panel);
        // Two nested groups of 0.5 turn the alpha of 0.8 into 0.8 × 0.5 × 0.5 = 0.2, while red,
        // green and blue pass through unchanged.
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var ignored = UiScene.Rect(ui.Root, "ignored", Vector2.Zero, Size);
        var off = ignored.AddComponent<CanvasGroup>();
        off.Alpha = 0.1f;
        // A disabled group must not count, so the image under it stays white despite the opacity
        // of 0.1.
        off.Enabled = false;
        ui.AddImage("plain", Vector2.Zero, Size, ignored);
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.2f), list.Items[0].Color);
        Assert.Equal(0.2f, image.EffectiveColor.A, 5);
        Assert.Equal(Color.White, list.Items[1].Color);
    }

    [Fact]
    public void Sliced_images_keep_their_border_size_and_shrink_it_only_when_too_small()
    {
        using var ui = new UiScene();
        var sprite = new Sprite("panel", "ui/panel.png", 90, 90, new Vector2(0.5f, 0.5f), 1f, new Vector4(30f, 20f, 30f, 40f));
        var wide = ui.AddImage("wide", Vector2.Zero, new Vector2(400f, 300f));
        wide.Sprite = sprite;
        wide.Type = ImageType.Sliced;
        // The border grows with the transform's scale: (30, 20, 30, 40) becomes (60, 40, 60, 80).
        // The quad is doubled as well, so its lower-left corner is at (-400, -300).
        wide.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var narrow = ui.AddImage("narrow", Vector2.Zero, new Vector2(40f, 300f));
        narrow.Sprite = sprite;
        narrow.Type = ImageType.Sliced;
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        Assert.Equal(new Vector4(60f, 40f, 60f, 80f), list.Items[0].SliceBorder);
        Assert.Equal(ImageType.Sliced, list.Items[0].ImageType);
        CanvasLayoutTests.AssertNear(new Vector2(-400f, -300f), list.Items[0].Quad.Min);
        var shrunk = list.Items[1].SliceBorder;
        // Left and right borders need 30 + 30 = 60 but the image is 40 wide, so both shrink by
        // 40/60 to 20. The vertical pair, 20 + 40 = 60, fits into 300, so Y keeps its full 20.
        Assert.Equal(20f, shrunk.X, 4);
        Assert.Equal(20f, shrunk.Z, 4);
        Assert.Equal(20f, shrunk.Y, 4);
    }

    /// <summary>
    /// A 100 × 50 picture in a 200 × 200 rectangle becomes 200 × 100, and the pivot decides where
    /// the spare height goes. Pivot (0, 0) keeps the picture at the bottom (y from 0 to 100), (1,
    /// 1) at the top (y from -100 to 0), and the centre splits the space evenly.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -100f, -50f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 200f, 100f)]
    [InlineData(1f, 1f, -200f, -100f, 0f, 0f)]
    public void A_preserved_aspect_fits_the_picture_at_the_pivot_side(float pivotX, float pivotY, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiScene();
        var image = ui.AddImage("portrait", Vector2.Zero, new Vector2(200f, 200f));
        image.RectTransform!.Pivot = new Vector2(pivotX, pivotY);
        image.Sprite = new Sprite("wide", "ui/wide.png", 100, 50, new Vector2(0.5f, 0.5f), 1f);
        image.PreserveAspect = true;
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        var quad = list.Items.Single().Quad;
        CanvasLayoutTests.AssertNear(new Vector2(minX, minY), quad.Min);
        CanvasLayoutTests.AssertNear(new Vector2(maxX, maxY), quad.Max);
    }

    [Fact]
    public void A_right_filled_image_shows_the_right_part_of_picture_and_rectangle()
    {
        using var ui = new UiScene();
        var image = ui.AddImage("bar", Vector2.Zero, new Vector2(400f, 50f));
        image.Sprite = new Sprite("bar", "ui/bar.png", 400, 50, new Vector2(0.5f, 0.5f), 1f);
        image.Type = ImageType.Filled;
        image.FillOrigin = FillOrigin.Right;
        // The bar spans x from -200 to 200, so its right quarter runs from 100 to 200 and takes
        // the texture from u = 0.75 to 1. Cutting both alike keeps the picture from being
        // squeezed.
        image.FillAmount = 0.25f;
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        var item = list.Items.Single();
        CanvasLayoutTests.AssertNear(new Vector2(100f, -25f), item.Quad.Min);
        CanvasLayoutTests.AssertNear(new Vector2(200f, 25f), item.Quad.Max);
        Assert.Equal(new Vector4(0.75f, 0f, 1f, 1f), item.Uv);
        Assert.Equal(0.25f, item.FillAmount);
    }

    [Fact]
    public void SetNativeSize_gives_the_rectangle_the_sprites_own_size()
    {
        using var ui = new UiScene();
        var image = ui.AddImage("character", Vector2.Zero, Size);
        image.Sprite = new Sprite("chef", "characters/chef.png", 300, 420, new Vector2(0.5f, 0f), 1f);

        image.SetNativeSize();

        Assert.Equal(new Vector2(300f, 420f), image.RectTransform!.Size);
    }

    [Fact]
    public void A_rotated_image_gives_its_turned_corners_and_its_angle()
    {
        using var ui = new UiScene();
        var image = ui.AddImage("turned", new Vector2(100f, 0f), new Vector2(200f, 100f));
        image.Transform.LocalRotationZ = 90f;
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        var item = list.Items.Single();
        Assert.False(item.Quad.IsAxisAligned);
        // Corners keep their names when turned. The local bottom-left (-100, -50) rotates by 90
        // degrees to (50, -100), and the centre at x = 100 moves it to (150, -100).
        CanvasLayoutTests.AssertNear(new Vector2(150f, -100f), item.Quad.BottomLeft);
        CanvasLayoutTests.AssertNear(new Vector2(150f, 100f), item.Quad.BottomRight);
        Assert.Equal(90f, item.RotationDegrees, 3);
    }

    [Fact]
    public void Graphics_under_a_mask_carry_its_clip_and_others_none()
    {
        using var ui = new UiScene();
        var view = UiScene.Rect(ui.Root, "view", new Vector2(0f, 100f), new Vector2(600f, 200f));
        view.AddComponent<RectMask>();
        // At x = 500 this image lies wholly outside the mask, which ends at x = 300, but it is
        // still listed: Build records the clip and does not drop the item.
        ui.AddImage("inside", new Vector2(500f, 0f), Size, view);
        ui.AddImage("outside", Vector2.Zero, Size);
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        // The view is 600 × 200 around (0, 100), which gives x from -300 to 300 and y from 0 to
        // 200.
        Assert.Equal(new InterfaceRect(new Vector2(-300f, 0f), new Vector2(300f, 200f)), list.Items[0].Clip);
        Assert.True(list.Items[1].Clip.IsEverything);
    }

    [Fact]
    public void A_steady_interface_builds_its_list_without_allocating()
    {
        using var ui = new UiScene();
        ui.Runner.Context.MakeCurrent();
        UserInterface.Of(ui.Runner.Context).Fonts.Register(TestFontBuilder.Standard());
        var menu = ui.AddLayer("menu", 10);
        menu.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Buttons with outlined labels under a half-transparent group bring images, text and group
        // opacity into the measured build. Their 20 images and 20 labels make the 40 items
        // expected at the end.
        for (var i = 0; i < 20; i++)
        {
            var button = ui.AddButton("button " + i, new Vector2(0f, i * 50f), Size, [], menu);
            var label = UiScene.Rect(button.SceneObject, "label", Vector2.Zero, Size).AddComponent<Text>();
            label.FontName = "test-font";
            label.Content = "AB中文 " + i;
            label.OutlineWidth = 2f;
        }

        var list = new InterfaceDrawList();
        // Built before measuring, so that storage growing on first use and text prepared once do
        // not count as steady allocation.
        list.Build(ui.Runner.Context);
        list.Build(ui.Runner.Context);

        // The counter covers the current thread only, so the builds must run on the same thread as
        // both readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            list.Build(ui.Runner.Context);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, list.Items.Count);
    }

    [Fact]
    public void A_canvas_belongs_to_the_game_of_its_scene_even_when_another_game_is_current()
    {
        using var first = new UiScene();
        using var second = new HeadlessRunner();
        second.Context.Scenes.CreateScene("other");
        // Created detached, so it belongs to no scene until AddRoot puts it into the first game's
        // scene; that scene, and not the game that is current, decides which list shows it.
        var late = SceneObject.CreateDetached("late canvas", isRect: true);
        late.AddComponent<Canvas>().SortingOrder = 1;
        late.AddChild("late image", isRect: true).AddComponent<Image>();

        first.Scene.AddRoot(late);
        var firstList = new InterfaceDrawList();
        firstList.Build(first.Runner.Context);
        var secondList = new InterfaceDrawList();
        secondList.Build(second.Context);

        Assert.Equal(["late image"], Names(firstList));
        Assert.Empty(secondList.Items);
    }

    private static string[] Names(InterfaceDrawList list) => list.Items.Select(item => item.Graphic.Name).ToArray();

    private static SceneObject RootCanvas(string name, int sortingOrder)
    {
        // Created without a parent, so its canvas is a root of its own rather than one nested
        // under the main canvas, as AddLayer's are.
        var root = new SceneObject(name, isRect: true);
        root.RectTransform!.SizeDelta = new Vector2(1242f, 2280f);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }
}
