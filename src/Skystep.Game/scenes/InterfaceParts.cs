using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Small makers for the interface builders: rectangles placed by anchor, pictures and outlined labels. Pictures
/// and labels let the pointer through unless asked, so a press on them still lands on the tap areas.
/// </summary>
public static class InterfaceParts
{
    public const string RegularFont = "skystep-regular";
    public const string BoldFont = "skystep-bold";

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The dark edge of every caption.</summary>
    public static readonly Color OutlineColor = new(0.16f, 0.1f, 0.2f, 1f);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.AddChild(name, isRect: true);
        var rect = obj.RectTransform!;
        rect.SetAnchors(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle covering its parent, less <paramref name="margin"/> on every side.</summary>
    public static SceneObject Stretched(SceneObject parent, string name, float margin = 0f)
    {
        var obj = parent.AddChild(name, isRect: true);
        obj.RectTransform!.Stretch();
        obj.RectTransform.SizeDelta = new Vector2(-2f * margin);
        return obj;
    }

    public static Image Picture(SceneObject obj, Sprite sprite, bool sliced = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A white caption with a dark outline, centred in its rectangle.</summary>
    public static Text Label(SceneObject obj, string content, float size, bool bold = false)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontName = bold ? BoldFont : RegularFont;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.OutlineColor = OutlineColor;
        text.OutlineWidth = MathF.Max(2f, size * 0.05f);
        text.RaycastTarget = false;
        return text;
    }
}
