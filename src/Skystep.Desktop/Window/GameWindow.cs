using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// The native window and the off-screen picture the game draws into. The picture has the window's pixel size
/// (crisp on high-DPI displays) and holds the game area, letterboxed; presenting copies it to the window.
/// </summary>
internal sealed class GameWindow : IDrawTarget, IDisposable
{
    public const string Title = "Skystep";

    /// <summary>The letterbox bars: a dark blue-grey that frames the bright game without competing with it.</summary>
    public static readonly Raylib_cs.Color BarColor = new(18, 20, 28, 255);

    /// <summary>How long the white flash of a saved screenshot takes to fade.</summary>
    private const double FlashSeconds = 0.25;

    private readonly Vector2 design;
    private (int Width, int Height) windowedSize;
    private double flashStarted = double.NegativeInfinity;
    private LibraryCaptureFolder? captureFolder;
    private (int X, int Y) windowedPosition;
    private bool targetLoaded;

    private GameWindow(Vector2 design) => this.design = design;

    public RenderTexture2D Target { get; private set; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    public Letterbox Area { get; private set; }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>
    /// Opens the window hidden, sizes and places it, then shows it; Escape stays the game's key. The game area keeps
    /// the aspect of <paramref name="design"/>, the game's reference resolution.
    /// </summary>
    public static GameWindow Open((int Width, int Height)? requestedSize, DesktopSettings remembered, bool fullscreen, bool vsync, Vector2 design)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        var captureFolder = LibraryCaptureFolder.OpenWindowIn(() => Raylib.InitWindow(640, 1000, Title));
        Raylib.SetExitKey(KeyboardKey.Null);

        var window = new GameWindow(design) { captureFolder = captureFolder };
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var origin = Raylib.GetMonitorPosition(monitor);
        var size = WindowPlacement.ChooseSize(requestedSize, remembered, monitorWidth, monitorHeight, design);
        var position = WindowPlacement.ChoosePosition(remembered, size, ((int)origin.X, (int)origin.Y), monitorWidth, monitorHeight);
        Raylib.SetWindowMinSize(120, 200);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition(position.X, position.Y);
        window.windowedSize = size;
        window.windowedPosition = position;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullscreen || (requestedSize is null && remembered.Fullscreen))
        {
            window.ToggleFullscreen();
        }

        window.Refresh();
        return window;
    }

    /// <summary>The monitor the window opened on, for the log.</summary>
    public unsafe string DescribeMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var name = Marshal.PtrToStringUTF8((nint)Raylib.GetMonitorName(monitor)) ?? string.Empty;
        return StartupReport.MonitorLine(name, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor),
            Raylib.GetMonitorRefreshRate(monitor), Raylib.GetWindowScaleDPI().X);
    }

    /// <summary>Borderless fullscreen and back; the windowed size and place are kept for the way back and for the settings.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            RememberWindowedPlace();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Follows the window's size: a new picture when the pixel size changed. False while there is nothing to draw into (minimised).</summary>
    public bool Refresh()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        if (!targetLoaded || width != PixelWidth || height != PixelHeight)
        {
            if (targetLoaded)
            {
                Raylib.UnloadRenderTexture(Target);
            }

            Target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(Target.Texture, TextureFilter.Point);
            targetLoaded = true;
            PixelWidth = width;
            PixelHeight = height;
            Area = Letterbox.Fit(width, height, design);
        }

        if (!IsFullscreen)
        {
            RememberWindowedPlace();
        }

        return true;
    }

    /// <summary>The mouse in game-area pixels (origin lower-left), or none over the bars.</summary>
    public Vector2? MouseInGameArea(Vector2 mouse) => PointerMapping.ToGameArea(mouse, ScreenSize, PixelSize, Area);

    /// <summary>The window pixel under the mouse (origin top-left), where the window's own overlays are laid out.</summary>
    public Vector2 MouseInPixels(Vector2 mouse) => PointerMapping.ToPixels(mouse, ScreenSize, PixelSize);

    /// <summary>The game-area pixel nearest to the mouse.</summary>
    public Vector2 MouseClampedToGameArea(Vector2 mouse) => PointerMapping.ToGameAreaClamped(mouse, ScreenSize, PixelSize, Area);

    /// <summary>A short white flash over the window: a screenshot was taken.</summary>
    public void Flash() => flashStarted = Raylib.GetTime();

    /// <summary>Copies the picture to the window (one picture pixel per window pixel) and shows the frame.</summary>
    public void Present()
    {
        var libraryCaptures = LibraryCaptureFolder.LibraryWillCapture();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        if (targetLoaded)
        {
            var source = new Rectangle(0, 0, PixelWidth, -PixelHeight);
            var destination = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The picture is opaque everywhere: copied without blending, the driver never reads the window's pixels.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(Target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        var flash = 1.0 - ((Raylib.GetTime() - flashStarted) / FlashSeconds);
        if (flash > 0.0)
        {
            Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Raylib_cs.Color(255, 255, 255, (int)(flash * 160)));
        }

        Raylib.EndDrawing();
        if (libraryCaptures)
        {
            captureFolder?.RemoveLibraryCapture();
        }
    }

    public DesktopSettings CurrentSettings() => new()
    {
        Width = windowedSize.Width,
        Height = windowedSize.Height,
        X = windowedPosition.X,
        Y = windowedPosition.Y,
        Fullscreen = IsFullscreen,
    };

    public void Dispose()
    {
        if (targetLoaded)
        {
            Raylib.UnloadRenderTexture(Target);
            targetLoaded = false;
        }

        Raylib.CloseWindow();
        captureFolder?.Dispose();
    }

    private static Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private Vector2 PixelSize => new(PixelWidth, PixelHeight);

    private void RememberWindowedPlace()
    {
        var position = Raylib.GetWindowPosition();
        windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        windowedPosition = ((int)position.X, (int)position.Y);
    }
}
