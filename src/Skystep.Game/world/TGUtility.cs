using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Rounding, distance and shuffle helpers for comparing grid positions.</summary>
public class TGUtility : Component
{
    /// <summary>Each coordinate rounded to the nearest whole number, halves to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static Vector3 IntlizeVector(Vector3 v) => new(
        MathF.Round(v.X, MidpointRounding.ToEven),
        MathF.Round(v.Y, MidpointRounding.ToEven),
        MathF.Round(v.Z, MidpointRounding.ToEven));

    /// <summary>|trunc(Δx)| + |trunc(Δy)|: each float difference is cut toward zero before it is added.</summary>
    public static int ManhatonRoundedDistanceWith(Vector2 p1, Vector2 p2) =>
        Math.Abs((int)(p1.X - p2.X)) + Math.Abs((int)(p1.Y - p2.Y));

    /// <summary>
    /// Reorders the list in place. Each round swaps the last open position with one before its neighbour, so it
    /// always swaps: two items are always exchanged and three items a, b, c always become b, c, a.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var k = list.Count;
        while (k > 1)
        {
            // Integer draws are [min, max): this is 0 … k − 3, and 0 when k is 2.
            var j = GameRandom.Range(0, k - 2);
            k -= 1;
            (list[j], list[k]) = (list[k], list[j]);
        }
    }
}
