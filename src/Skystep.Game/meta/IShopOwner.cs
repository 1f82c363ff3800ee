using Skystep.Engine;

namespace Skystep.Game;

/// <summary>What the shop window needs of the game beyond the coins: the climber redrawn, the purchase's sound.</summary>
public interface IShopOwner
{
    ICoinAccount Coins { get; }

    AudioClip? BuyDoneClip { get; }

    /// <summary>Shows the selected character on the home screen and in play.</summary>
    void UpdateCharacter();
}
