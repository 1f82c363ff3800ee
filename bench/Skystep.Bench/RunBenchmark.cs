using System.Globalization;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// The whole game scene played by a seeded autoplayer: it taps toward the next tile about five times a second, now
/// and then taps the wrong side (a fall at a turn) or hesitates for seconds (the bar runs dry), and reloads the
/// scene for a fresh run a second after each run ends, as a player starting over does.
/// </summary>
internal sealed class RunBenchmark : IBenchmark
{
    private const float WrongTapRate = 0.01f;
    private const float HesitationRate = 0.008f;
    private const int RestartDelayFrames = 60;
    private const int CountObjectsEvery = 6;

    private readonly PathPilot pilot = new(seed: 20261223, WrongTapRate);
    private TGGameController? current;
    private long nextTapFrame;
    private long endedAtFrame = -1;
    private bool wasInFever;
    private int runs;
    private int falls;
    private int ranDry;
    private int fevers;
    private int bestScore;
    private int mostSteps;
    private long totalSteps;
    private int peakObjects;

    public string Name => "run";

    public string Description => "the game scene played by a seeded autoplayer that sometimes falls or runs dry and starts over";

    public int DefaultFrames => 36_000;

    public void Build(HeadlessRunner runner)
    {
        var content = ContentCatalogue.LoadGameAssets();
        // No fever explanation: it would stop the clock until someone closes it.
        runner.Context.Store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        runner.Context.Scenes.Add(GameScene.Definition(content));
        runner.Context.Scenes.LoadScene(GameScene.Name);
    }

    public void BeforeFrame(HeadlessRunner runner)
    {
        var frame = runner.NextFrame;
        if (frame % CountObjectsEvery == 0)
        {
            peakObjects = Math.Max(peakObjects, LiveObjects(runner.Context.Scenes));
        }

        if (TGGameController.GetInstance() is not { } game)
        {
            return; // between a reload's request and the new scene
        }

        if (game != current)
        {
            current = game;
            runs++;
            endedAtFrame = -1;
            nextTapFrame = frame;
        }

        if (game.isOnFeverMode && !wasInFever)
        {
            fevers++;
        }

        wasInFever = game.isOnFeverMode;
        if (game.gameStarted && !game.isGaming)
        {
            EndOrRestart(runner, game, frame);
        }
        else if (frame >= nextTapFrame && pilot.Tap(game))
        {
            nextTapFrame = frame + NextInterval();
        }
    }

    public IEnumerable<(string Name, string Value)> Report(HeadlessRunner runner)
    {
        yield return ("runs", Text(runs));
        yield return ("falls", Text(falls));
        yield return ("ran dry", Text(ranDry));
        yield return ("fevers", Text(fevers));
        yield return ("best score", Text(bestScore));
        yield return ("most steps in a run", Text(mostSteps));
        yield return ("steps in all", totalSteps.ToString(CultureInfo.InvariantCulture));
        yield return ("taps (wrong side)", $"{Text(pilot.Taps)} ({Text(pilot.WrongTaps)})");
        yield return ("peak live scene objects", Text(peakObjects));
        yield return ("components with frame calls", Text(runner.Context.Counts.Updaters));
    }

    /// <summary>Counts the run's end once, then reloads the scene when the restart delay is over.</summary>
    private void EndOrRestart(HeadlessRunner runner, TGGameController game, long frame)
    {
        if (endedAtFrame < 0)
        {
            endedAtFrame = frame;
            if (game.player.isDropingToDown)
            {
                falls++;
            }
            else
            {
                ranDry++;
            }

            bestScore = Math.Max(bestScore, game.currentScore);
            mostSteps = Math.Max(mostSteps, game.stepCount);
            totalSteps += game.stepCount;
        }
        else if (frame - endedAtFrame >= RestartDelayFrames)
        {
            runner.Context.Scenes.LoadScene(GameScene.Name);
            endedAtFrame = long.MaxValue;
        }
    }

    /// <summary>Frames to the next tap: about a fifth of a second, or now and then a hesitation of four to seven seconds.</summary>
    private int NextInterval() =>
        pilot.Random.Range(0f, 1f) < HesitationRate ? pilot.Random.Range(240, 421) : pilot.Random.Range(10, 15);

    private static int LiveObjects(SceneManager scenes)
    {
        var count = 0;
        foreach (var scene in scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                count += Count(root);
            }
        }

        return count;
    }

    private static int Count(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return 0;
        }

        var count = 1;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            count += Count(obj.GetChild(i));
        }

        return count;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
