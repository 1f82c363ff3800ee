using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The window stack's plain templates: the black dimming layer and the loading window. Each builds a detached tree
/// whose root carries its own canvas, so the stack can sort it above everything under it.
/// </summary>
public static class WindowTemplates
{
    public const string LoadingPhrase = "LOADING";

    public static Template BlackLayer(Sprite picture) => new("BlackLayer", () =>
    {
        var layer = SceneObject.CreateDetached("BlackLayer", isRect: true);
        var rect = layer.RectTransform!;
        // Anchored at the parent's lower-left corner: the stack centres it with half the interface root's size.
        rect.SetAnchors(Vector2.Zero);
        rect.SizeDelta = ROWindowsHelper.BlackLayerSize;
        layer.AddComponent<Canvas>();
        var image = layer.AddComponent<Image>();
        image.Sprite = picture;
        image.Color = Color.Black.WithAlpha(ROWindowsHelper.BlackLayerAlpha);
        return layer;
    });

    /// <summary>A small board with a turning spinner above a label that shows the caller's title, or "loading".</summary>
    public static Template LoadingWindow(Sprite board, Sprite spinner) => new("LoadingWindow", () =>
    {
        var window = SceneObject.CreateDetached("LoadingWindow", isRect: true);
        window.RectTransform!.SizeDelta = board.Size;
        window.AddComponent<Canvas>();
        WindowParts.Picture(window, "Board", board, Vector2.Zero);
        var turning = WindowParts.Picture(window, "Spinner", spinner, new Vector2(0f, 85f), new Vector2(130f, 130f));
        turning.SceneObject.AddComponent<ROSpinner>();
        // Room for two lines: the recording's title breaks in two.
        WindowParts.Body(window, "Text", Localized(LoadingPhrase), new Vector2(0f, -75f), new Vector2(600f, 160f), 40f);
        return window;
    });

    /// <summary>A phrase in the language of the moment the copy is made.</summary>
    internal static string Localized(string phrase) => EngineContext.Current.Localization.Get(phrase);
}
