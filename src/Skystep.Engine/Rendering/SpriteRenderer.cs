using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Draws a sprite at its object's place. Sprites draw back to front by sorting layer, then sorting order,
/// then their order in the scene. Mirroring is a negative scale on the transform.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>When set, a nine-slice sprite is stretched to this size in units instead of its own.</summary>
    public Vector2? DrawSize { get; set; }

    public Vector2 Size => DrawSize ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>The registry that holds it while enabled, and its place there (-1 while disabled).</summary>
    internal SpriteRegistry? Registry { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal bool IsRegistered => RegistryIndex >= 0;

    /// <summary>Its place in the scenes' depth-first order, as last worked out by the draw order.</summary>
    internal int SceneRank { get; set; }

    protected internal override void OnEnable() => (SceneObject.Scene?.Context ?? EngineContext.Current).Sprites.Add(this);

    protected internal override void OnDisable() => Registry?.Remove(this);

    /// <summary>The world box the sprite covers (z of the object), or an empty box at the object without a sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            var position = Transform.Position;
            if (Sprite is null)
            {
                return new Bounds(position, Vector3.Zero);
            }

            var size = Size;
            var min = -Sprite.Pivot * size;
            var max = min + size;
            var matrix = Transform.LocalToWorld2D();
            var a = Vector2.Transform(min, matrix);
            var b = Vector2.Transform(new Vector2(max.X, min.Y), matrix);
            var c = Vector2.Transform(max, matrix);
            var d = Vector2.Transform(new Vector2(min.X, max.Y), matrix);
            var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Bounds.FromMinMax(new Vector3(low, position.Z), new Vector3(high, position.Z));
        }
    }
}
