namespace Skystep.Engine;

/// <summary>Gives each frame of a replay the input its recorded frame had, in order; past the end, no input.</summary>
public sealed class ReplayInput(IReadOnlyList<FrameRecord> frames) : IInputSource
{
    /// <summary>The recorded frame that the next poll plays.</summary>
    public int Next { get; private set; }

    public void Poll(InputState state, long frame)
    {
        state.Restore(Next < frames.Count ? frames[Next].Input : InputSnapshot.Empty);
        Next++;
    }
}
