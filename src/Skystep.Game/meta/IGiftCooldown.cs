namespace Skystep.Game;

/// <summary>What the gift button's countdown needs of the game: how long the free gift still cools down.</summary>
public interface IGiftCooldown
{
    /// <summary>Seconds until the gift is back; 0 when it is available or nothing is counting.</summary>
    float GiftSecondsLeft { get; }
}
