using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The title drops into its place with a small bounce as the home screen opens: it waits while the scene's black
/// cover lifts, then falls from a little above its place.
/// </summary>
public class TGTitleSettle : Component
{
    public float dropHeight = 140f;

    /// <summary>The wait before the fall: the scene's cover fades from one second to 1.3 s, so the fall plays in view.</summary>
    public float delay = 1.25f;

    public float duration = 0.8f;

    protected override void Start()
    {
        var rect = RectTransform!;
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest + new Vector2(0f, dropHeight);
        rect.TweenAnchoredPositionY(rest.Y, duration).SetDelay(delay).SetEase(Ease.OutBounce).SetLink(this);
    }
}
