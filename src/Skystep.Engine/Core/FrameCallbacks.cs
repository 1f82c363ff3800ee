namespace Skystep.Engine;

/// <summary>
/// The components that get start hooks and frame calls. Components that wake during a frame join the frame
/// lists at the next start phase, so the lists never change while they are walked.
/// </summary>
internal sealed class FrameCallbacks
{
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startBatch = [];
    private readonly List<Component> pendingUpdaters = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private bool hasDestroyed;

    public void Register(Component component)
    {
        if (component is IUpdatable or ILateUpdatable)
        {
            pendingUpdaters.Add(component);
        }
    }

    public void QueueStart(Component component) => pendingStarts.Add(component);

    /// <summary>Start hooks of components that became active since the last start phase, then the joining of new frame callers.</summary>
    public void RunStarts()
    {
        // A start hook may wake more components; they start in this same phase.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var component in startBatch)
            {
                component.IsStartQueued = false;
                if (component.HasStarted || !component.IsActiveAndEnabled)
                {
                    continue;
                }

                component.HasStarted = true;
                Guard.Run(static c => c.Start(), component, component);
            }

            startBatch.Clear();
        }

        foreach (var component in pendingUpdaters)
        {
            if (component is IUpdatable)
            {
                updaters.Add(component);
            }

            if (component is ILateUpdatable)
            {
                lateUpdaters.Add(component);
            }
        }

        pendingUpdaters.Clear();
    }

    public void RunUpdates()
    {
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updaters[i];
            if (IsCallable(component))
            {
                try
                {
                    ((IUpdatable)component).Update();
                }
                catch (Exception exception) when (Guard.LogsFailures)
                {
                    Guard.Report(component, exception);
                }
            }
        }
    }

    public void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var component = lateUpdaters[i];
            if (IsCallable(component))
            {
                try
                {
                    ((ILateUpdatable)component).LateUpdate();
                }
                catch (Exception exception) when (Guard.LogsFailures)
                {
                    Guard.Report(component, exception);
                }
            }
        }
    }

    public void NoteDestroyed() => hasDestroyed = true;

    /// <summary>Drops destroyed components from the frame lists once something was destroyed.</summary>
    public void Compact()
    {
        if (!hasDestroyed)
        {
            return;
        }

        hasDestroyed = false;
        updaters.RemoveAll(IsGone);
        lateUpdaters.RemoveAll(IsGone);
        pendingUpdaters.RemoveAll(IsGone);
    }

    public int UpdaterCount => updaters.Count;

    private static readonly Predicate<Component> IsGone = static c => c.IsDestroyed;

    private static bool IsCallable(Component component) =>
        component.HasStarted && component.IsActiveAndEnabled;
}
