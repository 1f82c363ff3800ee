using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Where a camera draws in the render target: its rectangle in target pixels (origin upper-left, y down) and the
/// placement that takes world points there. The camera's centre lands at its rectangle's centre and one world
/// unit spans the rectangle's height divided by twice the orthographic size.
/// </summary>
public readonly record struct CameraView(PixelRect Rect, Matrix3x2 WorldToTarget)
{
    /// <summary>The view of <paramref name="camera"/> inside the game <paramref name="area"/> of the target.</summary>
    public static CameraView Of(Camera camera, PixelRect area)
    {
        var rect = camera.ViewportRect;
        var left = area.X + rect.X * area.Width;
        var width = rect.Z * area.Width;
        var height = rect.W * area.Height;
        var top = area.Y + area.Height - (rect.Y * area.Height + height);
        var pixelsPerUnit = camera.OrthographicSize > 0f ? height / (2f * camera.OrthographicSize) : 0f;
        var position = camera.Transform.Position;
        var worldToTarget = Matrix3x2.CreateTranslation(-position.X, -position.Y)
                            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
                            * Matrix3x2.CreateTranslation(left + width / 2f, top + height / 2f);
        var pixels = new PixelRect((int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Round(width), (int)MathF.Round(height));
        return new CameraView(pixels, worldToTarget);
    }

    public bool CoversArea(PixelRect area) => Rect.Contains(area);
}
