namespace Skystep.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while the scene is prepared; it stays there while
/// activation is held back, and reaches 1 when the scene has replaced the previous one.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    private readonly IReadOnlyList<Action> preparation;
    private int preparedSteps;

    internal SceneLoadOperation(SceneDefinition definition)
    {
        Definition = definition;
        preparation = definition.Preparation ?? [];
    }

    public SceneDefinition Definition { get; }

    /// <summary>When false, the prepared scene waits at 0.9 until this is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal bool IsPrepared => preparedSteps >= preparation.Count;

    void IRoutineWait.Begin(GameTime time)
    {
    }

    bool IRoutineWait.IsReady(GameTime time) => IsDone;

    /// <summary>One step of preparation per frame.</summary>
    internal void Advance()
    {
        if (!IsPrepared)
        {
            preparation[preparedSteps]();
            preparedSteps++;
        }

        Progress = preparation.Count == 0 ? 0.9f : 0.9f * preparedSteps / preparation.Count;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
