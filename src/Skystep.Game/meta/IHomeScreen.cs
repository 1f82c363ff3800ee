namespace Skystep.Game;

/// <summary>What the home screen's idle motions need to know of the game: whether the home screen is still up.</summary>
public interface IHomeScreen
{
    /// <summary>True until the first hop of the game scene starts a run.</summary>
    bool IsShowingHome { get; }
}
