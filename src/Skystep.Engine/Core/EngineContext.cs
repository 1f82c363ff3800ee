namespace Skystep.Engine;

/// <summary>
/// One running game: its clock, scenes, input, sound, store, random generator and frame loop. The context that is
/// current on the thread is what the static helpers (<see cref="Time"/>, <see cref="Input"/>, …) read.
///
/// A frame, in order: the queued scene load; the clock; input and host messages (then <see cref="FramePhase.Input"/>
/// systems); start hooks of newly active components; frame calls; delayed destructions and routines;
/// <see cref="FramePhase.Tweens"/>; after-all hooks (then <see cref="FramePhase.LateUpdate"/>); sound; drawing
/// (<see cref="FramePhase.Draw"/>); end-of-frame waits; removal of what was destroyed.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic]
    private static EngineContext? current;

    private readonly Dictionary<FramePhase, List<IFrameSystem>> systems = [];
    private readonly CancellationTokenSource shutdown = new();
    private readonly List<ILogSink> logSinks;
    private readonly Dictionary<Type, object> states = [];

    public EngineContext(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        logSinks = [.. options.LogSinks ?? [new StandardErrorSink()]];
        Time = new GameTime();
        Frame = new FrameCallbacks();
        Destruction = new DestructionQueue(Frame);
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Audio = new AudioSystem(options.Audio ?? new HeadlessAudioDevice());
        Store = options.Store ?? new MemoryKeyValueStore();
        Web = options.Web ?? new HttpWebClient();
        InputSource = options.InputSource;
        Browser = options.Browser ?? new RecordingSystemBrowser();
        Random = new RandomGenerator(options.Seed);
        ReferenceResolution = options.ReferenceResolution;
        Screen = new ScreenInfo
        {
            Width = options.ScreenWidth ?? (int)options.ReferenceResolution.X,
            Height = options.ScreenHeight ?? (int)options.ReferenceResolution.Y,
        };
        RethrowHookExceptions = options.RethrowHookExceptions;
        MakeCurrent();
    }

    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No engine context is running on this thread.");

    public static EngineContext? CurrentOrNull => current;

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public IInputSource? InputSource { get; set; }
    public AudioSystem Audio { get; }
    public IKeyValueStore Store { get; set; }
    public IWebClient Web { get; set; }
    public ISystemBrowser Browser { get; set; }
    public RandomGenerator Random { get; }
    public Localization Localization { get; } = new();
    public ScreenInfo Screen { get; }

    /// <summary>The size the game lays its interface out at (see <see cref="EngineOptions.ReferenceResolution"/>).</summary>
    public System.Numerics.Vector2 ReferenceResolution { get; }
    public DeviceInfo Device { get; } = new();
    public CameraRegistry Cameras { get; } = new();
    public SpriteRegistry Sprites { get; } = new();
    public SortingLayerOrder SortingLayers { get; } = new();
    public HostChannel Host { get; } = new();
    public bool RethrowHookExceptions { get; set; }

    private volatile bool quitRequested;

    /// <summary>
    /// Set once the game has asked to end (the player chose to quit) or the system did (a signal, from another
    /// thread); the program closes after this frame.
    /// </summary>
    public bool QuitRequested => quitRequested;
    public bool IsDisposed { get; private set; }

    public IList<ILogSink> LogSinks => logSinks;

    public CancellationToken ShutdownToken => shutdown.Token;

    /// <summary>Number of running routines and components with frame calls, for the benchmark.</summary>
    public (int Routines, int Updaters) Counts => (Routines.Count, Frame.UpdaterCount);

    internal FrameCallbacks Frame { get; }
    internal DestructionQueue Destruction { get; }
    internal RoutineScheduler Routines { get; }

    public void MakeCurrent() => current = this;

    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// This context's one object of type <typeparamref name="T"/>, made on first use. It is where a game keeps what
    /// lives longer than a scene: owned by the running game rather than the process, so two games side by side in
    /// one process never share it.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            states[typeof(T)] = state;
        }

        return (T)state;
    }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!systems.TryGetValue(phase, out var list))
        {
            list = [];
            systems[phase] = list;
        }

        list.Add(system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in systems.Values)
        {
            foreach (var system in list)
            {
                if (system is T match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>Runs one frame with <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    public void Step(float unscaledDeltaTime)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        MakeCurrent();
        Scenes.RunFrameBoundary();
        Time.BeginFrame(unscaledDeltaTime);

        Input.BeginFrame();
        InputSource?.Poll(Input, Time.FrameCount);
        Host.Deliver(Scenes);
        RunSystems(FramePhase.Input);

        Frame.RunStarts();
        Frame.RunUpdates();
        Destruction.RunScheduled(Time.Time);
        Routines.RunFrame();
        RunSystems(FramePhase.Tweens);
        Frame.RunLateUpdates();
        RunSystems(FramePhase.LateUpdate);

        Audio.Device.Update(Time.UnscaledDeltaTime);
        RunSystems(FramePhase.Draw);
        Routines.RunEndOfFrame();
        Destruction.Flush();
    }

    /// <summary>Destroys every object (their destroy hooks run) and cancels outstanding web requests.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        MakeCurrent();
        Scenes.UnloadAll();
        shutdown.Cancel();
        (Web as IDisposable)?.Dispose();
        shutdown.Dispose();
        foreach (var sink in logSinks)
        {
            (sink as IDisposable)?.Dispose();
        }

        IsDisposed = true;
        if (current == this)
        {
            current = null;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        if (!systems.TryGetValue(phase, out var list))
        {
            return;
        }

        foreach (var system in list)
        {
            Guard.Run(static state => state.System.Run(state.Context), (System: system, Context: this), system);
        }
    }
}
