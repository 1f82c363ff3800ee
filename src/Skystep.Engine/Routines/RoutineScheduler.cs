using System.Collections;

namespace Skystep.Engine;

/// <summary>Steps the routines of one context: in the routine phase, and after drawing for end-of-frame waits.</summary>
internal sealed class RoutineScheduler(GameTime time)
{
    private static readonly WaitNextFrame NextFrame = new();

    private readonly List<Routine> running = [];
    private readonly List<Routine> batch = [];
    private readonly Stack<Routine> free = [];
    private List<EndOfFrameEntry> endOfFrame = [];
    private List<EndOfFrameEntry> endOfFrameBatch = [];

    public int Count => running.Count;

    /// <summary>
    /// Starts a routine; a <paramref name="recyclable"/> one gives no handle away, so once it has ended and left
    /// the running list its object starts a later routine.
    /// </summary>
    public static Routine Start(Component owner, IEnumerator steps, bool recyclable = false)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy || owner.SceneObject.Scene?.Context is not { } context)
        {
            PlatformLog.Warning($"A routine of {owner.GetType().Name} on '{owner.SceneObject}' was not started: the object is inactive or destroyed.");
            return new Routine(owner, null);
        }

        var routines = context.Routines;
        var routine = recyclable && routines.free.TryPop(out var reused) ? reused : new Routine(owner, steps);
        routine.Begin(owner, steps, recyclable);
        (owner.Routines ??= []).Add(routine);
        context.Routines.running.Add(routine);
        context.Routines.Step(routine);
        return routine;
    }

    public static void StopAll(Component owner)
    {
        if (owner.Routines is not { Count: > 0 } routines)
        {
            return;
        }

        using var snapshot = new ListSnapshot<Routine>(routines);
        for (var i = 0; i < snapshot.Count; i++)
        {
            snapshot[i].Stop();
        }
    }

    /// <summary>Resumes every routine whose wait is over, at most once per frame each.</summary>
    public void RunFrame()
    {
        batch.AddRange(running);
        foreach (var routine in batch)
        {
            if (!routine.IsRunning || routine.LastStepFrame == time.FrameCount || routine.WaitsForEndOfFrame)
            {
                continue;
            }

            if (routine.Owner is { } owner && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
            {
                routine.Stop();
                continue;
            }

            if (routine.Wait is null || routine.Wait.IsReady(time))
            {
                Step(routine);
            }
        }

        batch.Clear();
        DropEnded();
    }

    /// <summary>Resumes routines that waited for the end of this frame; those that wait again resume at the next.</summary>
    public void RunEndOfFrame()
    {
        (endOfFrameBatch, endOfFrame) = (endOfFrame, endOfFrameBatch);
        foreach (var (routine, use) in endOfFrameBatch)
        {
            if (routine.Use == use && routine.IsRunning && routine.WaitsForEndOfFrame)
            {
                Step(routine);
            }
        }

        endOfFrameBatch.Clear();
    }

    /// <summary>Takes ended routines off the running list; those nobody holds wait to be reused.</summary>
    private void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning)
            {
                running[kept++] = routine;
            }
            else if (routine.IsRecyclable)
            {
                routine.Release();
                free.Push(routine);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private void Step(Routine routine)
    {
        routine.LastStepFrame = time.FrameCount;
        routine.Wait = null;
        while (true)
        {
            if (!routine.MoveNext())
            {
                ResumeWaitersOf(routine);
                return;
            }

            switch (routine.Current)
            {
                case null:
                    routine.Wait = NextFrame;
                    return;
                case WaitForEndOfFrame wait:
                    routine.Wait = wait;
                    endOfFrame.Add(new EndOfFrameEntry(routine, routine.Use));
                    return;
                case Routine other when !other.IsRunning:
                    // Already over: carry on at once.
                    continue;
                case IRoutineWait wait:
                    wait.Begin(time);
                    routine.Wait = wait;
                    return;
                case IEnumerator nested when routine.Owner is { } owner:
                    var child = Start(owner, nested);
                    if (!child.IsRunning)
                    {
                        continue;
                    }

                    routine.Wait = child;
                    return;
                default:
                    routine.Wait = NextFrame;
                    return;
            }
        }
    }

    /// <summary>A routine that waited for one that has just ended resumes in the same frame.</summary>
    private void ResumeWaitersOf(Routine finished)
    {
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var waiter = running[i];
            if (waiter.IsRunning && ReferenceEquals(waiter.Wait, finished))
            {
                Step(waiter);
            }
        }
    }

    /// <summary>A routine waiting for the end of the frame, with the use of its object it was made in.</summary>
    private readonly record struct EndOfFrameEntry(Routine Routine, int Use);

    /// <summary>Ready from the next frame on; the once-per-frame rule makes "next" hold.</summary>
    private sealed class WaitNextFrame : IRoutineWait
    {
        public void Begin(GameTime time)
        {
        }

        public bool IsReady(GameTime time) => true;
    }
}
