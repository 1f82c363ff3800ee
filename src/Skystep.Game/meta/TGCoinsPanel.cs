using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The coin counter: shows the stored balance in its first label, and again whenever the balance changes. When
/// several coins arrive at once (a gift, a video) the figure ticks up to the new balance one coin at a time;
/// a single coin, a spend and the first showing are written at once.
/// </summary>
public class TGCoinsPanel : Component
{
    /// <summary>Seconds a coin takes to tick in.</summary>
    public const float TickSeconds = 0.03f;

    /// <summary>A large grant ticks faster, so the count never takes longer than this.</summary>
    public const float MaxTickSeconds = 1f;

    private Tween? tick;
    private int shown;

    /// <summary>The handler of <see cref="GameEvents.CoinsChanged"/>, found by its name.</summary>
    public void coinsChanged() => Refresh(tickUp: true);

    protected override void OnEnable()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, GameEvents.CoinsChanged);
        Refresh(tickUp: false);
    }

    protected override void OnDisable() => tick?.Kill();

    private void Refresh(bool tickUp)
    {
        if (GetComponentInChildren<Text>(includeInactive: true) is not { } label)
        {
            return;
        }

        tick?.Kill();
        tick = null;
        var balance = KeyValueStore.GetInt(TGLogicManager.USER_COINS);
        var rise = balance - shown;
        if (!tickUp || rise <= 1 || !IsActiveAndEnabled)
        {
            Show(label, balance);
            return;
        }

        float from = shown;
        tick = Tweens.To(this, () => from, value =>
            {
                from = value;
                Show(label, (int)MathF.Floor(value));
            }, balance, MathF.Min(MaxTickSeconds, rise * TickSeconds))
            .SetEase(Ease.Linear)
            .SetUnscaledTime()
            .SetLink(this);
    }

    private void Show(Text label, int coins)
    {
        shown = coins;
        label.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
