using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// Plays the game scene as a person would, frame by frame: it taps toward the next tile about five times a second,
/// now and then taps the wrong side (a fall at a turn) or hesitates for seconds (the bar runs dry), and reloads the
/// scene for a fresh run a second after each run ends. Headless and window benchmarks share it, so both play alike.
/// </summary>
internal sealed class Autoplayer
{
    private const float WrongTapRate = 0.01f;
    private const float HesitationRate = 0.008f;
    private const int RestartDelayFrames = 60;

    private readonly PathPilot pilot = new(seed: 20261223, WrongTapRate);
    private TGGameController? current;
    private long nextTapFrame;
    private long endedAtFrame = -1;
    private bool wasInFever;

    public int Runs { get; private set; }

    public int Falls { get; private set; }

    public int RanDry { get; private set; }

    public int Fevers { get; private set; }

    public int BestScore { get; private set; }

    public int MostSteps { get; private set; }

    public long TotalSteps { get; private set; }

    public PathPilot Pilot => pilot;

    /// <summary>No fever explanation: it would stop the clock until someone closes it.</summary>
    public static void Prepare(EngineContext context) => context.Store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);

    /// <summary>Acts before the engine steps <paramref name="frame"/>.</summary>
    public void BeforeFrame(EngineContext context, long frame)
    {
        if (TGGameController.GetInstance() is not { } game)
        {
            return; // between a reload's request and the new scene
        }

        if (game != current)
        {
            current = game;
            Runs++;
            endedAtFrame = -1;
            nextTapFrame = frame;
        }

        if (game.isOnFeverMode && !wasInFever)
        {
            Fevers++;
        }

        wasInFever = game.isOnFeverMode;
        if (game.gameStarted && !game.isGaming)
        {
            EndOrRestart(context, game, frame);
        }
        else if (frame >= nextTapFrame)
        {
            // A hop key closes the start tutorial as it hops; without this the first run would be played (and
            // drawn) under the tutorial's dimming with the bar held full, as no player sees it.
            if (game.tutLayer.ActiveSelf)
            {
                game.TutLayerTapped();
            }

            if (pilot.Tap(game))
            {
                nextTapFrame = frame + NextInterval();
            }
        }
    }

    /// <summary>True while the run is in fever with at least <paramref name="animals"/> animals in play: the busiest stretch.</summary>
    public static bool IsBusy(int animals)
    {
        if (TGGameController.GetInstance() is not { isOnFeverMode: true } game)
        {
            return false;
        }

        var alive = 0;
        foreach (var monster in game.monsters)
        {
            if (monster is { IsDestroyed: false })
            {
                alive++;
            }
        }

        return alive >= animals;
    }

    /// <summary>Counts the run's end once, then reloads the scene when the restart delay is over.</summary>
    private void EndOrRestart(EngineContext context, TGGameController game, long frame)
    {
        if (endedAtFrame < 0)
        {
            endedAtFrame = frame;
            if (game.player.isDropingToDown)
            {
                Falls++;
            }
            else
            {
                RanDry++;
            }

            BestScore = Math.Max(BestScore, game.currentScore);
            MostSteps = Math.Max(MostSteps, game.stepCount);
            TotalSteps += game.stepCount;
        }
        else if (frame - endedAtFrame >= RestartDelayFrames)
        {
            context.Scenes.LoadScene(GameScene.Name);
            endedAtFrame = long.MaxValue;
        }
    }

    /// <summary>Frames to the next tap: about a fifth of a second, or now and then a hesitation of four to seven seconds.</summary>
    private int NextInterval() =>
        pilot.Random.Range(0f, 1f) < HesitationRate ? pilot.Random.Range(240, 421) : pilot.Random.Range(10, 15);
}
