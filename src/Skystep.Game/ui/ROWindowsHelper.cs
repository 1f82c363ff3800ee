using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The one way pop-ups appear in the game scene: each menu, confirm window or loading window is put over its own
/// translucent black layer, and the layers form a stack so pop-ups can nest. Every show pushes exactly one layer and
/// every dismissal pops the top one, so pop-ups must be closed in the reverse order of opening. Pop-ups and layers
/// become children of this component's object, which spans the interface root.
/// </summary>
public sealed partial class ROWindowsHelper : Component
{
    public const string NoBlackLayerMessage = "no black layer to dismiss";

    /// <summary>The dimming of a layer laid under a pop-up.</summary>
    public const float BlackLayerAlpha = 0.7f;

    public const float BlackLayerFadeSeconds = 0.3f;

    /// <summary>A layer is at least the reference screen, and a little larger, so no edge shows while it is scaled.</summary>
    public static readonly Vector2 BlackLayerSize = GameLayout.ReferenceResolution;

    public static readonly Vector3 BlackLayerScale = new(1.06f, 1.06f, 1f);

    public Template blackLayerPrefab = null!;
    public Template confirmWindowPrefab = null!;
    public Template loadingWindowPrefab = null!;
    public Template confirmWindowPrefab_buyItem = null!;
    public Template confirmWindowPrefab_noCoins = null!;
    public Template confirmWindowPrefab_buyDone = null!;
    public Template confirmWindowPrefab_Fever = null!;

    /// <summary>The screen the stack works over (scene); none in a scene without a game.</summary>
    public IWindowHost? host;

    /// <summary>The black layers now shown; the last one is the top of the stack.</summary>
    public List<SceneObject> blackLayers = [];

    public static ROWindowsHelper? me
    {
        get => GameState.Current.WindowsHelper;
        set => GameState.Current.WindowsHelper = value;
    }

    public static ROWindowsHelper? getInstance() => IsAlive(me) ? me : null;

    /// <summary>
    /// Lays a black layer under <paramref name="parent"/> at <paramref name="sortingOrder"/>, centred on the
    /// interface root and pushed on the stack. Animated, it fades in to <paramref name="alpha"/> on real time (a
    /// paused game still dims); otherwise it keeps the template's colour.
    /// </summary>
    public SceneObject ShowBlackLayer(SceneObject parent, int sortingOrder, bool animated, float alpha)
    {
        var layer = blackLayerPrefab.Instantiate(parent);
        if (layer.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = sortingOrder;
        }

        if (layer.RectTransform is { } rect)
        {
            // The layer is anchored at its parent's lower-left corner, so half the root's size is the root's centre.
            var rootSize = InterfaceRootSize(parent);
            rect.SetSize(Vector2.Max(BlackLayerSize, rootSize));
            rect.AnchoredPosition = rootSize / 2f;
        }

        blackLayers.Add(layer);
        layer.Transform.LocalScale = BlackLayerScale;
        if (animated && layer.GetComponent<Image>() is { } image)
        {
            ROHelper.SetGraphicAlpha(image, 0f);
            image.TweenAlpha(alpha, BlackLayerFadeSeconds).SetEase(Ease.Linear).SetUnscaledTime();
        }

        return layer;
    }

    /// <summary>Takes the top layer off the stack at once; animated, it fades out on real time before it goes.</summary>
    public void DismissLastBlackLayer(bool animated)
    {
        if (blackLayers.Count == 0)
        {
            Logger.Log(NoBlackLayerMessage);
            return;
        }

        var layer = blackLayers[^1];
        blackLayers.RemoveAt(blackLayers.Count - 1);
        if (!animated || layer.GetComponent<Image>() is not { } image)
        {
            SceneObject.Destroy(layer);
            return;
        }

        // A layer closed while still fading in fades out from where it got to.
        Tweens.Kill(image);
        image.TweenAlpha(0f, BlackLayerFadeSeconds)
            .SetEase(Ease.Linear)
            .SetUnscaledTime()
            .OnComplete(() => SceneObject.Destroy(layer));
    }

    public void ShowMenuAndLayBlackLayerNoAnimation(SceneObject menu, int sortingOrder)
    {
        menu.SetActive(true);
        ShowBlackLayer(SceneObject, sortingOrder - 1, animated: true, BlackLayerAlpha);
        SortAtOwnOrder(menu, sortingOrder);
        Opened(menu);
    }

    /// <summary>The menu vanishes at once; its layer (the top one) still fades out.</summary>
    public void DismissMenuAndLayBlackLayerNoAnimation(SceneObject menu, bool remove)
    {
        Leaving(menu);
        DismissLastBlackLayer(animated: true);
        if (menu.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = false;
        }

        if (remove)
        {
            SceneObject.Destroy(menu);
        }
        else
        {
            menu.SetActive(false);
        }
    }

    protected override void Awake() => me = this;

    protected override void OnDestroy()
    {
        if (me == this)
        {
            me = null;
        }
    }

    private static void SortAtOwnOrder(SceneObject menu, int sortingOrder)
    {
        if (menu.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = sortingOrder;
        }
    }

    /// <summary>The game's interface root (from the stack's screen), else the root canvas above <paramref name="parent"/>.</summary>
    private Vector2 InterfaceRootSize(SceneObject parent)
    {
        if (host?.InterfaceRoot is { } root)
        {
            return root.Size;
        }

        var canvas = parent.GetComponentInParent<Canvas>()?.RootCanvas;
        return canvas?.RectTransform?.Size ?? BlackLayerSize;
    }
}
