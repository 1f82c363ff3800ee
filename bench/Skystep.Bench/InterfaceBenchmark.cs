/*
 * Builds a dense interface and keeps it changing, to measure pointer routing and drawing-list
 * building together. Build installs the fonts, event system, draw-phase system and scripted
 * pointer, then requests the scene; BuildScene runs later and fills the fields that BeforeFrame
 * animates. From then on each frame moves the bar and the window's alpha, while the pointer clicks
 * and drags on a 120-frame cycle. Report reads the drawing list as the last frame left it, along
 * with the clicks counted over the run.
 */
using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Bench;

/// <summary>
/// The interface alone: a home screen of outlined captions and buttons, a stamina bar, a shop list of 17 entries
/// dragged back and forth, and a window fading over it; the event system routes a sweeping pointer and the
/// drawing list is rebuilt every frame, as the window's backend does.
/// </summary>
internal sealed class InterfaceBenchmark : IBenchmark
{
    private const int Buttons = 24;
    private const int ShopEntries = 17;

    private readonly InterfaceDrawList drawList = new();
    /// <summary>
    /// Prepared once, so changing the score during the measured frames formats no new strings.
    /// </summary>
    private readonly string[] scores = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    /// <summary>
    /// This and the next two fields stay null until BuildScene has run; BeforeFrame checks all
    /// three before it touches them.
    /// </summary>
    private Slider? stamina;
    private Text? score;
    private CanvasGroup? window;
    private int clicks;

    public string Name => "interface";

    public string Description => "home screen, shop list and a fading window: pointer routing and the drawing list each frame";

    public int DefaultFrames => 36_000;

    public void Build(HeadlessRunner runner)
    {
        var context = runner.Context;
        UserInterface.Of(context).Fonts.AddFolder(FontFolder());
        EventSystem.Install(context);
        // Runs in the draw phase, so the list is built within the timed frame and its cost counts
        // in the figures.
        context.AddSystem(FramePhase.Draw, new DrawListSystem(drawList));
        context.InputSource = new SweepingPointer();
        context.Scenes.Add("interface", BuildScene);
        context.Scenes.LoadScene("interface");
    }

    public void BeforeFrame(HeadlessRunner runner)
    {
        if (stamina is null || window is null || score is null)
        {
            return; // the scene is built at the first frame's start
        }

        var frame = runner.NextFrame;
        // Half a sine plus a half stays within 0 to 1, so the bar sweeps its whole range, about
        // once every 126 frames. The window's alpha below does the same in about 314 frames.
        stamina.Value = 0.5f + 0.5f * MathF.Sin(frame * 0.05f);
        window.Alpha = 0.5f + 0.5f * MathF.Cos(frame * 0.02f);
        if (frame % 60 == 0)
        {
            // Steps through the prepared strings once every 60 frames: frame 120 shows "2", and
            // frame 6000 wraps round to "0" because 100 % 100 is 0.
            score.Content = scores[(int)(frame / 60 % scores.Length)];
        }
    }

    public IEnumerable<(string Name, string Value)> Report(HeadlessRunner runner)
    {
        yield return ("drawn items", drawList.Items.Count.ToString(CultureInfo.InvariantCulture));
        yield return ("drawn glyphs", drawList.Glyphs.Count.ToString(CultureInfo.InvariantCulture));
        yield return ("clicks", clicks.ToString(CultureInfo.InvariantCulture));
    }

    private void BuildScene(Scene scene)
    {
        var root = SceneObject.CreateDetached("UI", isRect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var sky = Rect(root, "sky", Vector2.Zero, Vector2.Zero);
        sky.RectTransform!.Stretch();
        // The sky has a canvas of its own so that it alone is drawn behind the world while the
        // rest of the interface stays on the root canvas.
        var background = sky.AddComponent<Canvas>();
        background.OverrideSorting = true;
        background.DrawBehindWorld = true;
        sky.AddComponent<Image>().Color = new Color(0.5f, 0.8f, 1f);

        score = Caption(Rect(root, "score", new Vector2(0f, 800f), new Vector2(600f, 200f)), "0", 160f);
        for (var i = 0; i < Buttons; i++)
        {
            // Four columns 300 apart and six rows 140 apart, using integer division for the row:
            // button 5 is column 1, row 1, at (-150, 260).
            var button = Rect(root, "button " + i, new Vector2(-450f + 300f * (i % 4), 400f - 140f * (i / 4)), new Vector2(260f, 110f));
            button.AddComponent<Image>().Color = new Color(1f, 0.6f, 0.2f);
            // The listener captures this benchmark, so the clicks of all the buttons add up in one
            // counter.
            button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            Caption(Rect(button, "label", Vector2.Zero, new Vector2(260f, 110f)), "开始 START", 44f);
        }

        stamina = BuildBar(root);
        BuildShop(root);
        var layer = Rect(root, "window", new Vector2(0f, -300f), new Vector2(900f, 500f));
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // The window overlaps the lower button rows and has its own sorting order to be drawn
        // above them. Its group's alpha fades the panel and caption together.
        canvas.SortingOrder = 30;
        window = layer.AddComponent<CanvasGroup>();
        layer.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.9f);
        Caption(Rect(layer, "content", Vector2.Zero, new Vector2(800f, 400f)), "金币不够了！观看视频，可获得礼包\nWatch a video for coins", 56f);
        scene.AddRoot(root);
    }

    private static Slider BuildBar(SceneObject root)
    {
        var bar = Rect(root, "hpSlider", new Vector2(0f, 1000f), new Vector2(900f, 60f));
        bar.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.3f);
        var fill = Rect(bar, "Fill", Vector2.Zero, Vector2.Zero);
        fill.RectTransform!.Stretch();
        fill.AddComponent<Image>().Type = ImageType.Filled;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    private static void BuildShop(SceneObject root)
    {
        var view = Rect(root, "shop", new Vector2(0f, -800f), new Vector2(1242f, 400f));
        view.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        view.AddComponent<RectMask>();
        // 17 entries of 317 plus 900 of margin make 6289 units, about five times the 1242 of the
        // view, so there is plenty to drag.
        var content = Rect(view, "content", Vector2.Zero, new Vector2(ShopEntries * 317f + 900f, 400f));
        // With the pivot on the left edge, the content's position is that of its left end. The
        // entries are anchored to the same edge, so entry 0 has its centre 600 units in and entry
        // 16 at 5672.
        content.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        for (var i = 0; i < ShopEntries; i++)
        {
            var entry = Rect(content, "entry " + i, new Vector2(600f + 317f * i, 15f), new Vector2(280f, 360f));
            entry.RectTransform!.SetAnchors(new Vector2(0f, 0.5f));
            entry.AddComponent<Image>();
            Caption(Rect(entry, "name", new Vector2(0f, -150f), new Vector2(280f, 60f)), "厨师 CHEF", 40f);
        }

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
    }

    /// <summary>
    /// Adds a centred, outlined text to an object that already has its rectangle.
    /// </summary>
    private static Text Caption(SceneObject obj, string content, float size)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.OutlineWidth = 3f;
        // Captions do not take the pointer, so a press on a label reaches the button beneath it.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Adds a child rectangle; the centre is an offset from its anchors, and callers that want it
    /// to fill the parent pass zeros and stretch it afterwards.
    /// </summary>
    private static SceneObject Rect(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = parent.AddChild(name, isRect: true);
        obj.RectTransform!.AnchoredPosition = center;
        obj.RectTransform.SizeDelta = size;
        return obj;
    }

    /// <summary>
    /// Climbs from the program's output folder towards the drive's root and takes the first
    /// assets/fonts it meets, so the result does not depend on the working directory. Throws if no
    /// parent has one.
    /// </summary>
    private static string FontFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var fonts = Path.Combine(folder.FullName, "assets", "fonts");
            if (Directory.Exists(fonts))
            {
                return fonts;
            }
        }

        throw new DirectoryNotFoundException("assets/fonts was not found above the benchmark's folder.");
    }

    /// <summary>Stands in for the backend: the interface's drawing list, rebuilt in the drawing phase.</summary>
    private sealed class DrawListSystem(InterfaceDrawList list) : IFrameSystem
    {
        public void Run(EngineContext context) => list.Build(context);
    }

    /// <summary>A pointer that taps a button, then drags the shop list across and back, every two seconds.</summary>
    private sealed class SweepingPointer : IInputSource
    {
        /// <summary>
        /// Works from the frame number alone, so the same frames give the same input in every run.
        /// Phases without a case leave the pointer as it is, which makes 71 to 119 a pause before
        /// the next tap.
        /// </summary>
        public void Poll(InputState state, long frame)
        {
            var phase = frame % 120;
            switch (phase)
            {
                case 0:
                    state.PressPointer(new Vector2(171f, 1540f));
                    break;
                case 2:
                    state.ReleasePointer(new Vector2(171f, 1540f));
                    break;
                case 10:
                    state.PressPointer(new Vector2(900f, 340f));
                    break;
                case > 10 and < 70:
                    // Moves 12 units left per frame, from x = 888 at phase 11 to 192 at phase 69.
                    state.PointerPosition = new Vector2(900f - 12f * (phase - 10), 340f);
                    break;
                case 70:
                    // Releases where the last move left the pointer, so letting go adds no further
                    // movement.
                    state.ReleasePointer(state.PointerPosition);
                    break;
            }
        }
    }
}
