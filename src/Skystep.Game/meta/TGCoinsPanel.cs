using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The coin counter: shows the stored balance in its first label, and again whenever the balance changes.</summary>
public class TGCoinsPanel : Component
{
    /// <summary>The handler of <see cref="GameEvents.CoinsChanged"/>, found by its name.</summary>
    public void coinsChanged() => Refresh();

    protected override void OnEnable()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, GameEvents.CoinsChanged);
        Refresh();
    }

    private void Refresh()
    {
        if (GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = KeyValueStore.GetInt(TGLogicManager.USER_COINS).ToString(CultureInfo.InvariantCulture);
        }
    }
}
