using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The component on each confirm or notice window: fills in the texts, lays out the two buttons, slides the window
/// in from above and back out, and hands the user's choice to the caller's callback once. The window's "Confirm"
/// and "Reject" buttons report through <see cref="ConfirmWindowCall"/> and then close it with <see cref="DismissWindow"/>.
/// </summary>
public sealed class ROConfirmController : Component
{
    public const float SlideSeconds = 0.4f;

    /// <summary>The dismissal message the host hears for every confirm window, whatever it shows.</summary>
    public const string HowToPlayUiName = "HowToPlayTapped";

    public static readonly Vector3 ConfirmBesideRejectPosition = new(261f, -274f, 0f);
    public static readonly Vector3 RejectPosition = new(-261f, -274f, 0f);
    public static readonly Vector3 ConfirmAlonePosition = new(0f, -274f, 0f);

    /// <summary>Long texts shrink to fit their board, down to this size.</summary>
    private const float SmallestContentFontSize = 28f;

    public Action<bool>? confirmWindowCallback;

    /// <summary>The window stack that popped this window; it hands itself over with each pop.</summary>
    public ROWindowsHelper? windows;

    private Tween? slide;
    private bool isClosing;

    /// <summary>Fills and shows this window at <paramref name="layerOrder"/>, its black layer one below.</summary>
    public void PopConfirmWindow(
        string title, string content, bool canCancel, Action<bool>? callback, int layerOrder, bool shouldSetPosition, TextAnchor align)
    {
        if (SceneObject.Find("ContentText")?.GetComponent<Text>() is { } contentText)
        {
            contentText.Content = content;
            contentText.Alignment = align;
            ShrinkToFit(contentText);
        }

        if (SceneObject.Find("Title/TitleText")?.GetComponent<Text>() is { } titleText)
        {
            titleText.Content = title;
        }

        LayOutButtons(canCancel, shouldSetPosition);
        confirmWindowCallback = callback;
        Stack?.ShowMenuAndLayBlackLayerNoAnimation(SceneObject, layerOrder);
        if (RectTransform is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        // It drops in from the top edge of the interface: heights here count from the interface's centre, so the
        // top edge is half the interface height above the window's rest. Real time: the fever notice slides in
        // while the game is stopped.
        slide = Transform.TweenMoveY(InterfaceHeight / 2f, SlideSeconds)
            .SetRelative()
            .From()
            .SetEase(Ease.OutBack)
            .SetUnscaledTime();
    }

    /// <summary>Reports the user's choice to the waiting callback, once; later reports do nothing.</summary>
    public void ConfirmWindowCall(bool ss)
    {
        var callback = confirmWindowCallback;
        confirmWindowCallback = null;
        callback?.Invoke(ss);
    }

    /// <summary>Slides the window up and away, then takes it and its black layer off the stack and destroys it.</summary>
    public void DismissWindow()
    {
        // A second tap while the window leaves must not pop a second black layer, which would belong to another pop-up.
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        Stack?.Leaving(SceneObject);
        SendMsgAndroidUtil.Instance?.ClickOpenUIBtn(HowToPlayUiName, false);
        slide?.Kill();
        if (RectTransform is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        Transform.TweenMoveY(InterfaceHeight, SlideSeconds)
            .SetRelative()
            .SetUnscaledTime()
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                Stack?.DismissMenuAndLayBlackLayerNoAnimation(SceneObject, remove: false);
                SceneObject.Destroy(SceneObject);
            });
    }

    /// <summary>The interface height the windows slide over: the window stack's screen's, else the reference screen's.</summary>
    private float InterfaceHeight =>
        Stack?.host is { } host ? host.InterfaceScreenSize.Y : EngineContext.Current.ReferenceResolution.Y;

    /// <summary>The stack that popped this window, else the scene's (a window shown without the stack's help).</summary>
    private ROWindowsHelper? Stack => windows ?? ROWindowsHelper.getInstance();

    private static void Place(SceneObject? button, Vector3 position)
    {
        if (button is not null)
        {
            button.Transform.LocalPosition = position;
        }
    }

    private static void ShrinkToFit(Text text)
    {
        if (text.RectTransform is not { } rect)
        {
            return;
        }

        var height = rect.Size.Y;
        while (text.FontSize > SmallestContentFontSize && text.PreferredHeight > height)
        {
            text.FontSize = MathF.Max(SmallestContentFontSize, text.FontSize - 2f);
        }
    }

    private void LayOutButtons(bool canCancel, bool shouldSetPosition)
    {
        var confirm = SceneObject.Find("Confirm");
        var reject = SceneObject.Find("Reject");
        if (canCancel)
        {
            reject?.SetActive(true);
            if (shouldSetPosition)
            {
                Place(confirm, ConfirmBesideRejectPosition);
                Place(reject, RejectPosition);
            }
        }
        else if (shouldSetPosition)
        {
            reject?.SetActive(false);
            Place(confirm, ConfirmAlonePosition);
        }
    }
}
