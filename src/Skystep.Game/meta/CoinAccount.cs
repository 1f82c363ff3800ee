using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The one way the coin balance changes: every grant and charge (pick-ups, the gift, video coins, revives, the
/// shop, the host's rewards) stores the new balance in the progress store at once and posts "coinsChanged" so the
/// coin panels redraw. Posts go out in the name of the component that owns the account.
/// </summary>
public sealed class CoinAccount(Component owner) : ICoinAccount
{
    public int Balance => KeyValueStore.GetInt(TGLogicManager.USER_COINS);

    public void Change(int amount)
    {
        KeyValueStore.SetInt(TGLogicManager.USER_COINS, Balance + amount);
        NotificationCenter.DefaultCenter.PostNotification(owner, GameEvents.CoinsChanged);
    }
}
