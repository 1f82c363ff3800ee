namespace Skystep.Engine;

/// <summary>
/// Runs a context frame by frame at a fixed step, with no window, GPU or sound device: what tests and the
/// benchmark use. Input comes from a <see cref="ScriptedInput"/>.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessRunner(EngineOptions? options = null, float step = DefaultStep)
    {
        Script = new ScriptedInput();
        options ??= new EngineOptions();
        Log = new MemoryLogSink();
        Context = new EngineContext(options with
        {
            InputSource = options.InputSource ?? Script,
            LogSinks = options.LogSinks ?? [Log],
        });
        Step = step;
    }

    public EngineContext Context { get; }

    public ScriptedInput Script { get; }

    /// <summary>The log lines of this run (unless the options named other sinks).</summary>
    public MemoryLogSink Log { get; }

    public float Step { get; set; }

    public long Frame => Context.Time.FrameCount;

    /// <summary>The next frame's number, for scripting input "now".</summary>
    public long NextFrame => Context.Time.FrameCount + 1;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Context.Step(Step);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed (rounded to whole steps).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)Math.Round(seconds / Step));

    /// <summary>Runs until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Context.Step(Step);
        }

        return condition();
    }

    public void Dispose() => Context.Dispose();
}
