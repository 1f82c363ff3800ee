using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Pick-ups: a coin or a piece of meat flies from where it was taken, across the in-run interface, into its
/// counter icon, and counts when it arrives. Coins go through the progress store at once.
/// </summary>
public partial class TGGameController
{
    /// <summary>A flight grows in over this long, then moves to its icon over as long again.</summary>
    public const float PickUpStageSeconds = 0.3f;

    /// <summary>A coin taken at world position <paramref name="pos"/>: it flies to the coin icon and adds one coin there.</summary>
    public void GetCoinAtPos(Vector3 pos) => FlyPickUp(scoreCoinPrefab, pos, gameUICoin, () => AddCoin(1));

    /// <summary>
    /// A monster knocked off at world position <paramref name="pos"/>: stamina jumps by the push at once, past the
    /// maximum if need be (the next hop caps it); the meat flies to its icon and scores a point there.
    /// </summary>
    public void GetScoreMeatAtPos(Vector3 pos)
    {
        targetCurrentValue += pushValue;
        FlyPickUp(scoreMeatPrefab, pos, gameUIMeat, () =>
        {
            currentScore += 1;
            UpdateScore();
        });
    }

    /// <summary>Adds to the stored coin balance (written at once) and tells the coin panels.</summary>
    public void AddCoin(int num) => Coins.Change(num);

    private void FlyPickUp(Template template, Vector3 pos, SceneObject icon, Action arrive)
    {
        var copy = template.Instantiate(uiObjLayer);
        var flight = copy.Transform;
        flight.LocalScale = Vector3.Zero;
        // The same spot on the screen: through the game camera's viewport into the interface camera's world.
        var viewport = cam.GetComponent<Camera>()!.WorldToViewportPoint(pos);
        flight.Position = uiCam.ViewportToWorldPoint(viewport);
        Tweens.Sequence()
            .Append(flight.TweenScale(1f, PickUpStageSeconds).SetEase(Ease.OutBack))
            .Append(flight.TweenMove(icon.Transform.Position, PickUpStageSeconds))
            .AppendCallback(() =>
            {
                arrive();
                SceneObject.Destroy(copy);
            })
            // A scene reload takes the copy and this controller with it; the flight then ends without counting.
            .SetTarget(copy)
            .SetLink(this);
    }
}
