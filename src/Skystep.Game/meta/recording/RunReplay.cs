using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A recorded run played again in a game of its own: a fresh engine context with a copy of the progress values the
/// run started from (in memory: nothing it does reaches the player's store), the recorded generator and clock put
/// back the moment the game scene becomes active, and every recorded frame stepped with its own time step, screen
/// size and input, with the desktop's stand-in host. The frames before the recording's first shown one can be run
/// through unseen.
/// </summary>
public sealed class RunReplay : IDisposable
{
    private readonly RunRecording recording;
    private bool restored;

    /// <summary>
    /// <paramref name="options"/> gives the devices (sound, logs); the store, the input and the interface's layout
    /// size are the replay's own. Drawing systems go on <see cref="Context"/> before the first step.
    /// </summary>
    public RunReplay(RunRecording recording, ContentCatalogue content, EngineOptions? options = null)
    {
        this.recording = recording;
        Context = new EngineContext((options ?? new EngineOptions()) with
        {
            Store = recording.Start.ProgressStore(),
            InputSource = new ReplayInput(recording.Frames),
            ReferenceResolution = GameLayout.ReferenceResolution,
        });
        RONativeBridge.Instance.NativeSide = new ReplayNativeSide();
        // The desktop's stand-in host plays its videos again; its grants come at the same frames as in the run.
        HostLink.Install(Context, content, socketPath: null);
        Context.Scenes.SceneActivating += OnSceneActivating;
        GameScenes.Register(Context, content);
        Context.Scenes.LoadScene(recording.SceneName);
    }

    public EngineContext Context { get; }

    public RunRecording Recording => recording;

    /// <summary>The recorded frame that the next step plays.</summary>
    public int FrameIndex { get; private set; }

    public bool IsFinished => FrameIndex >= recording.Frames.Count;

    /// <summary>True while the frames being played are the lead-up before the shown part.</summary>
    public bool InLeadUp => FrameIndex < recording.FirstShownFrame;

    /// <summary>Plays the next recorded frame; false once every frame has been played.</summary>
    public bool StepFrame()
    {
        if (IsFinished)
        {
            return false;
        }

        var frame = recording.Frames[FrameIndex];
        Context.Screen.Width = frame.ScreenWidth;
        Context.Screen.Height = frame.ScreenHeight;
        Context.Step(frame.Step);
        FrameIndex++;
        return true;
    }

    /// <summary>Plays lead-up frames, at most <paramref name="most"/>, up to the first one that is shown; true once there.</summary>
    public bool RunLeadUp(int most = int.MaxValue)
    {
        for (var i = 0; i < most && InLeadUp && StepFrame(); i++)
        {
        }

        return !InLeadUp;
    }

    public void Dispose() => Context.Dispose();

    private void OnSceneActivating(Scene scene)
    {
        if (!restored && scene.Name == recording.SceneName)
        {
            restored = true;
            recording.Start.Restore(Context);
        }
    }

    /// <summary>Answers as the recording desktop did, and records nothing: a replay is not recorded again.</summary>
    private sealed class ReplayNativeSide : INativeSide
    {
        public string Call(string function, string param) =>
            function == NativeQueries.SystemVersionBelowIOS9 ? NativeQueries.No : NativeQueries.NoNativeSide;
    }
}
