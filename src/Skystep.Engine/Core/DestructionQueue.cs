namespace Skystep.Engine;

/// <summary>
/// Objects and components destroyed during a frame, removed at its end; and destructions scheduled on game time.
/// </summary>
internal sealed class DestructionQueue(FrameCallbacks frame)
{
    private readonly List<object> queued = [];
    private readonly List<object> batch = [];
    private readonly List<(SceneObject Target, double DueTime)> scheduled = [];

    public void Enqueue(SceneObject obj)
    {
        queued.Add(obj);
        frame.NoteDestroyed();
    }

    public void Enqueue(Component component)
    {
        queued.Add(component);
        frame.NoteDestroyed();
    }

    public void Schedule(SceneObject obj, float delaySeconds) =>
        scheduled.Add((obj, (EngineContext.Current.Time.Time) + delaySeconds));

    /// <summary>Destroys the scheduled objects whose time has come.</summary>
    public void RunScheduled(double now)
    {
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            var (target, due) = scheduled[i];
            if (target.IsDestroyed)
            {
                scheduled.RemoveAt(i);
            }
            else if (now >= due - TimeEpsilon.Seconds)
            {
                scheduled.RemoveAt(i);
                SceneObject.Destroy(target);
            }
        }
    }

    /// <summary>Runs destroy hooks and detaches everything destroyed this frame, including what those hooks destroy.</summary>
    public void Flush()
    {
        while (queued.Count > 0)
        {
            batch.AddRange(queued);
            queued.Clear();
            foreach (var item in batch)
            {
                switch (item)
                {
                    case SceneObject obj:
                        Lifecycle.Dispose(obj);
                        break;
                    case Component component:
                        Lifecycle.Dispose(component);
                        break;
                }
            }

            batch.Clear();
        }

        frame.Compact();
    }
}
