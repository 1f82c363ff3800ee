using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The confirm and notice windows, which differ only in template, order, button layout and alignment, and the
/// loading window. Each pop makes a fresh copy of its template; the window destroys itself when it closes.
/// </summary>
public sealed partial class ROWindowsHelper
{
    public const int NoCoinsOrder = 50;
    public const int BuyDoneOrder = 90;
    public const int FeverOrder = 150;
    public const int LoadingOrder = 150;

    /// <summary>The game camera's appear sound, played as each confirm window pops.</summary>
    public const float AppearVolume = 0.3f;

    public void PopConfirmWindow(string title, string content, bool canCancel, Action<bool>? callback, int layerOrder, TextAnchor align) =>
        Pop(confirmWindowPrefab, title, content, canCancel, callback, layerOrder, shouldSetPosition: true, align);

    public void PopConfirmWindowBuyItem(string title, string content, bool canCancel, Action<bool>? callback, int layerOrder, TextAnchor align) =>
        Pop(confirmWindowPrefab_buyItem, title, content, canCancel, callback, layerOrder, shouldSetPosition: true, align);

    /// <summary>Keeps the template's own buttons: the not-enough-coins window lays them out itself.</summary>
    public void PopConfirmWindowNoCoins(string title, string content, bool canCancel, Action<bool>? callback) =>
        Pop(confirmWindowPrefab_noCoins, title, content, canCancel, callback, NoCoinsOrder, shouldSetPosition: false, TextAnchor.MiddleCenter);

    public void PopConfirmWindowBuyDone(string title, string content, bool canCancel, Action<bool>? callback) =>
        Pop(confirmWindowPrefab_buyDone, title, content, canCancel, callback, BuyDoneOrder, shouldSetPosition: true, TextAnchor.MiddleCenter);

    /// <summary>Over everything, including the loading window's order, since it is popped while the game is stopped.</summary>
    public void PopConfirmWindowFever(string title, string content, bool canCancel, Action<bool>? callback) =>
        Pop(confirmWindowPrefab_Fever, title, content, canCancel, callback, FeverOrder, shouldSetPosition: false, TextAnchor.MiddleCenter);

    /// <summary>
    /// Shows a copy of the loading window at order 150, with <paramref name="title"/> on its label unless empty.
    /// The caller closes it with <see cref="DismissMenuAndLayBlackLayerNoAnimation"/>.
    /// </summary>
    public SceneObject PopLoadingWindow(string title)
    {
        var window = loadingWindowPrefab.Instantiate(SceneObject);
        if (!string.IsNullOrEmpty(title) && window.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = title;
        }

        window.SetActive(true);
        window.Transform.LocalScale = Vector3.One;
        ShowMenuAndLayBlackLayerNoAnimation(window, LoadingOrder);
        return window;
    }

    private void Pop(
        Template template, string title, string content, bool canCancel, Action<bool>? callback,
        int layerOrder, bool shouldSetPosition, TextAnchor align)
    {
        var window = template.Instantiate(SceneObject);
        window.SetActive(true);
        window.Transform.LocalScale = Vector3.One;
        if (window.GetComponent<ROConfirmController>() is { } controller)
        {
            controller.windows = this;
            controller.PopConfirmWindow(title, content, canCancel, callback, layerOrder, shouldSetPosition, align);
        }
        else
        {
            Logger.Log($"the window template {template} has no confirm controller");
        }

        PlayAppearSound();
    }

    private void PlayAppearSound()
    {
        var gameCam = host?.GameCam ?? EngineContext.Current.Scenes.FindObjectOfType<TGGameCam>();
        if (gameCam?.appearClip is { } clip)
        {
            ROHelper.PlayClipAtPoint(clip, Transform.Position, AppearVolume);
        }
    }
}
