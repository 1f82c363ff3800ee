namespace Skystep.Game;

/// <summary>The player's coins as the shop, the home screen's rewards and the host's video grants see them.</summary>
public interface ICoinAccount
{
    /// <summary>The stored balance ("userCoins").</summary>
    int Balance { get; }

    /// <summary>Adds <paramref name="amount"/> (a charge when negative), stores the new balance at once and announces it.</summary>
    void Change(int amount);
}
