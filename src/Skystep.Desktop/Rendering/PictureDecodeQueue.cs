namespace Skystep.Desktop;

/// <summary>
/// Two worker threads running the decodings <see cref="TextureCache"/> queues ahead of need, in order, while the
/// pixels decoded and not yet released stay within <see cref="AheadBytes"/>: decoding all of them at once piled
/// up every picture's pixels before the window's thread had written a few, about 30 MB at the peak. A decoding the
/// window's thread has taken itself (<see cref="PictureDecoding"/>) is skipped and holds nothing.
/// </summary>
internal sealed class PictureDecodeQueue : IDisposable
{
    /// <summary>Pixels decoded ahead and not yet released: a few frames of writing at the start.</summary>
    public const long AheadBytes = 8L << 20;

    private const int WorkerCount = 2;

    private readonly object gate = new();
    private readonly Queue<(PictureDecoding Decoding, long Bytes)> ahead = [];
    private readonly Dictionary<PictureDecoding, long> held = [];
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

    /// <summary>Queues a decoding whose pixels, once decoded, take <paramref name="bytes"/> until <see cref="Release"/>.</summary>
    public void Add(PictureDecoding decoding, long bytes)
    {
        lock (gate)
        {
            ahead.Enqueue((decoding, bytes));
            Monitor.Pulse(gate);
        }
    }

    /// <summary>A decoding's pixels were written to a texture or dropped: room for the next ones. Nothing when it held none.</summary>
    public void Release(PictureDecoding decoding)
    {
        lock (gate)
        {
            if (held.Remove(decoding, out var bytes))
            {
                heldBytes -= bytes;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Stops the workers once their current decoding is done; the rest never run (their owner drops them).</summary>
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
    }

    private void Work()
    {
        while (Next() is { } decoding)
        {
            decoding.TryRun();
        }
    }

    /// <summary>The next decoding nobody has taken, once there is room for it; none once closing.</summary>
    private PictureDecoding? Next()
    {
        lock (gate)
        {
            while (true)
            {
                if (closing)
                {
                    return null;
                }

                while (ahead.TryPeek(out var skipped) && skipped.Decoding.IsTaken)
                {
                    ahead.Dequeue();
                }

                // The first one always goes when nothing is held, however large it is.
                if (ahead.TryPeek(out var next) && (heldBytes == 0 || heldBytes + next.Bytes <= AheadBytes))
                {
                    ahead.Dequeue();
                    held[next.Decoding] = next.Bytes;
                    heldBytes += next.Bytes;
                    return next.Decoding;
                }

                Monitor.Wait(gate);
            }
        }
    }
}
