namespace Skystep.Game;

/// <summary>Screen recording of runs; the recording task fills these in.</summary>
public partial class TGGameController
{
    /// <summary>Refreshes the recording button at start; there is no recording button yet, so nothing to refresh.</summary>
    public void UpdateRecording()
    {
    }

    /// <summary>
    /// The start's hook for recording a run, reached only when recording is switched on. Nothing records screens
    /// yet, so it only says so in the log; the recording task replaces it with the recording routine.
    /// </summary>
    public void StartRunRecording() => Logger.Log("screen recording is not available in this build");

    /// <summary>Stops a recording when a run ends; nothing records yet, so there is nothing to stop or look for.</summary>
    public void RefreshRecord()
    {
    }
}
