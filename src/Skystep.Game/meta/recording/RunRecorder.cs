using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Keeps what it takes to replay the current game scene exactly: the scene's start state, taken when it becomes
/// active, and a journal of every frame since. <see cref="Start"/> marks where a recording begins (the run's start,
/// a revive); <see cref="End"/> closes it into a <see cref="RunRecording"/> of every frame from the scene's start,
/// so a revived life replays the lives before it unseen.
/// </summary>
public sealed class RunRecorder
{
    private readonly EngineContext context;
    private readonly FrameJournal journal = new();
    private RunStartState? sceneStart;
    private int? firstShownFrame;

    public RunRecorder(EngineContext context)
    {
        this.context = context;
        context.AddSystem(FramePhase.Input, journal);
        context.Scenes.SceneActivating += OnSceneActivating;
    }

    /// <summary>True between <see cref="Start"/> and <see cref="End"/> in the same game scene.</summary>
    public bool IsRecording => firstShownFrame is not null;

    /// <summary>Begins a recording at the current frame; outside a game scene there is nothing to record.</summary>
    public bool Start()
    {
        if (sceneStart is null || journal.Frames.Count == 0)
        {
            return false;
        }

        firstShownFrame = journal.Frames.Count - 1;
        return true;
    }

    /// <summary>Closes the recording at the current frame; none if no recording was going.</summary>
    public RunRecording? End()
    {
        if (sceneStart is not { } start || firstShownFrame is not { } first)
        {
            return null;
        }

        firstShownFrame = null;
        return new RunRecording(GameScene.Name, start, first, [.. journal.Frames]);
    }

    private void OnSceneActivating(Scene scene)
    {
        firstShownFrame = null;
        if (scene.Name == GameScene.Name)
        {
            sceneStart = RunStartState.Capture(context);
            journal.Restart();
        }
        else
        {
            sceneStart = null;
            journal.Stop();
        }
    }
}
