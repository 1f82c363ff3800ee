using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A layout box given by two corners: the object is centred on them and its sprite stretched to cover them,
/// whichever way round the corners are given.
/// </summary>
public class LayoutBox : Component
{
    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public Vector2 Size => new(MathF.Abs(Max.X - Min.X), MathF.Abs(Max.Y - Min.Y));

    public void SetCorners(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
        var center = (min + max) * 0.5f;
        Transform.Position = new Vector3(center.X, center.Y, Transform.Position.Z);
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.DrawSize = Size;
        }
    }
}
