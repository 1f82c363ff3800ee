/*
 * Picks the interpolation and addition delegates for T once, in the static constructor, so tween
 * steps call them without testing the type again.
 */
using System.Numerics;

namespace Skystep.Engine;

/// <summary>Interpolation and addition for the value types tweens animate, chosen once per type.</summary>
internal static class ValueMath<T>
    where T : struct
{
    public static readonly Func<T, T, float, T> Lerp;
    public static readonly Func<T, T, T> Add;

    static ValueMath()
    {
        var (lerp, add) = Choose();
        Lerp = (Func<T, T, float, T>)lerp;
        Add = (Func<T, T, T>)add;
    }

    /// <summary>
    /// Returns plain delegates because the compiler cannot equate T with the type tested; the
    /// constructor casts them back.
    /// </summary>
    private static (Delegate Lerp, Delegate Add) Choose()
    {
        if (typeof(T) == typeof(float))
        {
            // t is not clamped: from 2 to 6, 0.25 gives 3 and 1.25 gives 7.
            return ((Func<float, float, float, float>)((a, b, t) => a + (b - a) * t), (Func<float, float, float>)((a, b) => a + b));
        }

        if (typeof(T) == typeof(Vector2))
        {
            return ((Func<Vector2, Vector2, float, Vector2>)((a, b, t) => a + (b - a) * t), (Func<Vector2, Vector2, Vector2>)((a, b) => a + b));
        }

        if (typeof(T) == typeof(Vector3))
        {
            return ((Func<Vector3, Vector3, float, Vector3>)((a, b, t) => a + (b - a) * t), (Func<Vector3, Vector3, Vector3>)((a, b) => a + b));
        }

        if (typeof(T) == typeof(Color))
        {
            return ((Func<Color, Color, float, Color>)Color.Lerp, (Func<Color, Color, Color>)((a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)));
        }

        // Thrown during static construction, so callers get a TypeInitializationException wrapping
        // it, on later uses too.
        throw new NotSupportedException($"Tweens do not animate {typeof(T).Name} values.");
    }
}
