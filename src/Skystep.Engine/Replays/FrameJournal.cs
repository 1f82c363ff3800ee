namespace Skystep.Engine;

/// <summary>
/// Writes down every frame while it is on: the frame's time step, the screen's size and the input as the game sees
/// it once the devices were read. Runs at <see cref="FramePhase.Input"/>, before anything of the game has seen the
/// frame. Unchanged input shares the previous frame's snapshot, so a long run stays small in memory.
/// </summary>
public sealed class FrameJournal : IFrameSystem
{
    private readonly List<FrameRecord> frames = [];

    public bool IsOn { get; private set; }

    public IReadOnlyList<FrameRecord> Frames => frames;

    /// <summary>Forgets what was written and writes from the current frame on.</summary>
    public void Restart()
    {
        frames.Clear();
        IsOn = true;
    }

    public void Stop() => IsOn = false;

    public void Run(EngineContext context)
    {
        if (!IsOn)
        {
            return;
        }

        var input = frames.Count > 0 && context.Input.Matches(frames[^1].Input) ? frames[^1].Input : context.Input.Capture();
        frames.Add(new FrameRecord(context.Time.UnscaledDeltaTime, context.Screen.Width, context.Screen.Height, input));
    }
}
