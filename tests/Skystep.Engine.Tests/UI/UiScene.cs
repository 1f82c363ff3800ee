using System.Numerics;

namespace Skystep.Engine.Tests.UI;

/// <summary>
/// A headless game with one root canvas (scaled from 1242 × 2280 to the screen) and the event system, plus
/// builders for widgets placed by centre and size in interface units, and taps and drags at interface points.
/// </summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>The interface's layout size in these tests: a tall phone screen.</summary>
    public static readonly Vector2 ReferenceResolution = new(1242f, 2280f);

    public UiScene(int screenWidth = 1242, int screenHeight = 2280)
    {
        Runner = new HeadlessRunner(new EngineOptions { ReferenceResolution = ReferenceResolution, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Scene = Runner.Context.Scenes.CreateScene("test");
        var root = SceneObject.CreateDetached("Canvas", isRect: true);
        Canvas = root.AddComponent<Canvas>();
        Scaler = root.AddComponent<CanvasScaler>();
        Scene.AddRoot(root);
        Events = Runner.Context.GetSystem<EventSystem>()!;
    }

    public HeadlessRunner Runner { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public EventSystem Events { get; }

    public SceneObject Root => Canvas.SceneObject;

    public ScriptedInput Script => Runner.Script;

    public static SceneObject Rect(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = parent.AddChild(name, isRect: true);
        obj.RectTransform!.AnchoredPosition = center;
        obj.RectTransform.SizeDelta = size;
        return obj;
    }

    public Image AddImage(string name, Vector2 center, Vector2 size, SceneObject? parent = null) =>
        Rect(parent ?? Root, name, center, size).AddComponent<Image>();

    public Button AddButton(string name, Vector2 center, Vector2 size, List<string> clicks, SceneObject? parent = null)
    {
        var image = AddImage(name, center, size, parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>A nested canvas that draws at its own order.</summary>
    public SceneObject AddLayer(string name, int sortingOrder, SceneObject? parent = null)
    {
        var layer = Rect(parent ?? Root, name, Vector2.Zero, Vector2.Zero);
        layer.RectTransform!.Stretch();
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        return layer;
    }

    public Vector2 ScreenPoint(Vector2 interfacePoint) => Canvas.InterfaceToScreenPoint(interfacePoint);

    /// <summary>Presses on the next frame and releases on the one after, then runs both frames.</summary>
    public void Tap(Vector2 interfacePoint)
    {
        Script.Tap(Runner.NextFrame, ScreenPoint(interfacePoint));
        Runner.RunFrames(2);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps one frame apart, releases at <paramref name="to"/>; runs it all.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        var frame = Runner.NextFrame;
        Script.PressPointer(frame, ScreenPoint(from));
        for (var i = 1; i <= steps; i++)
        {
            Script.MovePointer(frame + i, ScreenPoint(Vector2.Lerp(from, to, (float)i / steps)));
        }

        if (release)
        {
            Script.ReleasePointer(frame + steps + 1, ScreenPoint(to));
        }

        Runner.RunFrames(steps + (release ? 2 : 1));
    }

    public void Dispose() => Runner.Dispose();
}
