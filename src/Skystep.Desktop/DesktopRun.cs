using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>A window run: the command line's choices plus what the benchmark needs (no frame cap, hooks, frame timings).</summary>
internal sealed record DesktopRun(LaunchOptions Launch)
{
    /// <summary>Draw as fast as possible: no vsync and no frame-rate cap.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Where the pictures, sounds, texts and fonts are read from: beside the program unless a test says otherwise.</summary>
    public string AssetsPath { get; init; } = AssetsFolder.Path;

    /// <summary>Step the engine at the headless runner's fixed step, as a scripted run does, so every run plays the same game.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Called once the engine context exists, before the first scene loads (to seed the store, say).</summary>
    public Action<EngineContext>? Prepare { get; init; }

    /// <summary>Called before each engine step with the number of the frame about to run (an autoplayer taps here).</summary>
    public Action<EngineContext, long>? BeforeStep { get; init; }

    /// <summary>Told about every frame once it has been shown.</summary>
    public Action<FrameTiming>? FrameObserver { get; init; }
}
