using System.Diagnostics;
using System.Globalization;
using Skystep.Desktop;

namespace Skystep.Bench;

/// <summary>
/// Plays the game scene with the seeded autoplayer in a real window of a fixed size, vsync and frame cap off, at the
/// fixed step (so every run plays the same game), and prints the figures of the whole run and of its busiest stretch
/// (fever with three or more animals in play) apart, then the peak resident memory of the process.
/// </summary>
internal static class WindowBenchmarkRunner
{
    private const int WarmUpFrames = 120;
    private const int BusyAnimals = 3;

    public static int Run(int frames, (int Width, int Height) size, IReadOnlyList<ScreenshotRequest> screenshots, TextWriter output)
    {
        var whole = new WindowFigures(frames);
        var busy = new WindowFigures(frames);
        var player = new Autoplayer();
        var busyNow = false;
        var launch = new LaunchOptions
        {
            Scene = Skystep.Game.GameScene.Name,
            Seed = 20261223,
            WindowSize = size,
            QuitAfterFrame = WarmUpFrames + frames,
            Screenshots = screenshots,
        };
        var exitCode = BenchmarkWindow.Run(launch, run => run with
        {
            FixedStep = true,
            Prepare = Autoplayer.Prepare,
            BeforeStep = (context, frame) =>
            {
                player.BeforeFrame(context, frame);
                busyNow = Autoplayer.IsBusy(BusyAnimals);
            },
            FrameObserver = timing =>
            {
                if (timing.Frame <= WarmUpFrames)
                {
                    return;
                }

                whole.Add(timing);
                if (busyNow)
                {
                    busy.Add(timing);
                }
            },
        });
        if (exitCode != 0)
        {
            return exitCode;
        }

        var area = size.Width * size.Height;
        output.WriteLine($"scene: game, played by the autoplayer, window {size.Width}x{size.Height}, no vsync or frame cap, after {WarmUpFrames} warm-up frames");
        output.WriteLine($"runs: {player.Runs}, fevers: {player.Fevers}, best score: {player.BestScore}");
        whole.Print(output, "whole run", area);
        busy.Print(output, $"fever with {BusyAnimals}+ animals", area);
        output.WriteLine($"peak resident MB: {(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0).ToString("0", CultureInfo.InvariantCulture)}");
        return 0;
    }
}
