using System.Collections;

namespace Skystep.Engine;

/// <summary>
/// A resumable routine: an iterator stepped by the engine. It may yield null (next frame), an
/// <see cref="IRoutineWait"/>, another <see cref="Routine"/> to wait for, or an iterator to run as a nested routine.
/// A routine can itself be yielded, to wait until it ends.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private IEnumerator? steps;

    internal Routine(Component? owner, IEnumerator? steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Component? Owner { get; private set; }

    /// <summary>Started without a handle (<see cref="Component.RunRoutine"/>): once it has ended its object is reused.</summary>
    internal bool IsRecyclable { get; private set; }

    /// <summary>Counts the object's uses, so an end-of-frame entry left from an earlier use is told from a live one.</summary>
    internal int Use { get; private set; }

    public bool IsRunning => steps is not null;

    internal IRoutineWait? Wait { get; set; }

    internal long LastStepFrame { get; set; } = -1;

    internal bool WaitsForEndOfFrame => Wait is WaitForEndOfFrame;

    /// <summary>Sets a new or ended routine up as a new one running <paramref name="newSteps"/> for <paramref name="owner"/>.</summary>
    internal void Begin(Component owner, IEnumerator newSteps, bool recyclable)
    {
        Owner = owner;
        steps = newSteps;
        Wait = null;
        LastStepFrame = -1;
        IsRecyclable = recyclable;
        Use++;
    }

    /// <summary>Lets go of everything an ended routine still refers to while it waits for reuse.</summary>
    internal void Release()
    {
        Owner = null;
        Wait = null;
    }

    /// <summary>Ends the routine where it stands; its iterator is disposed, so its finally blocks run.</summary>
    public void Stop()
    {
        if (steps is null)
        {
            return;
        }

        var ending = steps;
        steps = null;
        Wait = null;
        Owner?.Routines?.Remove(this);
        (ending as IDisposable)?.Dispose();
    }

    void IRoutineWait.Begin(GameTime time)
    {
    }

    bool IRoutineWait.IsReady(GameTime time) => !IsRunning;

    /// <summary>Advances to the next yield; false when the routine has ended.</summary>
    internal bool MoveNext()
    {
        if (steps is null)
        {
            return false;
        }

        var current = steps;
        var advanced = Guard.Run(static steps => steps.MoveNext(), current, (object?)Owner ?? this, out var failed);
        if (!advanced || failed)
        {
            Stop();
            return false;
        }

        return true;
    }

    internal object? Current => steps?.Current;

    public override string ToString() => $"routine of {Owner?.GetType().Name ?? "nobody"}";
}
