using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The free-gift button's countdown: while the gift cools down, its label shows the whole seconds left as
/// minutes and seconds ("0:42"); it is empty once the gift is back.
/// </summary>
public class TGGiftCountdown : Component, IUpdatable
{
    /// <summary>The cool-down shown; set by whoever builds the button.</summary>
    public IGiftCooldown cooldown = null!;

    /// <summary>The label over the button's icon.</summary>
    public Text label = null!;

    // The whole seconds last shown: the label is written again only when they change, not every frame.
    private int shownSeconds = -1;

    public void Update()
    {
        var secondsLeft = cooldown.GiftSecondsLeft;
        var whole = (int)MathF.Ceiling(secondsLeft);
        if (whole != shownSeconds)
        {
            shownSeconds = whole;
            label.Content = Format(secondsLeft);
        }
    }

    /// <summary>The seconds left, rounded up, as "m:ss"; empty for none.</summary>
    public static string Format(float secondsLeft)
    {
        var whole = (int)MathF.Ceiling(secondsLeft);
        return whole <= 0
            ? string.Empty
            : string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
