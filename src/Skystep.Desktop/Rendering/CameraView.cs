using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Where a camera draws in the render target: its rectangle in target pixels (origin upper-left, y down) and the
/// placement that takes world points there. The camera's centre lands at its rectangle's centre and one world
/// unit spans the rectangle's height divided by twice the orthographic size.
/// </summary>
internal readonly record struct CameraView(int X, int Y, int Width, int Height, Matrix3x2 WorldToTarget)
{
    public static CameraView Of(Camera camera, Letterbox area)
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
        return new CameraView(
            (int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Round(width), (int)MathF.Round(height), worldToTarget);
    }

    public bool CoversArea(Letterbox area) => X <= area.X && Y <= area.Y && X + Width >= area.X + area.Width && Y + Height >= area.Y + area.Height;
}
