using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// Pieces the home screen and its menus share: round icon buttons with a caption under them, rectangular
/// captioned buttons, and menu windows (a board with a caption on its ribbon) that the window stack shows.
/// </summary>
public static class HomeParts
{
    public static readonly Vector2 RoundButtonSize = new(190f, 205f);
    public static readonly Vector2 IconSize = new(112f, 112f);

    /// <summary>The ribbon's centre line on every menu board, in pixels below the board's top edge.</summary>
    public const float RibbonFromTop = 106f;

    /// <summary>A round picture button with its icon on the lit face and, when given, a caption under it.</summary>
    public static Button RoundButton(
        SceneObject parent, string name, ContentCatalogue content, string picture, string icon, Vector2 anchor, Vector2 position,
        string? captionPhrase = null, float scale = 1f)
    {
        var size = RoundButtonSize * scale;
        var obj = Rect(parent, name, anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = content.Sprite(picture);
        var button = obj.AddComponent<Button>();
        var iconObject = Rect(obj, "Icon", Centre, new Vector2(0f, size.Y * 0.04f), IconSize * scale);
        Picture(iconObject, content.Sprite(icon));
        if (captionPhrase is not null)
        {
            var caption = Rect(obj, "Caption", Centre, new Vector2(0f, -size.Y / 2f - 30f), new Vector2(320f, 60f));
            Label(caption, string.Empty, 40f * MathF.Max(scale, 0.8f), bold: true);
            caption.AddComponent<TGLocalizedLabel>().phraseKey = captionPhrase;
        }

        return button;
    }

    /// <summary>A captioned rectangular button whose caption follows the language.</summary>
    public static Button CaptionButton(SceneObject parent, string name, Sprite picture, string phrase, Vector2 center, Vector2 size)
    {
        var button = WindowParts.ChunkyButton(parent, name, picture, string.Empty, center, size);
        button.SceneObject.FindChild("Text")!.AddComponent<TGLocalizedLabel>().phraseKey = phrase;
        return button;
    }

    /// <summary>
    /// A menu window, hidden: its own canvas (the stack sorts it), a canvas group (the stack fades it), a layout
    /// adjuster (it fits the menu to wide screens), the board, and the caption of <paramref name="titlePhrase"/> on
    /// the ribbon. Returns the window; children go on it.
    /// </summary>
    public static SceneObject MenuWindow(SceneObject root, string name, Sprite board, string titlePhrase)
    {
        var window = root.AddChild(name, isRect: true);
        window.RectTransform!.SizeDelta = board.Size;
        window.AddComponent<Canvas>();
        window.AddComponent<CanvasGroup>();
        // Screens wider than the layout's get the menu smaller.
        window.AddComponent<ROLayoutAdjuster>();
        WindowParts.Picture(window, "Board", board, Vector2.Zero);
        var ribbonSize = new Vector2(600f, 100f);
        var title = WindowParts.Caption(
            window, "Title", string.Empty, new Vector2(0f, board.Size.Y / 2f - RibbonFromTop), ribbonSize, 64f);
        title.RaycastTarget = false;
        title.SceneObject.AddComponent<TGLocalizedLabel>().phraseKey = titlePhrase;
        window.SetActive(false);
        return window;
    }
}
