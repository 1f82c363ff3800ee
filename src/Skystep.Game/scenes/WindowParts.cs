using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The pieces pop-up windows are built from in code: pictures, white captions with a dark outline for ribbons and
/// buttons, dark body text for the light boards, and chunky picture buttons. Positions and sizes are in interface
/// units from the parent's centre.
/// </summary>
public static class WindowParts
{
    public const string CaptionFont = "skystep-bold";
    public const string BodyFont = "skystep-regular";

    /// <summary>The dark edge every shape and caption of the art carries.</summary>
    public static readonly Color OutlineColor = new(0.16f, 0.1f, 0.2f, 1f);

    /// <summary>Text on the cream boards: a warm dark brown, softer than black.</summary>
    public static readonly Color BodyColor = new(0.33f, 0.22f, 0.18f, 1f);

    public static SceneObject Rect(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = parent.AddChild(name, isRect: true);
        obj.RectTransform!.AnchoredPosition = center;
        obj.RectTransform.SizeDelta = size;
        return obj;
    }

    /// <summary>A picture at its own size unless <paramref name="size"/> is given; sliced when the picture has borders.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 center, Vector2? size = null)
    {
        var image = Rect(parent, name, center, size ?? sprite.Size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.HasBorder && size is not null ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>A white caption with a dark outline, on one line.</summary>
    public static Text Caption(SceneObject parent, string name, string content, Vector2 center, Vector2 size, float fontSize)
    {
        var text = Label(parent, name, content, center, size, fontSize);
        text.FontName = CaptionFont;
        text.Color = Color.White;
        text.OutlineColor = OutlineColor;
        text.OutlineWidth = fontSize * 0.08f;
        text.Wrap = false;
        return text;
    }

    /// <summary>Dark body text, wrapped to its rectangle.</summary>
    public static Text Body(SceneObject parent, string name, string content, Vector2 center, Vector2 size, float fontSize)
    {
        var text = Label(parent, name, content, center, size, fontSize);
        text.FontName = BodyFont;
        text.Color = BodyColor;
        text.Wrap = true;
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>A picture button with a caption across it; the caption lets the press through to the button.</summary>
    public static Button ChunkyButton(SceneObject parent, string name, Sprite picture, string caption, Vector2 center, Vector2 size)
    {
        var image = Picture(parent, name, picture, center, size);
        var button = image.SceneObject.AddComponent<Button>();
        // The picture's darker bottom edge takes about a sixth of its height: centre the caption on the lit face.
        var label = Caption(image.SceneObject, "Text", caption, new Vector2(0f, size.Y * 0.06f), size, size.Y * 0.38f);
        label.RaycastTarget = false;
        return button;
    }

    private static Text Label(SceneObject parent, string name, string content, Vector2 center, Vector2 size, float fontSize)
    {
        var text = Rect(parent, name, center, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
