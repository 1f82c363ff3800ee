using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Moves on the grid: a tween of an iso object's grid position, made without a closure.</summary>
public static class IsoObjectTweens
{
    private static readonly TweenProperty<Vector3> GridPosition = new(
        static (iso, _) => ((IsoObject)iso).Position,
        static (iso, _, value) => ((IsoObject)iso).Position = value);

    /// <summary>A tween of the grid position, made for the iso component, so a by-target kill of it stops every move at once.</summary>
    public static ValueTween<Vector3> TweenGridMove(this IsoObject isoObject, Vector3 to, float duration) =>
        Tweens.To(isoObject, GridPosition, to, duration);
}
