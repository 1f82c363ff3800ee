namespace Skystep.Desktop;

/// <summary>A window run: the command line's choices plus what the benchmark needs (no frame cap, frame timings).</summary>
internal sealed record DesktopRun(LaunchOptions Launch)
{
    /// <summary>Draw as fast as possible: no vsync and no frame-rate cap.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Where the pictures, sounds, texts and fonts are read from: beside the program unless a test says otherwise.</summary>
    public string AssetsPath { get; init; } = AssetsFolder.Path;

    /// <summary>Told about every frame once it has been shown.</summary>
    public Action<FrameTiming>? FrameObserver { get; init; }
}
