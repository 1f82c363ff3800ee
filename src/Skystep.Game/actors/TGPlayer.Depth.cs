using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The character's own drawing order: the world's depth, except that a falling character sorts from −30, with the
/// body at that order and the shadow just under it. It runs after every frame call and after the tweens, so the
/// body shows the depth of the position this frame's grid move reached.
/// </summary>
public partial class TGPlayer : ILateUpdatable
{
    void ILateUpdatable.LateUpdate()
    {
        if (IsInDepthView())
        {
            var position = isoObject.Position;
            isoObject.Depth = isDropingToDown
                ? Isometric.DepthAt(position, targetPos, FallingDepthBase)
                : Isometric.DepthAt(position, targetPos, countsAsMonster: false);
        }

        var depth = isoObject.Depth;
        body.SortingOrder = depth;
        shadow.SortingOrder = depth - 1;
    }

    /// <summary>Whether the character's sprite lies in the main camera's view widened by 10 units (no camera: always).</summary>
    private bool IsInDepthView() =>
        !Isometric.TryGetDepthView(out var view) || GetComponent<SpriteRenderer>() is not { } sprite || view.Overlaps2D(sprite.Bounds);
}
