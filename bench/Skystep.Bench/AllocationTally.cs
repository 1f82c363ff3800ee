using System.Globalization;

namespace Skystep.Bench;

/// <summary>
/// Managed bytes allocated frame by frame, with the frames that loaded a scene (a fresh game scene after a run
/// ends, built and started within its first frame) kept apart from steady play.
/// </summary>
internal sealed class AllocationTally
{
    private long frameStart;

    public long Bytes { get; private set; }

    public int Frames { get; private set; }

    public int FramesAllocatingNothing { get; private set; }

    public long SceneLoadBytes { get; private set; }

    public int SceneLoads { get; private set; }

    public void BeginFrame() => frameStart = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Ends the frame begun last; <paramref name="loadedScene"/> when the active scene changed in it.</summary>
    public void EndFrame(bool loadedScene)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
        Bytes += bytes;
        Frames++;
        if (loadedScene)
        {
            SceneLoadBytes += bytes;
            SceneLoads++;
        }
        else if (bytes == 0)
        {
            FramesAllocatingNothing++;
        }
    }

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var steadyFrames = Frames - SceneLoads;
        yield return ("managed bytes per frame", PerFrame(Bytes, Frames));
        yield return ("managed bytes per frame without scene loads", PerFrame(Bytes - SceneLoadBytes, steadyFrames));
        yield return ("scene loads (managed KB each)", SceneLoads == 0
            ? "0"
            : $"{SceneLoads.ToString(CultureInfo.InvariantCulture)} ({(SceneLoadBytes / 1024.0 / SceneLoads).ToString("0.0", CultureInfo.InvariantCulture)})");
        yield return ("frames without a scene load allocating nothing", steadyFrames == 0
            ? "-"
            : (100.0 * FramesAllocatingNothing / steadyFrames).ToString("0.0", CultureInfo.InvariantCulture) + " %");
    }

    private static string PerFrame(long bytes, int frames) =>
        frames == 0 ? "-" : (bytes / (double)frames).ToString("0.0", CultureInfo.InvariantCulture);
}
