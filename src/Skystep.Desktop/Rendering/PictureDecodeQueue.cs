namespace Skystep.Desktop;

/// <summary>
/// Two worker threads decoding pictures (<see cref="PictureDecoder"/>) for <see cref="TextureCache"/>. Pictures
/// decoded ahead of need may hold at most <see cref="AheadBytes"/> of pixels not yet written to a texture: decoding
/// all of them at once piled up every picture's pixels before the window's thread had written a few, about 30 MB
/// at the peak. A picture about to be drawn goes before the others and past that limit, so the window's thread
/// never waits on pictures nobody has drawn yet.
/// </summary>
internal sealed class PictureDecodeQueue : IDisposable
{
    /// <summary>Pixels decoded ahead and not yet released: a few frames of writing at the start.</summary>
    public const long AheadBytes = 8L << 20;

    private const int WorkerCount = 2;

    private readonly object gate = new();
    private readonly LinkedList<Job> ahead = [];
    private readonly Queue<Job> urgent = [];
    private readonly Thread[] workers;
    private long heldBytes;
    private bool closing;

    public PictureDecodeQueue()
    {
        workers = [.. Enumerable.Range(0, WorkerCount).Select(_ => new Thread(Work) { IsBackground = true, Name = "picture decoding" })];
        foreach (var worker in workers)
        {
            worker.Start();
        }
    }

    /// <summary>Queues a picture decoded ahead of need; <paramref name="bytes"/> is its size once decoded, held until <see cref="Release"/>.</summary>
    public Job Ahead(string fullPath, int reduction, long bytes) => Add(new Job(fullPath, reduction, bytes), urgently: false);

    /// <summary>Queues a picture needed now: it goes before every picture decoded ahead.</summary>
    public Job Now(string fullPath, int reduction) => Add(new Job(fullPath, reduction, 0), urgently: true);

    /// <summary>Moves a queued picture to the front: it is about to be drawn.</summary>
    public void Hurry(Job job)
    {
        lock (gate)
        {
            if (job.Node is { List: not null } node)
            {
                ahead.Remove(node);
                urgent.Enqueue(job);
                Monitor.Pulse(gate);
            }
        }
    }

    /// <summary>A decoded picture's pixels were written to a texture or dropped: room for the next ones.</summary>
    public void Release(Job job)
    {
        lock (gate)
        {
            heldBytes -= job.HeldBytes;
            job.HeldBytes = 0;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Stops the workers once their current picture is done; pictures still queued end as not decoded.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        foreach (var job in urgent.Concat(ahead))
        {
            job.Completion.TrySetResult(DecodedPicture.Failed($"The picture {job.FullPath} was not decoded: the window closed first."));
        }

        urgent.Clear();
        ahead.Clear();
    }

    private Job Add(Job job, bool urgently)
    {
        lock (gate)
        {
            if (urgently)
            {
                urgent.Enqueue(job);
            }
            else
            {
                job.Node = ahead.AddLast(job);
            }

            Monitor.Pulse(gate);
        }

        return job;
    }

    private void Work()
    {
        while (Next() is { } job)
        {
            try
            {
                job.Completion.SetResult(PictureDecoder.Decode(job.FullPath, job.Reduction));
            }
            catch (Exception exception)
            {
                // Whoever waits for the picture sees what went wrong instead of waiting for ever.
                job.Completion.SetException(exception);
            }
        }
    }

    /// <summary>The next picture to decode, waiting until there is one with room for it; none once closing.</summary>
    private Job? Next()
    {
        lock (gate)
        {
            while (true)
            {
                if (closing)
                {
                    return null;
                }

                if (urgent.TryDequeue(out var job))
                {
                    return job;
                }

                // The first picture ahead always goes when nothing is held, however large it is.
                if (ahead.First is { } first && (heldBytes == 0 || heldBytes + first.Value.Bytes <= AheadBytes))
                {
                    ahead.RemoveFirst();
                    first.Value.HeldBytes = first.Value.Bytes;
                    heldBytes += first.Value.Bytes;
                    return first.Value;
                }

                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>One picture to decode and, once done, its pixels.</summary>
    internal sealed class Job(string fullPath, int reduction, long bytes)
    {
        public string FullPath { get; } = fullPath;

        public int Reduction { get; } = reduction;

        /// <summary>Its pixels' size once decoded, as its file's header gives it.</summary>
        public long Bytes { get; } = bytes;

        public TaskCompletionSource<DecodedPicture> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<DecodedPicture> Result => Completion.Task;

        /// <summary>Bytes this picture counts against the limit until released.</summary>
        public long HeldBytes { get; set; }

        public LinkedListNode<Job>? Node { get; set; }
    }
}
