namespace Skystep.Game;

/// <summary>The controller's reach into the window stack, through which every menu and notice of the run opens.</summary>
public partial class TGGameController
{
    /// <summary>The game scene's window stack (scene).</summary>
    public ROWindowsHelper windowsHelper = null!;
}
