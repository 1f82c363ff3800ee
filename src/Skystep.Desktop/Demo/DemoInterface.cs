/*
 * Builds two separate interface trees in code, the sky and the controls, each under its own canvas
 * root. Both roots come back detached, so the caller adds them to a scene, as DemoScene does.
 * Pictures are looked up by name in the dictionary passed in, which must hold every name used
 * here. The controls share one pattern: Rect makes a placed child, a component is added to it, and
 * its behaviour comes from further components on the same object.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The demo's interface, laid out at the design size (1242 × 2280, centre at the origin): a title in Chinese and
/// Latin letters with an outline, a button that counts its clicks, a slider the pointer drags, and a horizontal
/// list of icons that scrolls behind a mask.
/// </summary>
internal static class DemoInterface
{
    public const string Title = "天梯跳跳 Skystep";
    public const float TitleSize = 110f;

    /// <summary>The title's centre in interface units, from the canvas centre.</summary>
    public static readonly Vector2 TitleCentre = new(0f, 820f);

    /// <summary>
    /// Centres in interface units with y upwards. With the heights used below, the list covers -540
    /// to -320, the slider -738 to -642 and the button -1020 to -840, which leaves 102 units
    /// between neighbours; a change to a height or centre shifts those gaps.
    /// </summary>
    public static readonly Vector2 ButtonCentre = new(0f, -930f);
    public static readonly Vector2 SliderCentre = new(0f, -690f);
    public static readonly Vector2 ListCentre = new(0f, -430f);

    /// <summary>
    /// Each entry is both a sprite key and the name of the icon's object, and the array's length
    /// sets the width of the scrolling content.
    /// </summary>
    private static readonly string[] Icons =
    [
        "icon_play", "icon_settings", "icon_info", "icon_shop", "icon_help", "icon_gift",
        "icon_sound_on", "icon_music_on", "icon_share", "icon_rate", "icon_replay", "icon_home",
    ];

    /// <summary>The sky picture over the whole screen, on a canvas that draws before the world's sprites.</summary>
    public static SceneObject BuildSky(IReadOnlyDictionary<string, Sprite> sprites)
    {
        var root = SceneObject.CreateDetached("Sky", isRect: true);
        root.AddComponent<Canvas>().DrawBehindWorld = true;
        root.AddComponent<CanvasScaler>();
        var sky = root.AddChild("Picture", isRect: true).AddComponent<Image>();
        sky.RectTransform!.Stretch();
        sky.Sprite = sprites["background_original"];
        // The picture covers the whole screen, so it is kept out of pointer hits.
        sky.RaycastTarget = false;
        return root;
    }

    public static SceneObject Build(IReadOnlyDictionary<string, Sprite> sprites)
    {
        var root = SceneObject.CreateDetached("Canvas", isRect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();

        var title = Rect(root, "Title", TitleCentre, new Vector2(1200f, 200f)).AddComponent<Text>();
        title.Content = Title;
        title.FontSize = TitleSize;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Wrap = false;
        title.Color = Color.White;
        title.OutlineColor = new Color(0.16f, 0.22f, 0.4f);
        title.OutlineWidth = 6f;

        BuildButton(root, sprites);
        BuildSlider(root, sprites);
        BuildList(root, sprites);
        return root;
    }

    private static void BuildButton(SceneObject root, IReadOnlyDictionary<string, Sprite> sprites)
    {
        var image = Rect(root, "Button", ButtonCentre, new Vector2(560f, 180f)).AddComponent<Image>();
        image.Sprite = sprites["button_rect_green"];
        image.Type = ImageType.Sliced;
        var label = Label(image.SceneObject, "点击 0", 64f);
        var clicks = 0;
        // The lambda captures clicks and label, so the count lasts as long as the listener and
        // each built button has its own. The increment comes before the value is read, so the
        // first click shows 1.
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(() => label.Content = "点击 " + ++clicks);
    }

    private static void BuildSlider(SceneObject root, IReadOnlyDictionary<string, Sprite> sprites)
    {
        var back = Rect(root, "Slider", SliderCentre, new Vector2(720f, 96f)).AddComponent<Image>();
        back.Sprite = sprites["stamina_bar_bg"];
        back.Type = ImageType.Sliced;
        // 680 by 56 inside 720 by 96 leaves a rim of 20 units on each side.
        var fill = Rect(back.SceneObject, "Fill", Vector2.Zero, new Vector2(680f, 56f)).AddComponent<Image>();
        fill.Sprite = sprites["stamina_bar_fill"];
        fill.Type = ImageType.Filled;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Value = 0.6f;
        // DemoSliderDrag looks up the Slider and the rectangle on its own object, so it must sit
        // on the bar and not on the fill. It measures across the bar's full 720 units: a press 180
        // from the left edge sets 0.25.
        back.SceneObject.AddComponent<DemoSliderDrag>();
    }

    private static void BuildList(SceneObject root, IReadOnlyDictionary<string, Sprite> sprites)
    {
        var view = Rect(root, "List", ListCentre, new Vector2(1000f, 220f)).AddComponent<Image>();
        view.Color = new Color(1f, 1f, 1f, 0.45f);
        view.SceneObject.AddComponent<RectMask>();
        var width = 200f * Icons.Length;
        // The twelve icons give a width of 2400, in a view 1000 wide. The pivot then moves to the
        // left edge, so x = -500 puts the content's start at the view's left side.
        var content = Rect(view.SceneObject, "Content", new Vector2(-500f, 0f), new Vector2(width, 220f));
        content.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        for (var i = 0; i < Icons.Length; i++)
        {
            // Each icon is centred in a 200-unit cell, at 100, 300 and so on up to 2300, which
            // leaves 50 units between pictures. Those positions count from the content's left
            // edge, hence the left anchor on the next line.
            var icon = Rect(content, Icons[i], new Vector2(100f + 200f * i, 0f), new Vector2(150f, 150f)).AddComponent<Image>();
            icon.RectTransform!.SetAnchors(new Vector2(0f, 0.5f));
            icon.Sprite = sprites[Icons[i]];
            icon.PreserveAspect = true;
        }

        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
    }

    private static Text Label(SceneObject parent, string content, float size)
    {
        var label = Rect(parent, "Label", new Vector2(0f, 8f), Vector2.Zero).AddComponent<Text>();
        label.RectTransform!.Stretch();
        // Set again after Stretch so that the 8-unit upward shift holds whatever Stretch does to
        // the position.
        label.RectTransform.AnchoredPosition = new Vector2(0f, 8f);
        label.Content = content;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        label.OutlineColor = new Color(0.1f, 0.3f, 0.12f);
        label.OutlineWidth = 4f;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Callers may still change the pivot, anchors or stretch of the returned object, as BuildList
    /// and Label do.
    /// </summary>
    private static SceneObject Rect(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = parent.AddChild(name, isRect: true);
        obj.RectTransform!.AnchoredPosition = centre;
        obj.RectTransform.SizeDelta = size;
        return obj;
    }
}
