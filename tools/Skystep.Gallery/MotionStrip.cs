using SkiaSharp;

namespace Skystep.Gallery;

/// <summary>Frames of the home screen's opening side by side, small, for the README: its motions at a glance.</summary>
internal static class MotionStrip
{
    private const int FrameWidth = 270, FrameHeight = 480, Gap = 8;

    public static void Write(IReadOnlyList<string> frames, string path)
    {
        var width = frames.Count * FrameWidth + (frames.Count - 1) * Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, FrameHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        for (var i = 0; i < frames.Count; i++)
        {
            using var frame = SKImage.FromEncodedData(frames[i]);
            var x = i * (FrameWidth + Gap);
            surface.Canvas.DrawImage(frame, new SKRect(x, 0, x + FrameWidth, FrameHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        Lineup.Save(surface, path);
    }
}
