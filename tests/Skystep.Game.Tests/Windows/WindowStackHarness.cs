using System.Numerics;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Content;

namespace Skystep.Game.Tests.Windows;

/// <summary>
/// A headless game with an interface root of its own (a root canvas scaled from 1242 × 2280), the window stack
/// built on it from the real catalogue, a game camera holding the appear sound, and a host that records the
/// messages it receives. Menus for tests are plain layers with a canvas and a canvas group.
/// </summary>
internal sealed class WindowStackHarness : IDisposable
{
    private static readonly Lazy<ContentCatalogue> RealContent = new(ContentCatalogue.LoadGameAssets);

    public WindowStackHarness(int screenWidth = 1242, int screenHeight = 2280, string language = "English")
    {
        Runner = new HeadlessRunner(GameLayout.Options() with { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Scene = Runner.Context.Scenes.CreateScene("game");
        Runner.Context.Localization.Table = Content.Texts;
        Runner.Context.Localization.SetLanguage(language);
        UserInterface.Of(Runner.Context).Fonts.AddFolder(RepositoryRoot.Combine("assets", "fonts"));

        HostBridgeClasses.Register(SendMsgAndroidUtil.JavaClassStr, () => Host);
        Scene.AddRoot(SceneObject.CreateDetached("SendMsgAndroidUtil")).AddComponent<SendMsgAndroidUtil>();
        var cameraObject = SceneObject.CreateDetached("Main Camera");
        GameCam = cameraObject.AddComponent<TGGameCam>();
        GameCam.appearClip = Content.Clip(ContentNames.AppearClip);
        Scene.AddRoot(cameraObject);

        var root = SceneObject.CreateDetached("UI", isRect: true);
        RootCanvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Helper = WindowStackBuilder.Build(root, Content);
        Scene.AddRoot(root);
        Events = Runner.Context.GetSystem<EventSystem>()!;
    }

    public static ContentCatalogue Content => RealContent.Value;

    public HeadlessRunner Runner { get; }

    public Scene Scene { get; }

    public Canvas RootCanvas { get; }

    public SceneObject Root => RootCanvas.SceneObject;

    public ROWindowsHelper Helper { get; }

    public TGGameCam GameCam { get; }

    public EventSystem Events { get; }

    public RecordingHost Host { get; } = new();

    public float TimeScale
    {
        set => Runner.Context.Time.TimeScale = value;
    }

    /// <summary>The confirm windows now up, oldest first.</summary>
    public List<ROConfirmController> Windows => Helper.SceneObject.GetComponentsInChildren<ROConfirmController>(includeInactive: true);

    public ROConfirmController LastWindow => Windows[^1];

    /// <summary>The black layers still in the scene, fading ones included.</summary>
    public List<SceneObject> LayerObjects =>
        [.. Helper.SceneObject.Children.Where(c => SceneObject.IsAlive(c) && c.Name == "BlackLayer")];

    /// <summary>A menu as the game's are: a full-screen layer with a canvas, a canvas group and a picture on it.</summary>
    public SceneObject AddMenu(string name, bool withAdjuster = false)
    {
        var menu = Root.AddChild(name, isRect: true);
        menu.RectTransform!.SizeDelta = new Vector2(900f, 900f);
        menu.AddComponent<Canvas>();
        menu.AddComponent<CanvasGroup>();
        menu.AddChild("Board", isRect: true).AddComponent<Image>();
        if (withAdjuster)
        {
            var adjuster = menu.AddComponent<ROLayoutAdjuster>();
            // The stack's own rule is what is under test, not the adjuster's one-off pass at start.
            adjuster.autoAdjust = false;
        }

        menu.SetActive(false);
        return menu;
    }

    /// <summary>Presses and releases the pointer over <paramref name="target"/>'s centre; runs both frames.</summary>
    public void Tap(SceneObject target)
    {
        var (min, max) = target.RectTransform!.WorldCorners();
        var centre = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        Runner.Script.Tap(Runner.NextFrame, RootCanvas.InterfaceToScreenPoint(centre));
        Runner.RunFrames(2);
    }

    public void Dispose()
    {
        Runner.Dispose();
    }

    internal sealed class RecordingHost : IHostBridge
    {
        public List<string> Received { get; } = [];

        public void invoke(string message) => Received.Add(message);
    }
}
