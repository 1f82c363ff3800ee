using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Cuts a picture into the patches that draw it at a size: the whole picture when it has no border or keeps its
/// own size, else nine patches whose corners keep their size and whose edges and centre stretch.
/// </summary>
public static class NineSlice
{
    /// <summary>Fills <paramref name="patches"/> for <paramref name="sprite"/> drawn at <paramref name="size"/> units, pivot at the origin.</summary>
    public static void Cut(Sprite sprite, Vector2 size, List<TexturePatch> patches)
    {
        patches.Clear();
        var min = -sprite.Pivot * size;
        if (!sprite.HasBorder || size == sprite.Size)
        {
            patches.Add(new TexturePatch(min, min + size, new Vector2(0f, 1f), new Vector2(1f, 0f)));
            return;
        }

        // Border in units; when the size is smaller than the two borders together, both shrink alike.
        var border = sprite.Border / sprite.PixelsPerUnit;
        var shrinkX = Shrink(border.X + border.Z, size.X);
        var shrinkY = Shrink(border.Y + border.W, size.Y);
        var shrunk = new Vector4(border.X * shrinkX, border.Y * shrinkY, border.Z * shrinkX, border.W * shrinkY);
        Cut(sprite, min, size, shrunk, patches);
    }

    /// <summary>
    /// Fills <paramref name="patches"/> for a rectangle at <paramref name="min"/> of <paramref name="size"/> whose
    /// border (left, bottom, right, top) is <paramref name="border"/> in its own units, already fitted to it.
    /// </summary>
    public static void Cut(Sprite sprite, Vector2 min, Vector2 size, Vector4 border, List<TexturePatch> patches)
    {
        patches.Clear();
        var max = min + size;
        Span<float> xs = [min.X, min.X + border.X, max.X - border.Z, max.X];
        Span<float> ys = [min.Y, min.Y + border.Y, max.Y - border.W, max.Y];
        Span<float> us = [0f, sprite.Border.X / sprite.Width, 1f - sprite.Border.Z / sprite.Width, 1f];
        Span<float> vs = [1f, 1f - sprite.Border.Y / sprite.Height, sprite.Border.W / sprite.Height, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                {
                    continue;
                }

                patches.Add(new TexturePatch(
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1])));
            }
        }
    }

    private static float Shrink(float borders, float size) => borders > size && borders > 0f ? size / borders : 1f;
}
