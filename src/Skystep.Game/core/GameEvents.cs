namespace Skystep.Game;

/// <summary>
/// The names of the events that pass through the broadcaster, each written once: as the name of the handler that
/// receives it, which is how the broadcaster finds its handler. Senders and receivers both use these.
/// </summary>
public static class GameEvents
{
    /// <summary>After every change of the coin balance; the coin panels redraw.</summary>
    public const string CoinsChanged = nameof(TGCoinsPanel.coinsChanged);

    /// <summary>At the start of each safe hop of the player; monsters it has passed may fade out.</summary>
    public const string PlayerPositionChangedAndStillAlive = nameof(TGMonster.playerPositionChangedAndStillAlive);

    /// <summary>From the shop's snapping list when its centred index changes, with the "index"; the shop hears it by message.</summary>
    public const string ScrollRectChangeToIndex = nameof(TGShopLayer.REC_ScrollRectChangeToIndex);
}
