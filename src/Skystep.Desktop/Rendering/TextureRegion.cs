using System.Numerics;
using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Where a picture lies in a texture: the whole of its own texture, or its rectangle on an atlas page, as texture
/// coordinates of its upper-left and lower-right corners (u right, v down), and where in it the picture shows.
/// </summary>
internal readonly record struct TextureRegion(Texture2D Texture, Vector2 UvMin, Vector2 UvMax)
{
    public PictureContent Content { get; init; } = PictureContent.Whole;

    public static TextureRegion Whole(Texture2D texture) => new(texture, Vector2.Zero, Vector2.One);

    /// <summary>A point of the picture (0 to 1 across it) as a point of the texture.</summary>
    public Vector2 Map(Vector2 uv) => UvMin + uv * (UvMax - UvMin);
}
