using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A hop's routine: it waits to the end of each frame while the hopper's last move is under way, then hops. Written
/// out rather than as an iterator so the hopper keeps the ended ones (the routine disposes its steps when it ends)
/// and queues later hops with them: hop after hop makes no new routine steps.
/// </summary>
internal sealed class QueuedHop : IEnumerator, IDisposable
{
    /// <summary>Stateless, so one instance serves every waiting hop.</summary>
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private readonly IHopper hopper;
    private readonly Stack<QueuedHop> spares;
    private Vector3 target;
    private float speed;

    private QueuedHop(IHopper hopper, Stack<QueuedHop> spares)
    {
        this.hopper = hopper;
        this.spares = spares;
    }

    public object? Current { get; private set; }

    /// <summary>A hop to <paramref name="v"/> made from one of <paramref name="spares"/>, or a new one; it goes back there when its routine ends.</summary>
    public static QueuedHop Take(IHopper hopper, Stack<QueuedHop> spares, Vector3 v, float speed)
    {
        var hop = spares.TryPop(out var spare) ? spare : new QueuedHop(hopper, spares);
        hop.target = v;
        hop.speed = speed;
        hop.Current = null;
        return hop;
    }

    public bool MoveNext()
    {
        if (hopper.IsMoving)
        {
            Current = EndOfFrame;
            return true;
        }

        Current = null;
        hopper.HopNow(target, speed);
        return false;
    }

    public void Reset() => throw new NotSupportedException("A queued hop plays once.");

    public void Dispose() => spares.Push(this);
}
