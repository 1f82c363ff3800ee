using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// Runs the game in a window: makes the engine context with the desktop's devices (window input, raylib sound,
/// the file store and log in the data folder, the system browser), opens the window, loads the first scene and
/// steps one frame per shown picture until the window is closed or the requested last frame has been drawn.
/// </summary>
internal static class DesktopHost
{
    public const string LogFileName = "skystep.log";

    /// <summary>
    /// Exit codes: 0 done, 1 failed while running, 2 cannot start (bad input, no display, the data folder in use,
    /// a missing or damaged asset, an unusable host socket). A failure is one short line on standard error; the
    /// full story goes to the log.
    /// </summary>
    public static int Run(DesktopRun run)
    {
        var launch = run.Launch;
        var assets = run.AssetsPath;
        // Every file is checked before raylib reads one (its font reader trusts a cut-short file to the end) and
        // before the window opens; the check runs meanwhile, from the start.
        var checking = Task.Run(() => AssetFileCheck.LoadChecked(assets, InterfaceParts.RegularFont));
        string[] sceneNames = [.. GameScenes.Names, DemoScene.Name];
        if (launch.Scene is { } scene && !sceneNames.Contains(scene))
        {
            Console.Error.WriteLine($"Skystep: there is no scene named \"{scene}\". The scenes are: {string.Join(", ", sceneNames)}.");
            return 2;
        }

        // A recording that cannot be played is said at once, display or none.
        RunRecording? opened = null;
        if (launch.ReplayPath is { } replayPath && !RecordingArgument.TryOpen(replayPath, out opened))
        {
            return 2;
        }

        if (!DisplayCheck.TryFindDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), out var displayProblem))
        {
            Console.Error.WriteLine("Skystep: " + displayProblem);
            return 2;
        }

        ScriptedInput? script = null;
        if (launch.ScriptPath is { } scriptPath && !TryLoadScript(scriptPath, out script))
        {
            return 2;
        }

        var dataFolder = DataFolder.Resolve(launch.DataDirectory);
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var heldElsewhere, out var lockProblem);
        if (heldElsewhere)
        {
            Console.Error.WriteLine(lockProblem + ".");
            return 2;
        }

        var seed = launch.Seed ?? (ulong)Random.Shared.NextInt64(1, long.MaxValue);
        var logFile = new RepeatedLineSink(new FileLogSink(Path.Combine(dataFolder, LogFileName)));
        var audio = new RaylibAudioDevice(assets);
        // Watching a recording leaves the player's progress alone: its game has a store of its own.
        var fileStore = opened is null ? new FileKeyValueStore(dataFolder) : null;
        IKeyValueStore store = fileStore is null ? new MemoryKeyValueStore() : fileStore;
        // The game's one layout size goes to the engine (its canvases) and to the window (its aspect).
        var layout = GameLayout.ReferenceResolution;
        var context = new EngineContext(GameLayout.Options() with
        {
            Audio = audio,
            Store = store,
            Browser = new DesktopSystemBrowser(),
            Seed = seed,
            RethrowHookExceptions = false,
            LogSinks = [new RepeatedLineSink(new StandardErrorSink()), logFile],
        });
        fileStore?.WriteFailed += reason => GameState.Of(context).SaveFailure = reason;
        if (launch.Record)
        {
            context.Store.SetInt(TGLogicManager.USER_SHOULD_RECORD, 1);
        }

        PlatformLog.Info(StartupReport.BuildLine());
        PlatformLog.Info(StartupReport.SystemLine());
        PlatformLog.Info(StartupReport.DisplayLine(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()));
        PlatformLog.Info($"Skystep starting: data folder {dataFolder}, seed {seed} (replay with --seed {seed}).");
        if (folderLock is null)
        {
            PlatformLog.Warning(lockProblem + "; nothing stops a second copy from using it.");
        }

        var settingsFile = new DesktopSettingsFile(dataFolder);
        var remembered = settingsFile.Load(out var settingsProblem);
        if (settingsProblem is not null)
        {
            PlatformLog.Warning(settingsProblem);
        }

        DesktopLanguage? language = null;
        // The server address is the player's to edit in the file; it is kept as the file had it.
        DesktopSettings Settings(GameWindow shown) =>
            shown.CurrentSettings() with { Language = language?.Remembered, PromoServer = remembered.PromoServer };

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.ShareHeaps();
        GameWindow? window = null;
        TextureCache? textures = null;
        FontAtlasCache? fonts = null;
        var started = false;
        try
        {
            var (content, fontPaths, charsetPath) = checking.GetAwaiter().GetResult();
            // The host socket is made before the window, so a path that cannot work stops the start as early.
            using var host = HostLink.Install(context, content, launch.HostSocketPath);
            // The fonts are read while the window opens.
            fonts = new FontAtlasCache(charsetPath);
            fonts.StartPreload(fontPaths);
            // The pictures' headers are read while the window opens, and they start decoding for the size it is
            // expected to open at (laid out again if it opens at another).
            textures = new TextureCache(assets);
            if (WindowPlacement.ExpectedSize(launch.WindowSize, remembered, launch.Fullscreen) is { } expected)
            {
                textures.Start(Letterbox.Fit(expected.Width, expected.Height, layout).Height);
            }

            audio.StartOpening();
            var icon = WindowIcon.StartReading(assets);
            var shown = GameWindow.Open(launch.WindowSize, remembered, launch.Fullscreen, vsync: !run.Uncapped, layout);
            window = shown;
            PlatformLog.Info(shown.DescribeMonitor());
            WindowIcon.Apply(icon);
            textures.Start(shown.Area.Height);
            audio.Open();
            var rawButtons = RawPointerButtons.TryOpen(out var rawProblem);
            if (rawProblem is not null)
            {
                PlatformLog.Warning($"Clicks shorter than a frame may be lost: {rawProblem}.");
            }

            // Asked to end by the system (a log-out, Ctrl+C, kill): the frame ends and everything is saved and closed as usual.
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => EndGently(signal, context));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => EndGently(signal, context));
            using var rawButtonsOwner = rawButtons;
            var windowInput = new WindowInput(shown, rawButtons);
            context.InputSource = script is null ? windowInput : new CombinedInput(windowInput, script);
            // Only a benchmark watching the frames reads the draw figures.
            var quads = new QuadDrawer { Counting = run.FrameObserver is not null };
            var renderer = new FrameRenderer(shown, new WorldRenderer(textures, quads), new InterfaceRenderer(textures, fonts, quads), quads);
            context.AddSystem(FramePhase.Draw, renderer);
            language = DesktopLanguage.Apply(context, launch.Language, remembered, () => settingsFile.Save(Settings(shown), out _));
            if (launch.HostSocketPath is not null)
            {
                // A replay plays again with the built-in host, which is deterministic; an outside program is not.
                PlatformLog.Warning("recording: replays of runs use the built-in host; the host program's messages are not part of a recording");
            }

            CrossPromotion.Install(launch.PromoServer ?? remembered.PromoServer);
            GameScenes.Register(context, content);
            DemoScene.Register(context, content);
            run.Prepare?.Invoke(context);
            fonts.FinishPreload();
            using var replays = new ReplayWindowing(context, content, textures, fonts, new ReplayControls(textures, content, fonts), audio);
            RONativeBridge.Instance.NativeSide = new RecordingNativeSide(context, new RecordingsFolder(dataFolder), replays.Ask);
            if (opened is not null)
            {
                replays.Open(opened, closesProgram: true);
            }
            else
            {
                context.Scenes.LoadScene(launch.Scene ?? GameScenes.FirstScene);
            }

            started = true;
            // A scripted run steps at the headless runner's fixed step, so a seed and a script replay a run exactly.
            RunFrames(run, context, shown, textures, renderer, dataFolder, script is null && !run.FixedStep ? null : HeadlessRunner.DefaultStep, replays);
            return 0;
        }
        catch (Exception exception)
        {
            return StartupFailure.Report(exception, started, logFile, Path.Combine(dataFolder, LogFileName));
        }
        finally
        {
            // Destroy hooks and the store's last writes finish before the devices go away.
            context.Dispose();
            if (window is not null && !settingsFile.Save(Settings(window), out var saveProblem))
            {
                Console.Error.WriteLine("[warning] " + saveProblem);
            }

            fonts?.Dispose();
            textures?.Dispose();
            audio.Dispose();
            window?.Dispose();
        }
    }

    private static void RunFrames(
        DesktopRun run, EngineContext context, GameWindow window, TextureCache textures, FrameRenderer renderer, string dataFolder, float? fixedStep, ReplayWindowing replays)
    {
        var launch = run.Launch;
        var frameRate = -1;
        var focus = new WindowFocus();
        // Frames shown, the game's and a replay's alike: what --screenshot and --quit-after count.
        var frame = 0L;
        while (!window.ShouldClose && !context.QuitRequested && !replays.EndsProgram)
        {
            var start = Stopwatch.GetTimestamp();
            var wanted = run.Uncapped ? 0 : Math.Max(0, context.Time.TargetFrameRate);
            if (wanted != frameRate)
            {
                Raylib.SetTargetFPS(wanted);
                frameRate = wanted;
            }

            window.Refresh();
            // The first frame is shown before any picture is written to the pages ahead of need.
            textures.Refresh(window.Area.Height, uploadAhead: frame > 0);
            // While a replay is shown the game takes no frame, and its input is last frame's: no window keys then.
            var replaying = replays.Frame(window);
            var wantsScreenshot = false;
            var logic = 0.0;
            if (!replaying)
            {
                context.Screen.Width = window.Area.Width;
                context.Screen.Height = window.Area.Height;
                focus.Follow(window.IsFocused, context);
                run.BeforeStep?.Invoke(context, context.Time.FrameCount + 1);
                var stepStart = Stopwatch.GetTimestamp();
                context.Step(fixedStep ?? Raylib.GetFrameTime());
                logic = Stopwatch.GetElapsedTime(stepStart).TotalSeconds - renderer.SubmitSeconds - renderer.FlushSeconds;
                wantsScreenshot = Hotkeys.Handle(window, context.Input);
            }

            frame++;
            foreach (var request in launch.Screenshots)
            {
                if (request.Frame == frame)
                {
                    Screenshot.Save(window.Target, window.Area, request.Path);
                }
            }

            if (wantsScreenshot && Screenshot.Save(window.Target, window.Area, Screenshot.NextPath(dataFolder, DateTime.Now)))
            {
                window.Flash();
            }

            window.Present();
            var total = Stopwatch.GetElapsedTime(start).TotalSeconds;
            run.FrameObserver?.Invoke(new FrameTiming(
                frame, total, logic, renderer.SubmitSeconds, renderer.Counts));
            if (launch.QuitAfterFrame is { } last && frame >= last)
            {
                PlatformLog.Info($"Quitting after frame {frame}, as asked.");
                break;
            }
        }

        if (context.QuitRequested)
        {
            PlatformLog.Info($"Quitting at frame {context.Time.FrameCount}: asked to end.");
        }
    }

    private static void EndGently(PosixSignalContext signal, EngineContext context)
    {
        signal.Cancel = true;
        context.RequestQuit();
    }

    private static bool TryLoadScript(string path, out ScriptedInput? script)
    {
        script = null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Skystep: the script {path} cannot be read: {exception.Message}");
            return false;
        }

        if (!InputScriptParser.TryParse(text, out var parsed, out var error))
        {
            Console.Error.WriteLine($"Skystep: the script {path} is wrong at {error}");
            return false;
        }

        script = parsed;
        return true;
    }
}
