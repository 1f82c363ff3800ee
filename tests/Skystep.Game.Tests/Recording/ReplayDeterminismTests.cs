using System.Numerics;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Tests.Shared;

namespace Skystep.Game.Tests.Recording;

/// <summary>
/// A recording replays its run exactly: a run with uneven frame times and random taps, recorded by the desktop's
/// native side into a file, played again in a second engine context from that file, frame by frame.
/// </summary>
public sealed class ReplayDeterminismTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("skystep-replay-").FullName;

    [Theory]
    [InlineData(3UL, 11UL)]
    [InlineData(17UL, 5UL)]
    public void A_replay_of_a_recorded_run_matches_it_frame_by_frame(ulong gameSeed, ulong playerSeed)
    {
        using var liveGame = PlayAndRecord(gameSeed, playerSeed, out var file, out var live);
        var liveCoins = liveGame.Store.GetInt(TGLogicManager.USER_COINS);
        Assert.True(RunRecordingFile.TryRead(file, out var recording, out var error), error);
        Assert.Equal(live.Count, recording!.Frames.Count);
        // The recording is of the revived life: the first life is its unseen lead-up.
        Assert.InRange(recording.FirstShownFrame, 200, recording.Frames.Count - 100);

        using var replay = new RunReplay(recording, GameHarness.RealContent.Value, Quiet());
        for (var i = 0; i < recording.Frames.Count; i++)
        {
            replay.StepFrame();
            Assert.True(live[i] == RunStateProbe.Take(replay.Context), $"frame {i} differs:\n{live[i]}\n---\n{RunStateProbe.Take(replay.Context)}");
        }

        // The live game beside it carries on untouched: its store, its scene, its own controller.
        liveGame.Step(1f / 60f);
        Assert.Equal(liveCoins, liveGame.Store.GetInt(TGLogicManager.USER_COINS));
        Assert.NotSame(
            liveGame.Scenes.FindObjectOfType<TGGameController>(), replay.Context.Scenes.FindObjectOfType<TGGameController>());
    }

    /// <summary>
    /// Plays a run with recording on, at frame times between a half and twice 1/60 s, tapping along the staircase
    /// mostly and now and then on the wrong side, reviving the first death with coins, until the second death closes
    /// the recording of the revived life; the live game (still running), its file and the probe of every frame.
    /// </summary>
    private EngineContext PlayAndRecord(ulong gameSeed, ulong playerSeed, out string file, out List<string> probes)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        store.SetInt(TGLogicManager.USER_SHOULD_RECORD, 1);
        store.SetInt(TGLogicManager.TUT_SHOWN, 1);
        store.SetInt(TGLogicManager.USER_COINS, 40);
        var script = new ScriptedInput();
        var context = new EngineContext(Quiet() with { Seed = gameSeed, Store = store, InputSource = script });
        var native = new RecordingNativeSide(context, new RecordingsFolder(dataFolder), play: null);
        RONativeBridge.Instance.NativeSide = native;
        HostLink.Install(context, GameHarness.RealContent.Value, socketPath: null);
        GameScenes.Register(context, GameHarness.RealContent.Value);
        context.Scenes.LoadScene(GameScene.Name);

        var player = new RandomGenerator(playerSeed);
        probes = [];
        string? firstFile = null;
        for (var frame = 0; frame < 20_000 && (firstFile is null || native.LastFile == firstFile); frame++)
        {
            firstFile ??= native.LastFile;
            var game = context.Scenes.FindObjectOfType<TGGameController>();
            if (firstFile is not null && game is { relifeState: TGGameController.RelifeOpen } && player.Range(0, 30) == 0)
            {
                // The first death is revived with coins, pressed as a player presses the button.
                script.Tap(context.Time.FrameCount + 1, StaircaseWalker.ScreenPointOf(game, game.replayMenu.Find("buyButton")!));
            }
            else if (frame > 120 && player.Range(0, 7) == 0 && game is not null)
            {
                var along = StaircaseWalker.NextStepIsRight(game, player);
                var right = player.Range(0, 40) == 0 ? !along : along;
                var at = new Vector2(context.Screen.Width * (right ? 0.75f : 0.25f), context.Screen.Height * 0.4f);
                script.Tap(context.Time.FrameCount + 1, at);
            }

            context.Step(player.Range(0.5f, 2f) / 60f);
            probes.Add(RunStateProbe.Take(context));
        }

        Assert.NotEqual(firstFile, native.LastFile);
        file = native.LastFile!;
        return context;
    }

    private static EngineOptions Quiet() => GameLayout.Options() with { LogSinks = [new MemoryLogSink()] };

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
