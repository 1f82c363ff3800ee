using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// A recorded run playing in its own game, drawn into an off-screen picture of the recorded screen's size (so the
/// interface lays out as it did), which the window or an exported clip then scales to its own size. The lead-up
/// frames before the shown part are played undrawn.
/// </summary>
internal sealed class ReplayScreen : IDisposable
{
    private readonly OffscreenPicture picture = new();
    private readonly SwitchedDrawing drawing;

    public ReplayScreen(RunRecording recording, ContentCatalogue content, TextureCache textures, FontAtlasCache fonts, IAudioDevice? audio)
    {
        Replay = new RunReplay(recording, content, new EngineOptions
        {
            Audio = audio,
            RethrowHookExceptions = false,
            LogSinks = [new StandardErrorSink()],
        });
        var quads = new QuadDrawer();
        drawing = new SwitchedDrawing(new FrameRenderer(picture, new WorldRenderer(textures, quads), new InterfaceRenderer(textures, fonts, quads), quads));
        Replay.Context.AddSystem(FramePhase.Draw, drawing);
    }

    public RunReplay Replay { get; }

    public OffscreenPicture Picture => picture;

    public bool IsFinished => Replay.IsFinished;

    /// <summary>Plays frames before the shown part (at most <paramref name="most"/>) without drawing them; true once through.</summary>
    public bool RunLeadUp(int most = int.MaxValue)
    {
        drawing.On = false;
        var through = Replay.RunLeadUp(most);
        drawing.On = true;
        return through;
    }

    /// <summary>Plays and draws the next recorded frame; the seconds it covered, or none at the end.</summary>
    public float? Step()
    {
        if (Replay.IsFinished)
        {
            return null;
        }

        var frame = Replay.Recording.Frames[Replay.FrameIndex];
        picture.Fit(frame.ScreenWidth, frame.ScreenHeight);
        Replay.StepFrame();
        return frame.Step;
    }

    public void Dispose()
    {
        Replay.Dispose();
        picture.Dispose();
    }

    /// <summary>The replay's drawing, which the lead-up switches off.</summary>
    private sealed class SwitchedDrawing(FrameRenderer renderer) : IFrameSystem
    {
        public bool On { get; set; } = true;

        public void Run(EngineContext context)
        {
            if (On)
            {
                renderer.Run(context);
            }
        }
    }
}
