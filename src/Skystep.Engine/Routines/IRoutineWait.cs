namespace Skystep.Engine;

/// <summary>Something a routine can yield to pause until it is ready.</summary>
public interface IRoutineWait
{
    /// <summary>Called when a routine yields this wait, so timed waits count from that moment.</summary>
    void Begin(GameTime time);

    /// <summary>Polled once per frame in the routine phase.</summary>
    bool IsReady(GameTime time);
}
