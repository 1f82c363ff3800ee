using System.Collections;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// How a run ends. For now a death only stops the run (no more drain, fever, spawning or taps); the death-and-home
/// task completes these with the grave, the revive menu, the count-down and the reload.
/// </summary>
public partial class TGGameController
{
    /// <summary>The grave of the last death (the fall's tombstone), faded out at a revive.</summary>
    public SceneObject? lastGrave;

    /// <summary>The in-run layer; the revive count-down appears beside it, under its parent.</summary>
    public SceneObject gameUILayer = null!;

    /// <summary>The stamina death: its first step ends the live run at once, so the frame update starts it once.</summary>
    public IEnumerator PlayerHpOutDie()
    {
        isGaming = false;
        player.canMove = false;
        yield break;
    }

    /// <summary>Called by the player when its fall has finished.</summary>
    public void GameOver()
    {
        isGaming = false;
        player.canMove = false;
    }
}
