using System.Globalization;
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Tests.Shared;

namespace Skystep.Desktop.Tests.Replay;

/// <summary>
/// A run played headless exactly as the window plays a scripted one (the same seed, screen, store, host and native
/// side, 1/60 s a frame, straight into the game scene): it presses along the staircase for a few seconds (the first
/// press after the recording notice also closes the tutorial; the fever explanation is closed when it comes), then
/// lets the bar run dry. It writes the presses down as a window script and notes when the revive menu opened and what
/// the score was, so a window run of that script is the same run, and its recording can be checked.
/// </summary>
internal sealed class ScriptedRun
{
    public const int FirstPressFrame = 100;

    public List<string> ScriptLines { get; } = [];

    /// <summary>The frame at which the revive menu's offer opened.</summary>
    public long MenuFrame { get; private set; }

    public int FinalScore { get; private set; }


    public string? RecordingFile { get; private set; }

    /// <summary>The first run, over the walker's seeds 1, 2, …, that knocks an animal off (so it has a score to compare).</summary>
    public static ScriptedRun PlayScoring(ulong seed, int width, int height, string dataFolder)
    {
        for (var walkerSeed = 1UL; ; walkerSeed++)
        {
            var run = Play(seed, width, height, Path.Combine(dataFolder, walkerSeed.ToString(CultureInfo.InvariantCulture)), walkerSeed: walkerSeed);
            if (run.FinalScore > 0 || walkerSeed == 30)
            {
                return run;
            }
        }
    }

    /// <summary>Plays the run; <paramref name="dataFolder"/> receives its recording.</summary>
    public static ScriptedRun Play(ulong seed, int width, int height, string dataFolder, int hopSeconds = 12, ulong walkerSeed = 1)
    {
        var run = new ScriptedRun();
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SHOULD_RECORD, 1);
        var script = new ScriptedInput();
        var content = ContentCatalogue.Load(AssetsFolder.Path);
        using var context = new EngineContext(GameLayout.Options() with
        {
            Seed = seed, Store = store, InputSource = script, ScreenWidth = width, ScreenHeight = height,
            RethrowHookExceptions = false, LogSinks = [new MemoryLogSink()],
        });
        var native = new RecordingNativeSide(context, new RecordingsFolder(dataFolder), _ => true);
        RONativeBridge.Instance.NativeSide = native;
        HostLink.Install(context, content, socketPath: null);
        GameScenes.Register(context, content);
        context.Scenes.LoadScene(GameScene.Name);

        // The walker's own coin tosses: the game's generator must see only the game's draws.
        var walker = new RandomGenerator(walkerSeed);
        var lastHop = hopSeconds * 60;
        var nextWindowTap = 0L;
        for (var frame = 1L; frame < 20_000 && native.LastFile is null; frame++)
        {
            var game = context.Scenes.FindObjectOfType<TGGameController>();
            if (frame >= FirstPressFrame && frame < lastHop && frame % 12 == 0 && game is not null && game.player.canMove)
            {
                // Presses on the screen's halves: the first one also closes the tutorial, as a player's does.
                var at = new Vector2(width * (StaircaseWalker.NextStepIsRight(game, walker) ? 0.75f : 0.25f), height * 0.4f);
                script.Tap(frame, at);
                run.ScriptLines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} tap {at.X} {at.Y}"));
            }

            // The fever explanation stops the clock until its button is pressed; the player presses it.
            if (frame >= nextWindowTap && game is not null && context.Time.TimeScale == 0f
                && game.windowsHelper.SceneObject.Children.LastOrDefault(w => w.ActiveSelf && w.GetComponent<ROConfirmController>() is not null)?.Find("Confirm") is { } confirm)
            {
                var at = StaircaseWalker.ScreenPointOf(game, confirm);
                script.Tap(frame, at);
                run.ScriptLines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} tap {at.X} {at.Y}"));
                nextWindowTap = frame + 60;
            }

            context.Step(HeadlessRunner.DefaultStep);
            if (game is not null)
            {
                run.FinalScore = game.currentScore;
            }
        }

        run.MenuFrame = context.Time.FrameCount;
        run.RecordingFile = native.LastFile;
        return run;
    }
}
