namespace Skystep.Engine;

/// <summary>
/// Something animated over time: a value (<see cref="ValueTween{T}"/>), a punch or shake
/// (<see cref="VibrationTween{T}"/>), or a timeline of them (<see cref="Sequence"/>).
///
/// A tween plays as soon as it is made; the <see cref="TweenRunner"/> of the current context steps it once a frame,
/// after routines. Its timeline is its delay, then its loops. It takes its starting values at its first step after
/// the delay, so changes made later in the frame it was made in are where it starts from. A routine can yield a
/// tween (or <see cref="WaitForCompletion"/>) to wait until it has completed or been killed.
/// </summary>
public abstract class Tween : IRoutineWait
{
    private protected const double Epsilon = TimeEpsilon.Seconds;

    private TweenState state;
    private bool isStepping;
    private bool completeRequested;
    private bool reachedEnd;
    private double position;
    private Action? onComplete;

    private protected Tween()
    {
    }

    /// <summary>True until the tween (or the sequence it belongs to) has completed or been killed.</summary>
    public bool IsPlaying => Root.state == TweenState.Playing;

    public bool IsComplete => Root.state == TweenState.Completed;

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration => (float)LoopDuration;

    internal abstract double LoopDuration { get; }

    internal float Delay { get; private set; }

    /// <summary>Number of loops; −1 loops forever.</summary>
    internal int Loops { get; private set; } = 1;

    internal LoopMode LoopMode { get; private set; }

    internal bool UsesUnscaledTime { get; set; }

    /// <summary>What the tween animates: its liveness ends the tween, and by-target kills and queries match it.</summary>
    internal object? Target { get; set; }

    /// <summary>A component whose destruction ends the tween, whatever it animates.</summary>
    internal Component? Link { get; set; }

    internal Sequence? Parent { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Its maker keeps no reference once it has ended, so the runner may hand the object out again.</summary>
    internal bool IsRecyclable { get; set; }

    /// <summary>The runner that steps it, and keeps it for reuse; the same for the object's whole life.</summary>
    internal TweenRunner? Runner { get; set; }

    /// <summary>Still in the runner's lists: an ended tween leaves them at the end of the tween pass.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The delay and every loop: endless when looping forever. A tween of no length ends when its delay does.</summary>
    internal double TotalDuration =>
        LoopDuration <= 0 ? Delay : Loops < 0 ? double.PositiveInfinity : Delay + LoopDuration * Loops;

    private Tween Root => Parent is null ? this : Parent.Root;

    public IRoutineWait WaitForCompletion() => this;

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> everything stays where it is and no callback runs;
    /// with it the tween jumps to its end (an endless loop to the end of the loop under way), running the callbacks
    /// it passes and its completion callback. Safe inside the tween's own callbacks.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Parent is not null)
        {
            PlatformLog.Warning($"{this} belongs to a sequence; kill the sequence instead.");
            return;
        }

        if (!complete)
        {
            state = TweenState.Killed;
        }
        else if (isStepping)
        {
            completeRequested = true;
        }
        else
        {
            CompleteNow();
        }
    }

    /// <summary>Jumps to the end: the same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Hands an ended tween back for reuse, for a maker that kept it (to ask whether it still plays) and is done
    /// with it: from now on nobody may call, ask or wait on it. A tween still playing, or part of a sequence, is
    /// left alone.
    /// </summary>
    public void Release()
    {
        if (IsPlaying || Parent is not null || Runner is null)
        {
            return;
        }

        // A tween waiting for reuse has been reset to playing, so a second release does nothing.
        if (IsListed)
        {
            // Ended in this frame's pass: the runner resets it once the pass is over.
            IsRecyclable = true;
        }
        else
        {
            Runner.Recycle(this);
        }
    }

    public override string ToString() => Target is null ? Describe() : $"{Describe()} of {Target}";

    void IRoutineWait.Begin(GameTime time)
    {
    }

    bool IRoutineWait.IsReady(GameTime time) => !IsPlaying;

    internal void ApplyDelay(float seconds)
    {
        EnsureTimingEditable();
        Delay = Math.Max(0f, seconds);
    }

    internal void ApplyLoops(int count, LoopMode mode)
    {
        EnsureTimingEditable();
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopMode = mode;
    }

    internal void SetOnComplete(Action callback) => onComplete = callback;

    internal void JoinSequence(Sequence parent)
    {
        if (Parent is not null || IsStarted || !IsPlaying)
        {
            throw new InvalidOperationException($"{this} has already started, ended or joined a sequence.");
        }

        if (Loops < 0)
        {
            throw new InvalidOperationException($"{this} loops forever and so cannot be part of a sequence.");
        }

        Parent = parent;
    }

    /// <summary>Ends the tween without a callback: its target or owner has gone, or it failed.</summary>
    internal void StopSilently() => Root.state = TweenState.Killed;

    /// <summary>Advances a top-level tween by the frame's time on its clock.</summary>
    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        if (!IsAlive())
        {
            StopSilently();
            return;
        }

        var delta = UsesUnscaledTime ? unscaledDeltaTime : deltaTime;
        if (IsStarted && delta <= 0f)
        {
            return;
        }

        if (!PlayTo(Math.Min(position + delta, TotalDuration)))
        {
            return;
        }

        if (completeRequested)
        {
            CompleteNow();
        }
        else if (position >= TotalDuration - Epsilon)
        {
            Finish();
        }
    }

    /// <summary>
    /// Shows the tween at <paramref name="newPosition"/> seconds of its timeline (delay included), running the
    /// callbacks passed on the way when <paramref name="fire"/> is set. False when the tween (or its sequence) has
    /// ended meanwhile.
    /// </summary>
    internal bool Goto(double newPosition, bool fire)
    {
        if (!IsAlive())
        {
            StopSilently();
            return false;
        }

        position = newPosition;
        var time = newPosition - Delay;
        if (time < -Epsilon)
        {
            reachedEnd = false;
            return !IsStarted || Render(0, fire: false);
        }

        if (!IsStarted)
        {
            IsStarted = true;
            OnStartup();
        }

        if (!Render(Math.Max(0, time), fire))
        {
            return false;
        }

        var atEnd = newPosition >= TotalDuration - Epsilon;
        var justEnded = atEnd && !reachedEnd;
        reachedEnd = atEnd && fire;
        if (justEnded && fire && Parent is not null && onComplete is not null)
        {
            onComplete();
            return IsPlaying;
        }

        return true;
    }

    /// <summary>Puts every field back as a newly made tween has it, before the runner hands the object out again.</summary>
    internal virtual void ResetForReuse()
    {
        state = TweenState.Playing;
        isStepping = false;
        completeRequested = false;
        reachedEnd = false;
        position = 0;
        onComplete = null;
        Delay = 0f;
        Loops = 1;
        LoopMode = default;
        UsesUnscaledTime = false;
        Target = null;
        Link = null;
        Parent = null;
        IsStarted = false;
        IsRecyclable = false;
    }

    /// <summary>Takes the starting values, at the first step after the delay.</summary>
    private protected abstract void OnStartup();

    /// <summary>Shows the tween at <paramref name="time"/> seconds after its delay (loops included).</summary>
    private protected abstract bool Render(double time, bool fire);

    private protected abstract string Describe();

    /// <summary>Which loop <paramref name="time"/> falls in and how far into it; the end of the last loop stays in it.</summary>
    private protected void Locate(double time, out int loop, out double local)
    {
        var length = LoopDuration;
        if (length <= 0)
        {
            loop = 0;
            local = 0;
            return;
        }

        if (Loops >= 0 && time >= length * Loops - Epsilon)
        {
            loop = Loops - 1;
            local = length;
            return;
        }

        // Fixed steps such as 1/60 s miss loop boundaries by rounding: a step within the tolerance of one is on it.
        loop = (int)Math.Floor((time + Epsilon) / length);
        local = Math.Clamp(time - loop * length, 0, length);
        if (local < Epsilon)
        {
            local = 0;
        }
    }

    private protected bool IsBackwardLoop(int loop) => LoopMode == LoopMode.Yoyo && (loop & 1) == 1;

    private protected void EnsureNotStarted()
    {
        if (IsStarted)
        {
            throw new InvalidOperationException($"{this} has started: set it up in the frame it is made.");
        }
    }

    private protected void EnsureTimingEditable()
    {
        EnsureNotStarted();
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{this} is part of a sequence, which has laid out its timing.");
        }
    }

    private bool IsAlive() => TweenTarget.IsAlive(Target) && (Link is null || !Link.IsDestroyed);

    private bool PlayTo(double newPosition)
    {
        isStepping = true;
        try
        {
            return Goto(newPosition, fire: true) && state == TweenState.Playing;
        }
        finally
        {
            isStepping = false;
        }
    }

    private void CompleteNow()
    {
        completeRequested = false;
        if (Loops < 0 && LoopDuration > 0)
        {
            var loopUnderWay = (int)Math.Floor(Math.Max(0, position - Delay) / LoopDuration);
            Loops = loopUnderWay + 1;
        }

        if (PlayTo(TotalDuration))
        {
            Finish();
        }
    }

    private void Finish()
    {
        state = TweenState.Completed;
        onComplete?.Invoke();
    }
}
