/*
 * Checks the two ways a Slider shows its value: by resizing the fill rectangle, or, when the
 * fill's image is of the Filled type, by cutting the image and leaving the rectangle alone. Bar
 * builds the slider and takes the step that adds the image, which is where the two setups differ.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class SliderTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void The_value_sets_the_fill_rectangles_share_of_the_bar(float value, float shown)
    {
        using var ui = new UiScene();
        var (slider, fill) = Bar(ui, fill => fill.AddComponent<Image>());

        // Out-of-range values are held to 0 to 1, so 1.7 fills the bar and −0.2 leaves the fill
        // with no width.
        slider.Value = value;

        Assert.Equal(shown, slider.Value);
        var quad = InterfaceQuad.Of(fill.RectTransform!);
        Assert.Equal(-400f, quad.Min.X, 3);
        Assert.Equal(-400f + 800f * shown, quad.Max.X, 3);
        Assert.Equal(60f, quad.Max.Y - quad.Min.Y, 3);
    }

    [Fact]
    public void A_filled_fill_image_shows_the_value_as_its_fill_amount_and_keeps_its_rectangle()
    {
        using var ui = new UiScene();
        var (slider, fill) = Bar(ui, fill =>
        {
            var filled = fill.AddComponent<Image>();
            filled.Type = ImageType.Filled;
            filled.Sprite = new Sprite("bar", "ui/bar.png", 400, 30, new Vector2(0.5f, 0.5f), 0.5f);
        });
        var image = fill.GetComponent<Image>()!;
        var list = new InterfaceDrawList();

        slider.Value = 0.3f;
        list.Build(ui.Runner.Context);

        Assert.Equal(0.3f, image.FillAmount);
        Assert.Same(image, slider.FillImage);
        // The bar has no image of its own, so the fill is the one item drawn. At 0.3 it is 0.3 ×
        // 800 = 240 wide, and its Uv stops at 0.3 as well: the picture is cropped, not squeezed.
        var item = list.Items.Single();
        Assert.Equal(-400f, item.Quad.Min.X, 3);
        Assert.Equal(-400f + 240f, item.Quad.Max.X, 3);
        Assert.Equal(new Vector4(0f, 0f, 0.3f, 1f), item.Uv);
        Assert.Equal(800f, InterfaceQuad.Of(fill.RectTransform!).Max.X - InterfaceQuad.Of(fill.RectTransform!).Min.X, 3);
    }

    /// <summary>An 800 × 60 bar at the centre with a fill rectangle stretched over it, its image added before it is the fill.</summary>
    private static (Slider Slider, SceneObject Fill) Bar(UiScene ui, Action<SceneObject> addImage)
    {
        var bar = UiScene.Rect(ui.Root, "hpSlider", Vector2.Zero, new Vector2(800f, 60f));
        var fill = bar.AddChild("Fill", isRect: true);
        fill.RectTransform!.Stretch();
        addImage(fill);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        return (slider, fill);
    }
}
