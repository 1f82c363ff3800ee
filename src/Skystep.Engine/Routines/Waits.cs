namespace Skystep.Engine;

/// <summary>Waits for seconds of game time, which stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : IRoutineWait
{
    private double due;

    public void Begin(GameTime time) => due = time.Time + seconds;

    public bool IsReady(GameTime time) => time.Time >= due - TimeEpsilon.Seconds;
}

/// <summary>Waits for real seconds, which go on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IRoutineWait
{
    private double due;

    public void Begin(GameTime time) => due = time.UnscaledTime + seconds;

    public bool IsReady(GameTime time) => time.UnscaledTime >= due - TimeEpsilon.Seconds;
}

/// <summary>Resumes after drawing, at the end of the current frame.</summary>
public sealed class WaitForEndOfFrame : IRoutineWait
{
    public void Begin(GameTime time)
    {
    }

    public bool IsReady(GameTime time) => true;
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public void Begin(GameTime time)
    {
    }

    public bool IsReady(GameTime time) => condition();
}

