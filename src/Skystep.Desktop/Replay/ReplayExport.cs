using System.Runtime.InteropServices;
using Raylib_cs;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// Turns a recording into a clip: the run is replayed in its own game, drawn off screen (in a hidden window) at the
/// recorded screen's size, scaled into a picture of the clip's size, and each picture is handed to ffmpeg. The
/// clip runs at a steady rate over the recorded time, so uneven recorded frames show for as long as they lasted.
/// </summary>
internal static class ReplayExport
{
    /// <summary>Exit codes: 0 written, 1 failed while writing, 2 cannot start (bad file, no ffmpeg, no display, a missing or damaged asset).</summary>
    public static int Run(ReplayExportOptions export)
    {
        if (!RecordingArgument.TryOpen(export.RecordingPath, out var recording))
        {
            return 2;
        }

        // The files are checked as the game checks them at its start, before raylib reads one.
        ContentCatalogue content;
        string[] fontPaths;
        string charsetPath;
        try
        {
            (content, fontPaths, charsetPath) = AssetFileCheck.LoadChecked(AssetsFolder.Path, InterfaceParts.RegularFont);
        }
        catch (UnusableFileException unusable)
        {
            return StartupFailure.ReportUnlogged(unusable);
        }

        if (FfmpegProgram.Find(Environment.GetEnvironmentVariable("PATH")) is not { } ffmpeg)
        {
            Console.Error.WriteLine("Skystep: " + FfmpegProgram.Missing + ".");
            return 2;
        }

        if (!DisplayCheck.TryFindDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), out var displayProblem))
        {
            Console.Error.WriteLine("Skystep: drawing the clip needs a display (it is drawn off screen): " + displayProblem);
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, GameWindow.Title);
        var textures = new TextureCache(AssetsFolder.Path);
        var fonts = new FontAtlasCache(charsetPath);
        var clip = new OffscreenPicture();
        try
        {
            using var screen = new ReplayScreen(recording!, content, textures, fonts, audio: null);
            fonts.StartPreload(fontPaths);
            fonts.FinishPreload();
            clip.Fit(export.Width, export.Height);
            var frames = FrameCount(recording!, export.FramesPerSecond);
            using var program = FfmpegProgram.Start(ffmpeg, FfmpegProgram.Arguments(export.Width, export.Height, export.FramesPerSecond, export.OutputPath, export.IsGif));
            var written = Write(screen, clip, program.Frames, frames, export.FramesPerSecond);
            var failure = program.Finish();
            if (failure is not null || written < frames)
            {
                Console.Error.WriteLine($"\nSkystep: the clip {export.OutputPath} could not be written: {failure ?? "ffmpeg stopped reading"}.");
                return 1;
            }

            Console.Error.WriteLine();
            Console.WriteLine($"Skystep: wrote {export.OutputPath}: {frames} frames, {export.Width}x{export.Height} at {export.FramesPerSecond} frames a second.");
            return 0;
        }
        finally
        {
            clip.Dispose();
            fonts.Dispose();
            textures.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>How many clip frames cover the shown part of the recording.</summary>
    public static int FrameCount(RunRecording recording, int framesPerSecond) =>
        Math.Max(1, (int)Math.Ceiling((recording.ShownSeconds * framesPerSecond) - 1e-6));

    private static int Write(ReplayScreen screen, OffscreenPicture clip, Stream output, int frames, int framesPerSecond)
    {
        var area = Letterbox.Fit(clip.PixelWidth, clip.PixelHeight, GameLayout.ReferenceResolution);
        var buffer = new byte[clip.PixelWidth * clip.PixelHeight * 4];
        screen.RunLeadUp();
        var played = 0.0;
        for (var n = 0; n < frames; n++)
        {
            // The picture at the end of this clip frame's time: every recorded frame that began before it.
            var until = (n + 1) / (double)framesPerSecond;
            while (played < until - 1e-9 && screen.Step() is { } step)
            {
                played += step;
            }

            Raylib.BeginTextureMode(clip.Target);
            Raylib.ClearBackground(GameWindow.BarColor);
            screen.Picture.DrawInto(area);
            Raylib.EndTextureMode();
            ReadBack(clip, buffer);
            try
            {
                output.Write(buffer);
            }
            catch (IOException)
            {
                return n;
            }

            if (n % 15 == 0 || n == frames - 1)
            {
                Console.Error.Write($"\rExporting: frame {n + 1} of {frames} ({(n + 1) * 100 / frames} %)");
            }
        }

        return frames;
    }

    /// <summary>The picture's pixels, top row first (render textures read back bottom row first).</summary>
    private static unsafe void ReadBack(OffscreenPicture clip, byte[] buffer)
    {
        var image = Raylib.LoadImageFromTexture(clip.Target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Marshal.Copy((IntPtr)image.Data, buffer, 0, buffer.Length);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
