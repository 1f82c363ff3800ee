using Skystep.Engine;

namespace Skystep.Bench;

/// <summary>A scene the benchmark can run headless: it builds its objects and may act each frame (an autoplayer, say).</summary>
internal interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Frames to run when the command line names none.</summary>
    int DefaultFrames { get; }

    void Build(HeadlessRunner runner);

    void BeforeFrame(HeadlessRunner runner)
    {
    }

    /// <summary>Looks at the frame just run (counts, peaks) outside its timing, so the figures are the game's alone.</summary>
    void AfterFrame(HeadlessRunner runner)
    {
    }

    /// <summary>Figures of the game itself (score, steps, live objects) to print after the timings.</summary>
    IEnumerable<(string Name, string Value)> Report(HeadlessRunner runner) => [];
}
