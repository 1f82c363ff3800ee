namespace Skystep.Game;

/// <summary>Screen recording of runs; the recording task fills these in.</summary>
public partial class TGGameController
{
    /// <summary>Refreshes the recording button at start; there is no recording button yet, so nothing to refresh.</summary>
    public void UpdateRecording()
    {
    }

    /// <summary>Stops a recording when a run ends; nothing records yet, so there is nothing to stop or look for.</summary>
    public void RefreshRecord()
    {
    }
}
